using BrineWold.Tests.Story;
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

/// <summary>The shipped story played on the real story scene: a route through chapter 1 to its short ending.</summary>
public class ShippedStoryRouteTests
{
    [Theory]
    [InlineData("TW", "結局一")]
    [InlineData("CN", "结局一")]
    public void Chapter_one_reaches_the_first_ending_by_the_back_door(string language, string endingLabel)
    {
        var content = ContentLocator.Find(null);
        var tw = File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptTW));
        var cn = File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptCN));
        var stage = File.ReadAllText(Path.Combine(content, "Stage", "stage.json"));
        var harness = StoryHarness.Start(tw, progress: c => c.language = language, cn: cn, stage: stage);

        // Follow Mei home, pin the hair up, wear grandmother's plain jacket, leave by the back door.
        var choices = new Queue<int>([1, 1, 1, 3]);
        var steps = 0;
        while (harness.Runner.currentDialogue.chapterState != -2 && steps++ < 200)
        {
            harness.Settle();
            if (harness.Runner.choicePanel.ActiveSelf)
            {
                Assert.True(choices.Count > 0, $"an unexpected choice at bookmark {harness.Runner.currentDialogue.bookMark}");
                harness.Choose(choices.Dequeue());
            }
            else
            {
                harness.TapScreen();
            }
        }

        var ending = harness.Runner.currentDialogue;
        Assert.Equal(("End1", endingLabel), (ending.saveChapter, ending.chapter));
        Assert.Empty(choices);
        Assert.Equal(("Lin_Head_Bun", "Lin_Body_YinCloth"), (harness.Control.Lin_Head_Save, harness.Control.Lin_Body_Save));
        Assert.Contains("CG_Arrival", harness.Control.CG);
    }
}
