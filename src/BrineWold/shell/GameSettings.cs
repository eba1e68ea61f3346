using System.Runtime.CompilerServices;
using System.Text.Json;
using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;

namespace BrineWold.Shell;

/// <summary>
/// The build's settings from content/settings.json: tester word hashes, store links, the
/// advertising key and the table download addresses. Values are reached by a dotted path
/// ("storeLinks.google") or a whole section is read into a small record of its owner's
/// (<see cref="GetSection{T}"/>), so a new setting needs only a new key in the file.
/// A missing or broken file gives empty settings and one error line; the game still runs.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The file's path relative to content/.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions SectionOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly ConditionalWeakTable<EngineRuntime, GameSettings> PerRuntime = new();

    private readonly JsonElement root;

    private GameSettings(JsonElement root) => this.root = root;

    /// <summary>Settings with no keys at all: every lookup gives its fallback.</summary>
    public static GameSettings Empty { get; } = new(default);

    /// <summary>The settings of the running build, read from content/ once per runtime.</summary>
    public static GameSettings For(EngineRuntime runtime) =>
        PerRuntime.GetValue(runtime, r => Parse(r.Resources.LoadContentText(FileName), r.Log));

    /// <summary>Reads settings from the file's text; <paramref name="log"/> gets one line if it is unusable.</summary>
    public static GameSettings Parse(string? json, ILog? log = null)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            log?.Error(FileName + " is missing or empty; the build runs without its settings");
            return Empty;
        }
        try
        {
            using var document = JsonDocument.Parse(json, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Error(FileName + " does not hold a JSON object; the build runs without its settings");
                return Empty;
            }
            return new GameSettings(document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            log?.Error(FileName + " cannot be read (" + e.Message + "); the build runs without its settings");
            return Empty;
        }
    }

    /// <summary>The text at a dotted path, or <paramref name="fallback"/> when it is absent or not a string.</summary>
    public string GetString(string path, string fallback = "") =>
        TryFind(path, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? fallback : fallback;

    /// <summary>The whole number at a dotted path, or <paramref name="fallback"/>.</summary>
    public int GetInt(string path, int fallback = 0) =>
        TryFind(path, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : fallback;

    /// <summary>True when the dotted path names any value.</summary>
    public bool Has(string path) => TryFind(path, out _);

    /// <summary>
    /// A top-level section read into a record of public fields or properties (names as in the
    /// file, case-sensitive). Absent or unreadable sections give a fresh record.
    /// </summary>
    public T GetSection<T>(string name) where T : new()
    {
        if (!TryFind(name, out var value) || value.ValueKind != JsonValueKind.Object)
            return new T();
        try
        {
            return value.Deserialize<T>(SectionOptions) ?? new T();
        }
        catch (JsonException)
        {
            return new T();
        }
    }

    /// <summary>The string members of a section as a map (for lists such as the table download addresses).</summary>
    public IReadOnlyDictionary<string, string> GetStringMap(string path)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (TryFind(path, out var value) && value.ValueKind == JsonValueKind.Object)
            foreach (var member in value.EnumerateObject())
                if (member.Value.ValueKind == JsonValueKind.String)
                    map[member.Name] = member.Value.GetString() ?? "";
        return map;
    }

    /// <summary>The hash of the word that switches tester mode on.</summary>
    public string TesterLoginHash => GetString("tester.loginWordHash");

    /// <summary>The hash of the word that switches tester mode off.</summary>
    public string TesterResetHash => GetString("tester.resetWordHash");

    private bool TryFind(string path, out JsonElement value)
    {
        value = root;
        if (root.ValueKind != JsonValueKind.Object)
            return false;
        foreach (var segment in path.Split('.'))
        {
            if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty(segment, out value))
                return false;
        }
        return true;
    }
}
