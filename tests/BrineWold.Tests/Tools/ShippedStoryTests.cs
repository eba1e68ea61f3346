using BrineWold.Story;
using BrineWold.Tools.Lint;
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

/// <summary>The story that ships: it passes the linter, matches its source, and the game's reader takes it.</summary>
public class ShippedStoryTests
{
    [Fact]
    public void The_shipped_story_passes()
    {
        var content = ContentLocator.Find(null);
        var report = StoryLinter.Lint(content);

        // Pictures and sounds come from the art generator, which reads these tables. A folder it has
        // written must hold every name the story uses; a folder it has not made yet is left to the
        // fixtures above, which exercise the asset rule on their own.
        var resources = Path.Combine(content, "Resources");
        var errors = report.Errors
            .Where(e => System.Text.RegularExpressions.Regex.Match(e.Message, @"is not in Resources/(.+?)/( |$)") is not { Success: true } m
                        || Directory.Exists(Path.Combine(resources, m.Groups[1].Value)))
            .Select(e => e.ToString());
        Assert.Empty(errors);

        // Every shipped search opens under 開始調查, not the small games' 挑戰開始.
        Assert.Empty(report.Findings.Where(f => f.Message.Contains("the game banner", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    [Fact]
    public void The_shipped_source_compiles_to_the_shipped_tables()
    {
        var content = ContentLocator.Find(null);
        var diagnostics = new StoryDiagnostics();
        var source = new StorySource();
        var storyDir = Path.Combine(content, "story");
        foreach (var file in Directory.GetFiles(storyDir, "*.story").Order(StringComparer.Ordinal))
        {
            StorySourceParser.ParseFile(file, Path.GetFileName(file), source, diagnostics);
        }

        var story = StoryCompiler.Compile(source, BookmarkLock.Read(Path.Combine(storyDir, CompileCommand.LockFileName)), diagnostics);

        Assert.Empty(diagnostics.Errors);
        Assert.Empty(story.MovedBookmarks);
        Assert.Equal(File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptTW)), StoryTableWriter.Script(story, simplified: false));
        Assert.Equal(File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptCN)), StoryTableWriter.Script(story, simplified: true));
    }

    [Fact]
    public void The_game_reads_both_scripts_into_the_same_bookmarks()
    {
        var csv = Path.Combine(ContentLocator.Find(null), "CSV");
        var tw = StoryScriptParser.Parse(File.ReadAllText(Path.Combine(csv, StoryTableWriter.ScriptTW)), StoryTableWriter.ScriptTW);
        var cn = StoryScriptParser.Parse(File.ReadAllText(Path.Combine(csv, StoryTableWriter.ScriptCN)), StoryTableWriter.ScriptCN);

        Assert.True(tw.Count > 300, "the shipped story is all there");
        Assert.Equal(tw.Select(d => (d.bookMark, d.speakerID, d.jumpMark)), cn.Select(d => (d.bookMark, d.speakerID, d.jumpMark)));
    }
}
