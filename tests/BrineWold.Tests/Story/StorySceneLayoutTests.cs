/*
 * Opens the story scene from a one-line script through the harness and measures widgets by their
 * world rectangles. One test compares the listed buttons pair by pair, whether or not they are
 * showing at that moment. The other requires the three choice boxes to start above both the
 * dialogue panel and the name tag.
 */
using BrineWold.Engine.Core;

namespace BrineWold.Tests.Story;

/// <summary>Where the story screen's pieces sit, checked for what a player would trip over.</summary>
public class StorySceneLayoutTests
{
    private static StoryHarness Start() => StoryHarness.Start(ScriptText.Expand("""
        bookMark;speakerID;dialogue
        0;0;一
        """));

    /// <summary>
    /// Strict comparisons let rectangles share an edge: if a.XMax and b.X are both 100, b.X &lt;
    /// a.XMax is false and nothing overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void Buttons_that_can_show_together_do_not_cover_one_another()
    {
        var h = Start();
        var r = h.Runner;
        var buttons = new (string Name, GameObject Button)[]
        {
            ("skip", r.skipVideoButton!),
            ("currency", r.currencyButton!),
            ("inventory", r.inventoryButton!),
            ("settings", r.settingButton!),
            ("auto", r.autoOnBtn),
            ("backlog", h.Control.logOff!),
            ("name tag", r.nameTag),
        };

        foreach (var (name, button) in buttons)
        {
            foreach (var (other, otherButton) in buttons)
            {
                // Ordinal order takes a pair once and skips a button against itself, so the names
                // in the list must differ.
                if (string.CompareOrdinal(name, other) < 0)
                {
                    Assert.False(Overlap(button.Transform.GetWorldRect(), otherButton.Transform.GetWorldRect()), $"{name} covers {other}");
                }
            }
        }
    }

    [Fact]
    public void The_choice_boxes_stand_above_the_dialogue_box_so_the_line_behind_them_stays_readable()
    {
        var h = Start();
        var r = h.Runner;
        var box = r.dialoguePanel.Transform.GetWorldRect();
        var name = r.nameTag.Transform.GetWorldRect();

        for (int i = 1; i <= 3; i++)
        {
            var choice = r.ChoiceBox(i).Box.Transform.GetWorldRect();
            Assert.True(choice.Y > Math.Max(box.YMax, name.YMax), $"box {i} reaches down to {choice.Y}");
        }
    }
}
