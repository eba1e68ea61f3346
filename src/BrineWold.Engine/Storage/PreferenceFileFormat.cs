/*
 * Turns a PreferenceSnapshot into the UTF-8 bytes of the store file and back. Write emits the
 * three sections in a fixed order, each sorted by key. Read parses the bytes, walks each section
 * through Members, checks every value against its kind and builds three dictionaries. One bad
 * value rejects the whole text with a FormatException, which FilePreferences takes as its cue to
 * fall back on the backup.
 */
using System.Globalization;
using System.Text.Json;

namespace BrineWold.Engine.Storage;

/// <summary>
/// prefs.json: one object with the members "strings", "ints" and "floats", each mapping a key
/// to its value. Keys are written in ordinal order so that two saves of the same values give
/// the same bytes. A float that is not a finite number is written as the string "NaN",
/// "Infinity" or "-Infinity", since JSON numbers cannot hold it.
/// </summary>
internal static class PreferenceFileFormat
{
    public static byte[] Write(PreferenceSnapshot snapshot)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes its pending bytes; ToArray
        // below would otherwise return incomplete JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = false,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("strings");
            foreach (var (key, value) in Sorted(snapshot.Strings)) writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject("ints");
            foreach (var (key, value) in Sorted(snapshot.Ints)) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var (key, value) in Sorted(snapshot.Floats))
            {
                // WriteNumber throws on NaN and the infinities, so they go out as strings; the
                // invariant culture yields exactly the names ReadFloat matches.
                if (float.IsFinite(value)) writer.WriteNumber(key, value);
                else writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole store; anything but a well-formed store is a <see cref="FormatException"/>.</summary>
    public static PreferenceSnapshot Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            // JsonException is not among the types FilePreferences.TryRead catches, so it is
            // translated.
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }

        // The elements are only valid until the document is disposed, so all values are copied
        // into the dictionaries inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not a JSON object");

            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var floats = new Dictionary<string, float>(StringComparer.Ordinal);

            foreach (var (key, value) in Members(root, "strings"))
            {
                if (value.ValueKind != JsonValueKind.String) throw Bad("strings", key, "a string");
                // The indexer lets the last of duplicate keys win, where Add would throw.
                strings[key] = value.GetString()!;
            }
            foreach (var (key, value) in Members(root, "ints"))
            {
                // The kind is tested first because TryGetInt32 throws on a non-number. It returns
                // false for 1.5 or 3000000000, which are then rejected, not rounded or clipped.
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)) throw Bad("ints", key, "a 32-bit integer");
                ints[key] = number;
            }
            foreach (var (key, value) in Members(root, "floats"))
            {
                floats[key] = ReadFloat(value) ?? throw Bad("floats", key, "a number");
            }
            return new PreferenceSnapshot(strings, ints, floats);
        }
    }

    private static float? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number))
        {
            // The cast turns a double beyond the float range into infinity: 1e39 becomes Infinity
            // and so null, which Read reports as a bad value.
            float single = (float)number;
            return float.IsFinite(single) ? single : null;
        }
        if (value.ValueKind == JsonValueKind.String)
        {
            // The match is exact and case-sensitive, so "nan" or "1.5" in quotes gives null.
            return value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            };
        }
        return null;
    }

    /// <summary>The members of one kind; a missing kind is empty.</summary>
    private static IEnumerable<(string Key, JsonElement Value)> Members(JsonElement root, string kind)
    {
        // As an iterator, this runs only when the foreach in Read starts, so the exception for a
        // section of the wrong type surfaces there.
        if (!root.TryGetProperty(kind, out var section)) yield break;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{kind}\" is not a JSON object");
        foreach (var member in section.EnumerateObject()) yield return (member.Name, member.Value);
    }

    private static FormatException Bad(string kind, string key, string expected) =>
        new($"\"{kind}\".\"{key}\" is not {expected}");

    /// <summary>
    /// Ordinal order compares character codes, independent of culture: "B" comes before "a".
    /// </summary>
    private static IEnumerable<KeyValuePair<string, T>> Sorted<T>(IReadOnlyDictionary<string, T> values) =>
        values.OrderBy(pair => pair.Key, StringComparer.Ordinal);
}
