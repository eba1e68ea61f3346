namespace BrineWold.Tools.Story;

/// <summary>
/// A declaration line ("@chapter Chapter2 id=2 label=第二章|第二章 name=...|... after=Chapter1"):
/// a chapter, ending or true-story chapter that the tables list.
/// </summary>
public sealed class SourceDirective
{
    public required SourcePosition Position { get; init; }
    /// <summary>"chapter", "ending" or "truestory".</summary>
    public required string Kind { get; init; }
    /// <summary>The save key: the chapter key, the ending's stage name, the true-story save point.</summary>
    public required string Key { get; init; }
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public string Get(string name) => Values.TryGetValue(name, out var v) ? v : "";

    /// <summary>A "TW|CN" value split into its two scripts; one text alone serves both.</summary>
    public (string TW, string CN) GetPair(string name) => SplitPair(Get(name));

    public static (string TW, string CN) SplitPair(string value)
    {
        var bar = value.IndexOf('|');
        return bar < 0 ? (value, value) : (value[..bar], value[(bar + 1)..]);
    }
}
