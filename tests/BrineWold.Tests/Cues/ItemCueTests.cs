/*
 * Plays short scripts through the real story scene to check how a line gives or takes an inventory
 * item and how the got-item panel behaves. Start puts the held items into the progress record
 * before the scene's first step, Next moves to the following line, and Leave presses the panel's
 * own exit. The tests compare two views that must agree: the item assets in the inventory manager
 * and the names stored in the game control.
 */
using BrineWold.Engine.Core;
using BrineWold.Investigation;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Cues;

public class ItemCueTests : IDisposable
{
    private const string F = CueHarness.Items;

    private CueHarness story = null!;

    public void Dispose() => story?.Dispose();

    /// <summary>
    /// Puts a plain line at bookmark 0 in front, so the lines under test begin at bookmark 1 and
    /// run on the first call to Next.
    /// </summary>
    private static string Script(params string[] lines) => ScriptText.Script(
        [ScriptText.Line(("bookMark", "0"), ("dialogue", "start")), .. lines]);

    private static string GiveLine(int bookmark, string item, int fade = 0) =>
        ScriptText.Line(("bookMark", bookmark.ToString()), ("dialogue", "give"), ("addItem", item), ("fade", fade.ToString()));

    private static string TakeLine(int bookmark, string folder, string item) =>
        ScriptText.Line(("bookMark", bookmark.ToString()), ("dialogue", "take"), ("delItemPath", folder), ("delItem", item));

    /// <summary>
    /// Names and folders are parallel lists, so each held name gets a folder entry at the same
    /// index.
    /// </summary>
    private void Start(string script, params string[] held)
    {
        story = CueHarness.Start(script, c =>
        {
            c.items = [.. held];
            c.itemPath = [.. held.Select(_ => F)];
        }, CueHarness.StandardItems);
    }

    private InventoryManager Inventory => story.Inventory;

    private GameObject Panel => Inventory.getItemPanel!;

    /// <summary>
    /// Advancing during typing or a pending fade would not reach the next line cleanly, so both
    /// must be over first.
    /// </summary>
    private void Next()
    {
        story.Host.StepUntil(() => !story.Runner.isTyping && !story.Runner.isAwaitingFade);
        story.Advance();
    }

    private void Leave() => Panel.GetComponent<GetItemPanelControl>()!.OnLeaveClick();

    [Fact]
    public void A_line_gives_its_item_and_opens_the_got_item_panel_on_it()
    {
        Start(Script(GiveLine(1, " Baby ")));

        Next();

        Assert.Equal(["Baby"], Inventory.items.Select(i => i.name));
        Assert.Equal(["Baby"], story.Control.items);
        Assert.True(Panel.ActiveSelf);
        Assert.Equal("Baby TW", Inventory.itemName!.Text);
    }

    [Fact]
    public void An_item_already_held_is_not_added_again_but_the_panel_shows_it_again()
    {
        Start(Script(GiveLine(1, "Baby")), held: "Baby");

        Next();

        Assert.Single(Inventory.items);
        Assert.True(Panel.ActiveSelf);
    }

    [Fact]
    public void A_fade_line_adds_at_once_and_opens_the_panel_two_seconds_after_the_line_starts()
    {
        Start(Script(GiveLine(1, "Matches", fade: 1)));

        Next();
        Assert.Equal(["Matches"], story.Control.items);
        Assert.False(Panel.ActiveSelf);

        // 1.95 s plus 0.05 s makes the two seconds, which pins the opening to the end of the delay
        // and not merely somewhere within it.
        story.Host.StepSeconds(1.95f);
        Assert.False(Panel.ActiveSelf);
        story.Host.StepSeconds(0.05f);
        Assert.True(Panel.ActiveSelf);
    }

    [Fact]
    public void A_missing_item_asset_gives_nothing_and_opens_nothing()
    {
        Start(Script(GiveLine(1, "Ghost")));

        Next();

        Assert.Empty(Inventory.items);
        Assert.False(Panel.ActiveSelf);
    }

    /// <summary>
    /// The item name is trimmed, so " Baby " removes Baby, but the folder must match exactly: a
    /// trailing space there leaves both items in place. Recipe exists as an asset but is not held,
    /// so taking it changes nothing.
    /// </summary>
    [Theory]
    [InlineData(F, " Baby ", new[] { "Matches" })]
    [InlineData(F, "Recipe", new[] { "Baby", "Matches" })]
    [InlineData("Elsewhere", "Baby", new[] { "Baby", "Matches" })]
    [InlineData(F + " ", "Baby", new[] { "Baby", "Matches" })]
    public void A_line_takes_away_its_item_from_the_folder_it_names_when_it_is_held(string folder, string item, string[] left)
    {
        Start(Script(TakeLine(1, folder, item)), "Baby", "Matches");

        Next();

        Assert.Equal(left, Inventory.items.Select(i => i.name));
        Assert.Equal(left, story.Control.items);
    }

    [Fact]
    public void Leaving_the_panel_of_a_line_that_gave_the_item_moves_the_story_on_and_a_second_gift_keeps_its_panel()
    {
        Start(Script(GiveLine(1, "Baby"), GiveLine(2, "Matches"), ScriptText.Line(("bookMark", "3"), ("dialogue", "after"))));
        Next();

        Leave();
        Assert.Equal(2, story.Runner.currentDialogue.bookMark);
        Assert.True(Panel.ActiveSelf);
        Assert.Equal("Matches TW", Inventory.itemName!.Text);

        Leave();
        Assert.Equal(3, story.Runner.currentDialogue.bookMark);
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_panel_opened_on_a_line_that_gave_nothing_only_closes_it()
    {
        Start(Script(ScriptText.Line(("bookMark", "1"), ("dialogue", "plain"))));
        Next();
        // Opens the panel directly while the current line has no item to give, which is the case
        // where leaving must not advance the story.
        Inventory.SetGetItemPenel(story.Item("Baby"));

        Leave();

        Assert.False(Panel.ActiveSelf);
        Assert.Equal(1, story.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void The_saved_inventory_is_in_place_before_the_first_line_acts_on_it()
    {
        // The very first line takes an item the record holds: the rebuild must come first, or
        // its write-back from empty lists would wipe the saved names.
        Start(ScriptText.Script(TakeLine(0, F, "Baby")), "Baby", "Recipe");

        Assert.Equal(["Recipe"], story.Control.items);
        Assert.Equal(["Recipe"], Inventory.items.Select(i => i.name));
    }
}
