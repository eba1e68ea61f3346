/*
 * Works out by reflection which members of a type are stored and in what order, and reads or
 * writes them on an object. Of is the way in: it runs Collect for a type it has not seen and
 * afterwards answers from the cache. The order is base class first, then declaration order within
 * each class, and RecordCodec writes JSON properties in that order.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BrineWold.Engine.Storage;

/// <summary>One serialised member of a record: a public field or a public settable property.</summary>
internal sealed class RecordMember
{
    /// <summary>
    /// Entries are never removed. Threads that meet a new type together may each run Collect, but
    /// all of them get the one array that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordMember[]> Cache = new();

    /// <summary>
    /// Each constructor sets exactly one of field and property, and GetValue and SetValue choose by
    /// whether field is null.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private RecordMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private RecordMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? GetValue(object record) => field is not null ? field.GetValue(record) : property!.GetValue(record);

    /// <summary>
    /// A struct record must arrive already boxed: the change is made in that box, not in the
    /// variable it was copied from.
    /// </summary>
    public void SetValue(object record, object? value)
    {
        if (field is not null) field.SetValue(record, value);
        else property!.SetValue(record, value);
    }

    /// <summary>
    /// Returns the cached array itself, so callers must not change it.
    /// </summary>
    public static RecordMember[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static RecordMember[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        // Pushing from the type up to its root makes the stack yield the root first: for C : B : A
        // the loop sees A, B, C.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);

        var members = new List<RecordMember>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Type declaring in chain)
        {
            const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var ordered = new List<(int Order, RecordMember Member)>();

            foreach (FieldInfo f in declaring.GetFields(Declared))
            {
                if (f.IsInitOnly || f.IsLiteral || Ignored(f)) continue;
                ordered.Add((f.MetadataToken, new RecordMember(f)));
            }

            foreach (PropertyInfo p in declaring.GetProperties(Declared))
            {
                // Indexers need arguments and are skipped. An init accessor counts as a public
                // setter for reflection, so init properties are included.
                if (p.GetIndexParameters().Length > 0 || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true || Ignored(p)) continue;
                ordered.Add((DeclarationOrder(declaring, p), new RecordMember(p)));
            }

            // A name already taken by a base class is not added again, so an overridden or hidden
            // member keeps the base entry and its place.
            foreach (var (_, member) in ordered.OrderBy(m => m.Order))
                if (names.Add(member.Name)) members.Add(member);
        }
        return members.ToArray();
    }

    /// <summary>
    /// Fields and properties sit in separate metadata tables, so their tokens cannot be compared.
    /// An auto-property's compiler-made backing field is in the field table at the property's
    /// place, which gives its declaration order among the fields; other properties follow the fields.
    /// </summary>
    private static int DeclarationOrder(Type declaring, PropertyInfo p)
    {
        FieldInfo? backing = declaring.GetField($"<{p.Name}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        // Field tokens start at 0x04000000, about 67 million, far below int.MaxValue / 2, about
        // 1074 million. Property token 0x17000003 keeps only its row, 3, and sorts as 1073741826,
        // after the fields.
        return backing is not null && backing.IsDefined(typeof(CompilerGeneratedAttribute))
            ? backing.MetadataToken
            : int.MaxValue / 2 + (p.MetadataToken & 0x00FFFFFF);
    }

    /// <summary>
    /// Only the attribute's presence counts; its Condition is not read.
    /// </summary>
    private static bool Ignored(MemberInfo member) =>
        member.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute));
}
