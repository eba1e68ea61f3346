/*
 * Runs the compile command on a one-file story project in a temporary folder and checks its exit
 * code, its printed output and the files it leaves. Run writes the story and compiles it, so
 * calling it twice in a test compiles over the tables and lock of the first call.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

public sealed class CompileCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so tests get separate folders and none sees
    /// another's lock.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "brinewold-compile-" + Guid.NewGuid().ToString("N"));

    private string Run(string story, int expectedExit)
    {
        Directory.CreateDirectory(Path.Combine(root, "story"));
        File.WriteAllText(Path.Combine(root, "story", "01_a.story"), story);
        var output = new StringWriter();
        Assert.Equal(expectedExit, CompileCommand.Run([root], output));
        return output.ToString();
    }

    [Fact]
    public void Compiling_writes_the_tables_and_the_lock_and_a_second_run_changes_nothing()
    {
        const string story = """
            @chapter Chapter1 id=1 label=第一章|第一章 name=始|始
            N: 一
              | 一
              chapter=Chapter1
            N: 二
              | 二
            """;

        var first = Run(story, 0);
        Assert.Contains("compiled 2 lines", first);
        foreach (var table in new[] { StoryTableWriter.ScriptTW, StoryTableWriter.ScriptCN, StoryTableWriter.ChapterTable, StoryTableWriter.EndingTable, StoryTableWriter.TrueStoryTable })
        {
            Assert.True(File.Exists(Path.Combine(root, "CSV", table)), table);
        }

        var locked = BookmarkLock.Read(Path.Combine(root, "story", CompileCommand.LockFileName));
        Assert.Equal([1, 2], locked.Bookmarks.Values.Order());

        // The same text again must keep both locked bookmarks, 1 and 2.
        var second = Run(story, 0);
        Assert.Contains("2 bookmarks kept, 0 moved; tables unchanged", second);
    }

    [Fact]
    public void A_source_error_writes_nothing_and_names_the_place()
    {
        // The jump is the third line of the source, hence ":3:" in the message. The CSV folder
        // must not even be created when compiling fails.
        var output = Run("N: 一\n  | 一\n  -> Missing\n", 1);

        Assert.Contains("01_a.story:3: error: 'Missing' is neither a label", output);
        Assert.False(Directory.Exists(Path.Combine(root, "CSV")));
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
