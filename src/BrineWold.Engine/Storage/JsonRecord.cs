using System.Text;
using System.Text.Json;

namespace BrineWold.Engine.Storage;

/// <summary>
/// JSON for plain records such as the progress record: an object with one member per public
/// field (and public settable property), named exactly as in code, in declaration order
/// (base class first), without indentation. Reading keeps the fresh value of every member
/// whose key is missing and ignores keys the record does not have.
/// Supported member types: strings, booleans, integers, floats, enums (as numbers), lists and
/// arrays of those, and nested records (read into a fresh instance). A null string, list or
/// record is written and read as "", [] or a fresh record, so records never hold null.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // The text goes to a file, never into a web page: names in Chinese stay readable.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = RecordCodec.MaxDepth };

    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            RecordCodec.WriteRecord(writer, obj, depth: 0);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads a record; throws <see cref="FormatException"/> when the text is not a JSON object that fits <typeparamref name="T"/>.</summary>
    public static T FromJson<T>(string text) where T : new()
    {
        var record = new T();
        object boxed = record;
        FromJsonOverwrite(text, boxed);
        return (T)boxed;
    }

    /// <summary>
    /// Sets the members of <paramref name="obj"/> that the text names and leaves the others as
    /// they are. Either every named member is set or, on a <see cref="FormatException"/>, none.
    /// </summary>
    public static void FromJsonOverwrite(string text, object obj)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(obj);
        Type type = obj.GetType();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Text for {type.Name} is not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"Text for {type.Name} is not a JSON object but {Describe(document.RootElement.ValueKind)}.");
            RecordCodec.ReadInto(document.RootElement, obj, type.Name, depth: 0);
        }
    }

    internal static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
