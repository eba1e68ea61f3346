/*
 * Converts records to JSON and back by reflection, taking the list of stored members from
 * RecordMember. Writing runs from WriteRecord to WriteValue, which calls WriteRecord again for a
 * nested record; reading mirrors this with ReadInto and ReadValue. Both directions count depth,
 * and reading also builds a path such as "Save.Items[2].Name" for its error messages. The two
 * sides must agree on the form of each value, so a new kind of value needs a case in WriteValue,
 * ReadValue and usually Expected. The class keeps no state between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace BrineWold.Engine.Storage;

/// <summary>The value-by-value work of <see cref="JsonRecord"/>.</summary>
internal static class RecordCodec
{
    /// <summary>Nesting deeper than this is a cycle or a mistake, not a record.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// Depth grows by one for each member value and again for each list item, so a record inside a
    /// list lies two levels below the record that owns the list.
    /// </summary>
    public static void WriteRecord(Utf8JsonWriter writer, object record, int depth)
    {
        // Checked before anything of this record is written. Without it, an object that refers
        // back to itself would recurse until the stack overflows, which cannot be caught.
        if (depth >= MaxDepth) throw new InvalidOperationException($"{record.GetType().Name} nests more than {MaxDepth} records deep (a cycle?).");
        writer.WriteStartObject();
        foreach (RecordMember member in RecordMember.Of(record.GetType()))
        {
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.GetValue(record), member.Type, depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type declared, int depth)
    {
        // Records never hold null after a round trip: a missing string is written as "", a
        // missing list as [], a missing nested record as a fresh one, so game code can use them
        // without checks.
        value ??= EmptyValue(declared);
        switch (value)
        {
            case null: writer.WriteNullValue(); return;
            // The cases test the runtime type. A nullable value is boxed as its plain type, so an
            // int? holding 5 takes the int case, and an empty one is still null here and is
            // written as null.
            case string s: writer.WriteStringValue(s); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case char c: writer.WriteStringValue(c.ToString()); return;
            // Enums are stored by number, so renaming a member keeps old data readable but
            // renumbering changes its meaning.
            case Enum e: writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case int i: writer.WriteNumberValue(i); return;
            case long l: writer.WriteNumberValue(l); return;
            case short sh: writer.WriteNumberValue(sh); return;
            case sbyte sb: writer.WriteNumberValue(sb); return;
            case byte by: writer.WriteNumberValue(by); return;
            case ushort us: writer.WriteNumberValue(us); return;
            case uint ui: writer.WriteNumberValue(ui); return;
            case ulong ul: writer.WriteNumberValue(ul); return;
            case decimal m: writer.WriteNumberValue(m); return;
            case float f:
                // JSON has no number for NaN or the infinities and the writer throws on them, so
                // they go out as the strings "NaN", "Infinity" and "-Infinity", which ReadReal
                // matches exactly.
                if (float.IsFinite(f)) writer.WriteNumberValue(f);
                else writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
                return;
            case double d:
                if (double.IsFinite(d)) writer.WriteNumberValue(d);
                else writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
                return;
        }

        Type type = value.GetType();
        // Items are passed with the element type, so a null inside a List<string> is also written
        // as "". A byte[] comes out as an array of numbers, not as base64 text.
        if (ElementType(type) is { } elementType)
        {
            writer.WriteStartArray();
            foreach (object? item in (IEnumerable)value) WriteValue(writer, item, elementType, depth + 1);
            writer.WriteEndArray();
            return;
        }
        // Must come before WriteRecord, which would otherwise write a dictionary or a set as an
        // object made of its public settable properties and lose the items.
        if (value is IEnumerable)
            throw new NotSupportedException($"{declared.Name} is a collection kind that records do not support; use a list or an array.");
        // Depth is passed on unchanged because the caller already added the level for this value.
        WriteRecord(writer, value, depth);
    }

    /// <summary>Reads every member the element names, then sets them all, so a bad member changes nothing.</summary>
    public static void ReadInto(JsonElement element, object record, string path, int depth)
    {
        // Values are collected first and assigned only after the loop, so a FormatException from
        // any member leaves the record as it was. The element must be a JSON object. Names match
        // by exact case, and a member the element lacks keeps the value the record already has.
        var values = new List<(RecordMember Member, object? Value)>();
        foreach (RecordMember member in RecordMember.Of(record.GetType()))
        {
            if (element.TryGetProperty(member.Name, out JsonElement value))
                values.Add((member, ReadValue(value, member.Type, $"{path}.{member.Name}", depth + 1)));
        }
        foreach (var (member, value) in values) member.SetValue(record, value);
    }

    private static object? ReadValue(JsonElement element, Type type, string path, int depth)
    {
        Type? nullable = Nullable.GetUnderlyingType(type);
        // Null is settled while the type still shows whether it is nullable: an int or a struct
        // record is a mismatch, an int? stays null, and a string or list gets its empty value.
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && nullable is null) throw Mismatch(path, type, element);
            return EmptyValue(type);
        }
        type = nullable ?? type;

        if (type == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(path, type, element);
        if (type == typeof(bool))
        {
            return element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, type, element),
            };
        }
        // Char, like bool, float and double, counts as a primitive type, so these tests have to
        // stay above the IsPrimitive line or the values would end up in ReadInteger. A character
        // that needs a surrogate pair has length 2 and is refused.
        if (type == typeof(char))
            return element.ValueKind == JsonValueKind.String && element.GetString() is { Length: 1 } one ? one[0] : throw Mismatch(path, type, element);
        if (type == typeof(float)) return (float)ReadReal(element, type, path);
        if (type == typeof(double)) return ReadReal(element, type, path);
        // The number must fit the enum's underlying type, so 300 fails for a byte enum.
        // Enum.ToObject does not ask whether a member has that number, so an undefined 99 is kept
        // as it is.
        if (type.IsEnum) return Enum.ToObject(type, ReadInteger(element, Enum.GetUnderlyingType(type), path));
        if (type.IsPrimitive || type == typeof(decimal)) return ReadInteger(element, type, path);

        if (ElementType(type) is { } elementType)
        {
            if (element.ValueKind != JsonValueKind.Array) throw Mismatch(path, type, element);
            int count = element.GetArrayLength();
            if (type.IsArray)
            {
                // An array cannot grow, so it is created at its final length and filled by index,
                // while a list below is filled through Add.
                Array array = Array.CreateInstance(elementType, count);
                int index = 0;
                foreach (JsonElement item in element.EnumerateArray())
                {
                    array.SetValue(ReadValue(item, elementType, $"{path}[{index}]", depth + 1), index);
                    index++;
                }
                return array;
            }
            // The element type is known only at run time, so the list is filled through the
            // non-generic IList. Its Add demands a box of exactly that type, which ReadValue
            // supplies.
            var list = (IList)Activator.CreateInstance(type)!;
            int i = 0;
            foreach (JsonElement item in element.EnumerateArray())
            {
                list.Add(ReadValue(item, elementType, $"{path}[{i}]", depth + 1));
                i++;
            }
            return list;
        }

        if (typeof(IEnumerable).IsAssignableFrom(type))
            throw new NotSupportedException($"{path}: {type.Name} is a collection kind that records do not support; use a list or an array.");
        if (element.ValueKind != JsonValueKind.Object) throw Mismatch(path, type, element);
        // The same limit and count as on the write side, but reported as a FormatException because
        // here the data is at fault. ReadInto gets the same depth and adds the level for its
        // members itself.
        if (depth >= MaxDepth) throw new FormatException($"{path}: records nest too deep.");
        object nested = CreateRecord(type, path);
        ReadInto(element, nested, path, depth);
        return nested;
    }

    /// <summary>What stands for null: "", an empty list or array, a fresh record; null for nullable values and unknown kinds.</summary>
    private static object? EmptyValue(Type type)
    {
        if (type == typeof(string)) return "";
        if (type.IsValueType) return null;
        // An array has no parameterless constructor, so it needs its own branch. One with several
        // dimensions has no ElementType and ends as null through the IEnumerable test below.
        if (type.IsArray && ElementType(type) is { } element) return Array.CreateInstance(element, 0);
        if (ElementType(type) is not null) return Activator.CreateInstance(type);
        if (typeof(IEnumerable).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null) return null;
        return Activator.CreateInstance(type);
    }

    /// <summary>
    /// Throws where EmptyValue would return null, since the JSON holds an object that needs
    /// somewhere to go. Structs skip the constructor test because reflection finds none unless one
    /// is declared, yet Activator can still create them.
    /// </summary>
    private static object CreateRecord(Type type, string path)
    {
        if (type.IsAbstract || type.IsInterface || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
            throw new NotSupportedException($"{path}: {type.Name} needs a public parameterless constructor to be read.");
        return Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Returns a double for both real types; ReadValue narrows it for float. The three strings are
    /// compared by exact case, and any other string is a mismatch.
    /// </summary>
    private static double ReadReal(JsonElement element, Type type, string path)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out double number)) return number;
        if (element.ValueKind == JsonValueKind.String)
        {
            switch (element.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Mismatch(path, type, element);
    }

    /// <summary>
    /// Handles the integer types and decimal, for which fractions are allowed.
    /// </summary>
    private static object ReadInteger(JsonElement element, Type type, string path)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // Each TryGet refuses a number that is out of range or, for integer types, has a
            // fraction. 300 read as a byte gives null and then a mismatch instead of wrapping to
            // 44. Each arm boxes its own type, with no widening to a common one.
            object? value = Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 => element.TryGetInt32(out var v) ? v : null,
                TypeCode.Int64 => element.TryGetInt64(out var v) ? v : null,
                TypeCode.Int16 => element.TryGetInt16(out var v) ? v : null,
                TypeCode.SByte => element.TryGetSByte(out var v) ? v : null,
                TypeCode.Byte => element.TryGetByte(out var v) ? v : null,
                TypeCode.UInt16 => element.TryGetUInt16(out var v) ? v : null,
                TypeCode.UInt32 => element.TryGetUInt32(out var v) ? v : null,
                TypeCode.UInt64 => element.TryGetUInt64(out var v) ? v : null,
                TypeCode.Decimal => element.TryGetDecimal(out var v) ? v : null,
                _ => throw new NotSupportedException($"{path}: {type.Name} is not a type records support."),
            };
            if (value is not null) return value;
        }
        throw Mismatch(path, type, element);
    }

    /// <summary>The element type of a supported list or array, or null.</summary>
    private static Type? ElementType(Type type)
    {
        // Only one-dimensional arrays and List<T> itself count. A class derived from List<T> gives
        // null, so callers then refuse it as an unsupported collection.
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside conditional
    /// and switch expressions. Only numbers are quoted in the message, for example "(300)", which
    /// keeps long strings and objects out of it.
    /// </summary>
    private static FormatException Mismatch(string path, Type expected, JsonElement found) =>
        new($"{path}: expected {Expected(expected)}, found {JsonRecord.Describe(found.ValueKind)}" +
            (found.ValueKind == JsonValueKind.Number ? $" ({found.GetRawText()})" : "") + ".");

    /// <summary>
    /// Follows the order of tests in ReadValue: bool, char, float and double are primitives too and
    /// must be named before the whole-number line.
    /// </summary>
    private static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type == typeof(char)) return "a string";
        if (type == typeof(bool)) return "a boolean";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type.IsEnum || type.IsPrimitive || type == typeof(decimal)) return $"a whole number that fits {type.Name}";
        if (ElementType(type) is not null) return "an array";
        return $"an object ({type.Name})";
    }
}
