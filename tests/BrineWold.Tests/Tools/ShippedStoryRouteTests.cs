/*
 * Plays stretches of the packaged story through StoryHarness and checks where they lead. Each test
 * reads the script and stage files, starts the harness at a bookmark, and then repeats one step:
 * let the scene settle, take a box if the choice panel is up, otherwise tap the screen. The first
 * two follow a fixed queue of boxes to a known line, so an edit that adds, removes or reorders
 * choices on those routes needs the queue changed as well. The third takes the first box each time
 * and watches how Lin is drawn.
 */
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
        // The step limit ends the loop if the story gets stuck; the assertions on the ending then
        // fail instead of the test hanging.
        while (harness.Runner.currentDialogue.chapterState != -2 && steps++ < 200)
        {
            harness.Settle();
            if (harness.Runner.choicePanel.ActiveSelf)
            {
                // Checked before Dequeue, which would throw on an empty queue without saying which
                // bookmark raised the choice.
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
        // A box left over means the ending was reached without meeting all four choices.
        Assert.Empty(choices);
        Assert.Equal(("Lin_Head_Bun", "Lin_Body_YinCloth"), (harness.Control.Lin_Head_Save, harness.Control.Lin_Body_Save));
        Assert.Contains("CG_Arrival", harness.Control.CG);
    }

    [Fact]
    public void Chapter_two_takes_every_box_of_the_loop_and_reaches_the_clinic_search()
    {
        var content = ContentLocator.Find(null);
        var tw = File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptTW));
        var stage = File.ReadAllText(Path.Combine(content, "Stage", "stage.json"));
        var chapterTwo = int.Parse(File.ReadAllLines(Path.Combine(content, "CSV", StoryTableWriter.ChapterTable))[2].Split(';')[2]);
        var harness = StoryHarness.Start(tw, progress: c =>
        {
            c.language = "TW";
            c.currentBookmark = chapterTwo;
            // Starting at chapter 2 skips the choices that set the outfit, so the record gets the
            // head and body that the route above ends with.
            c.Lin_Head_Save = "Lin_Head_Bun";
            c.Lin_Body_Save = "Lin_Body_YinCloth";
        }, stage: stage);
        Assert.Equal("Chapter2", harness.Runner.currentDialogue.saveChapter);

        // Ask Mei all three questions (the loop returns after each), then ask Doctor Wu straight out.
        var choices = new Queue<int>([1, 2, 3, 1]);
        var seen = new List<string>();
        var steps = 0;
        // Stops on the line that opens the clinic search; the search itself is not played here.
        while (harness.Runner.currentDialogue.mode != "Inv_Clinic" && steps++ < 200)
        {
            harness.Settle();
            // Recorded after settling and before the tap, so lines that carry a choice are
            // included. A line that needs several taps may appear more than once, which the
            // Contains checks below allow.
            seen.Add(harness.Runner.currentDialogue.dialogue);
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

        Assert.Equal("Inv_Clinic", harness.Runner.currentDialogue.investigationLable);
        Assert.Empty(choices);
        // Once the three questions are used up, the runner must have left loop mode, or later
        // choices would still be treated as part of it.
        Assert.False(harness.Runner.isChoiceLooping);
        // Matching on the opening words leaves the rest of each line free to be edited.
        Assert.Contains(seen, s => s.StartsWith("阿巧比我們大三歲", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("你怎麼知道雞的事", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("吳醫生？他還守著", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("阿巧失蹤前", StringComparison.Ordinal));
    }

    /// <summary>
    /// A chapter opened from the chapter screen on a record that never passed the outfit choices
    /// (tester mode opens them all): every line of Lin's still dresses her, so she is never the face
    /// layer alone on the background.
    /// </summary>
    [Theory]
    [InlineData("BrineWoldChapter.txt", 2)]
    [InlineData("BrineWoldChapter.txt", 3)]
    [InlineData("BrineWoldTrueStoryChapter.txt", 1)]
    public void A_chapter_opened_without_the_outfit_choices_shows_Lin_whole(string table, int row)
    {
        var content = ContentLocator.Find(null);
        var tw = File.ReadAllText(Path.Combine(content, "CSV", StoryTableWriter.ScriptTW));
        var stage = File.ReadAllText(Path.Combine(content, "Stage", "stage.json"));
        // The row counts from the header at 0, so row 1 in the true story table is its first
        // entry.
        var start = int.Parse(File.ReadAllLines(Path.Combine(content, "CSV", table))[row].Split(';')[2]);
        // Sets language and bookmark but no outfit, which is the state under test; filling in the
        // saves here would hide a missing default.
        var harness = StoryHarness.Start(tw, progress: c => (c.language, c.currentBookmark) = ("TW", start), stage: stage);
        var lin = harness.Runner.characterManager.characters.Single(c => c.Name == "Lin").GetComponent<BrineWold.Story.Character>()!;

        var linLines = 0;
        // Walks until the first line with a mode, or for at most 60 steps, so the check covers the
        // opening stretch and not the whole chapter.
        for (var steps = 0; steps < 60 && string.IsNullOrEmpty(harness.Runner.currentDialogue.mode); steps++)
        {
            harness.Settle();
            var line = harness.Runner.currentDialogue;
            // Speaker 9 marks Lin's own lines; lines by other speakers are passed over without
            // checking her sprites.
            if (line.speakerID == 9)
            {
                linLines++;
                Assert.True(lin.body.Sprite is not null && lin.head.Sprite is not null,
                    $"bookmark {line.bookMark}: Lin's body {lin.body.Sprite?.Name ?? "none"}, head {lin.head.Sprite?.Name ?? "none"}");
            }

            if (harness.Runner.choicePanel.ActiveSelf)
            {
                harness.Choose(1);
            }
            else
            {
                harness.TapScreen();
            }
        }

        // Guards against an empty pass: if the walk met no line of speaker 9, the sprite check
        // above would not have run at all.
        Assert.True(linLines > 0, "the walk met Lin");
    }
}
