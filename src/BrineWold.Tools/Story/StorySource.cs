namespace BrineWold.Tools.Story;

/// <summary>Everything read from the story source files, in the order the files and lines come.</summary>
public sealed class StorySource
{
    public List<SourceEntry> Entries { get; } = [];
    public List<SourceDirective> Directives { get; } = [];
}
