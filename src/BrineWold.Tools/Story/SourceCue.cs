namespace BrineWold.Tools.Story;

/// <summary>One cue token of a source line: a bare word ("fade") or a name with a value ("bg=Marsh_Dusk").</summary>
public sealed record SourceCue(string Name, string Value, SourcePosition Position)
{
    public bool HasValue => Value.Length > 0;
}
