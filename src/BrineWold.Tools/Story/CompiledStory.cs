namespace BrineWold.Tools.Story;

/// <summary>The result of a compile: the story rows, numbered and resolved, and the chapter table rows.</summary>
public sealed class CompiledStory
{
    public List<CompiledRow> Rows { get; } = [];
    public List<ChapterDeclaration> Chapters { get; } = [];
    public List<ChapterDeclaration> Endings { get; } = [];
    public List<ChapterDeclaration> TrueStories { get; } = [];
    public int KeptBookmarks { get; set; }
    public List<string> MovedBookmarks { get; } = [];
}
