namespace BrineWold.Tools.Story;

/// <summary>
/// One line of the story as written in a source file: who speaks, the text in both scripts and the cues.
/// It becomes one row of each compiled table.
/// </summary>
public sealed class SourceEntry
{
    public required SourcePosition Position { get; init; }
    /// <summary>The tag before the colon: a cast tag, "choice", "choice1".."choice3" or "game".</summary>
    public required string Tag { get; init; }
    /// <summary>The expression variant written after a slash ("Lin/Worried"), or empty.</summary>
    public string Expression { get; init; } = "";
    public string TextTW { get; set; } = "";
    public string? TextCN { get; set; }
    public List<SourceCue> Cues { get; } = [];
    /// <summary>Labels written directly above the line.</summary>
    public List<string> Labels { get; } = [];

    public bool IsChoice => Tag.StartsWith("choice", StringComparison.Ordinal);
    public bool IsGame => Tag == "game";

    public SourceCue? Cue(string name) => Cues.LastOrDefault(c => c.Name == name);
    public bool HasCue(string name) => Cues.Any(c => c.Name == name);
}
