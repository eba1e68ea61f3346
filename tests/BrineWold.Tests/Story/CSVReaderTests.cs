/*
 * Checks which script the story's reader takes for the language set on the game controller. The
 * harness gets a traditional script and, optionally, a simplified one; the result is read from a
 * new Parse and from the runner's current line, which must agree.
 */
namespace BrineWold.Tests.Story;

public class CSVReaderTests
{
    [Theory]
    [InlineData("CN", "简体")]
    [InlineData("TW", "繁體")]
    [InlineData("", "繁體")]
    [InlineData("cn", "繁體")]
    [InlineData("EN", "繁體")]
    public void The_simplified_script_is_read_for_CN_only(string language, string shown)
    {
        string tw = ScriptText.Script(ScriptText.Line(("dialogue", "繁體")));
        string cn = ScriptText.Script(ScriptText.Line(("dialogue", "简体")));
        var h = StoryHarness.Start(tw, c => c.language = language, cn);

        Assert.Equal(shown, h.Runner.csvReader.Parse().Single().dialogue);
        Assert.Equal(shown, h.Runner.currentDialogue.dialogue);
    }

    [Fact]
    public void A_missing_script_reads_as_an_empty_story()
    {
        string tw = ScriptText.Script(ScriptText.Line(("dialogue", "繁體")));
        // CN is set but no simplified script is given. The traditional one is not used in its
        // place, so there are no lines and nothing to continue to.
        var h = StoryHarness.Start(tw, c => c.language = "CN");

        Assert.Empty(h.Runner.dialogues);
        Assert.False(h.Runner.continueButton.GameObject.ActiveSelf);
    }
}
