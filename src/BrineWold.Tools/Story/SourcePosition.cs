namespace BrineWold.Tools.Story;

/// <summary>A place in a story source file, for messages.</summary>
public readonly record struct SourcePosition(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
