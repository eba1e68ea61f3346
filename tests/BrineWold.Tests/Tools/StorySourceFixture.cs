/*
 * Parses each given text into one shared source, compiles it against a lock, and offers helpers to
 * demand a clean result, turn a result into the next lock, and find a row.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

/// <summary>Compiles a story source written inline, one or more files, the way the compile command does.</summary>
internal static class StorySourceFixture
{
    /// <summary>
    /// Returns the story even when there are errors, so callers must look at the diagnostics. A
    /// null lock stands for a first compile, with no earlier bookmarks.
    /// </summary>
    public static (CompiledStory Story, StoryDiagnostics Diagnostics) Compile(BookmarkLock? previous, params (string File, string Text)[] files)
    {
        var diagnostics = new StoryDiagnostics();
        var source = new StorySource();
        foreach (var (file, text) in files)
        {
            StorySourceParser.Parse(text, file, source, diagnostics);
        }

        return (StoryCompiler.Compile(source, previous ?? new BookmarkLock(), diagnostics), diagnostics);
    }

    public static CompiledStory CompileClean(string text, BookmarkLock? previous = null)
    {
        var (story, diagnostics) = Compile(previous, ("a.story", text));
        Assert.Empty(diagnostics.Errors);
        return story;
    }

    public static BookmarkLock LockOf(CompiledStory story)
    {
        var result = new BookmarkLock();
        foreach (var row in story.Rows)
        {
            result.Bookmarks[row.StableKey] = row.BookMark;
        }

        return result;
    }

    /// <summary>
    /// Throws unless exactly one row matches, so texts looked up this way must be unique within a
    /// test's source.
    /// </summary>
    public static CompiledRow Row(CompiledStory story, string textTW) =>
        story.Rows.Single(r => r.CellsTW[StoryColumns.Dialogue] == textTW || r.Entry.TextTW == textTW);
}
