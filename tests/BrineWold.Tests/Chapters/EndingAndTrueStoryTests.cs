/*
 * Checks how endings, the true-story chapter and its hints open, and what starting them costs.
 * Endings and the true story run in the MenuFixture menu, with progress seeded in Start. An ending
 * needs its stage cleared and is free, while the true story needs three clues and then goes
 * through the same ten-Jade confirm panel as the ordinary chapters. The hint tests build a small
 * scene of their own with a GameControl and one hint, because a hint decides whether to stay
 * visible at the moment it is activated.
 */
using BrineWold.Chapters;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Tests.Chapters;

/// <summary>The ending buttons, the true-story chapter and the hints toward it.</summary>
public class EndingAndTrueStoryTests
{
    /// <summary>
    /// Takes the parts one by one because endings and the true-story chapter are different
    /// component types. A single part being off gives false, so the tests check the lock separately
    /// where a button should be shut.
    /// </summary>
    private static bool IsShownOpen(bool canClick, Label? number, Label? title, GameObject? lockImg, Button button) =>
        canClick && number!.Enabled && title!.Enabled && !lockImg!.ActiveSelf && button.Interactable;

    /// <summary>
    /// Sets the three values that open the true story; passing betty as 0 leaves exactly one clue
    /// missing.
    /// </summary>
    private static void AllClues(GameControl p, int betty = 1)
    {
        p.unlockTrueEndHempbag = 1;
        p.unlockTrueEndKwanDrawer = 1;
        p.unlockTrueEndBetty = betty;
    }

    [Fact]
    public void An_ending_opens_once_its_stage_is_cleared_and_replays_from_its_bookmark_for_free()
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.stageClear.Add("End2");
            p.currency = 0;
            p.replayCount = 3;
        });
        var never = menu.Ending(1);
        var reached = menu.Ending(2);

        Assert.False(IsShownOpen(never.canClick, never.chapterUI, never.chapterNameUI, never.lockImg, never.GetComponent<Button>()!));
        Assert.True(never.lockImg!.ActiveSelf);
        MenuFixture.Tap(never);
        Assert.Equal(MenuFixture.LockLevel, menu.PeakOfNextFrame(), 3);
        // The tap on the shut ending requested no scene. Quiet then clears its lock sound before
        // the open ending is tapped.
        Assert.Equal(0, menu.Loader.LevelToLoad);
        menu.Quiet();

        Assert.True(IsShownOpen(reached.canClick, reached.chapterUI, reached.chapterNameUI, reached.lockImg, reached.GetComponent<Button>()!));
        Assert.Equal(("End Two", "No Lamps"), (reached.chapterUI!.Text, reached.chapterNameUI!.Text));
        MenuFixture.Tap(reached);
        Assert.Equal(MenuFixture.ClickLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(250, menu.Control.currentBookmark);
        Assert.Equal(3, menu.Loader.LevelToLoad);
        // Free, and the replay count is the story's business here.
        Assert.Equal(0, menu.Control.currency);
        Assert.Equal(3, menu.Control.replayCount);
        Assert.False(menu.ConfirmPanel.ActiveSelf);
    }

    [Fact]
    public void In_tester_mode_an_ending_starts_whatever_was_cleared()
    {
        // No stage is cleared, so tester mode alone has to open the ending.
        var menu = new MenuFixture().Start(p => p.isTester = true);
        var ending = menu.Ending(1);

        Assert.True(ending.canClick);
        Assert.Equal(("End One", "First Bus"), (ending.chapterUI!.Text, ending.chapterNameUI!.Text));
        ending.OnChapterClicked();

        Assert.Equal(150, menu.Control.currentBookmark);
        Assert.Equal(3, menu.Loader.LevelToLoad);
    }

    [Fact]
    public void An_ending_cleared_while_the_screen_was_away_is_open_when_it_is_shown_again()
    {
        var menu = new MenuFixture().Start();
        Assert.False(menu.Ending(1).canClick);

        // The ending has already shown itself shut, so it must read stageClear anew when the
        // screen returns.
        menu.Control.stageClear.Add("End1");
        menu.ReopenScreen();

        Assert.True(menu.Ending(1).canClick);
        Assert.False(menu.Ending(1).lockImg!.ActiveSelf);
    }

    /// <summary>
    /// The columns are hempbag, drawer, Betty, side story and the expected result. In the row 1, 0,
    /// 1, 1 the side story is done but the drawer clue is missing, so the chapter stays shut: it
    /// cannot stand in for a clue.
    /// </summary>
    [Theory]
    // Two clues of three, with or without the side story: still shut.
    [InlineData(1, 1, 0, 0, false)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(0, 1, 1, 1, false)]
    // The side story plays no part in opening it.
    [InlineData(1, 1, 1, 0, true)]
    public void The_true_story_opens_with_all_three_clues_and_shows_its_hint_panel(int hempbag, int drawer, int betty, int side, bool open)
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.unlockTrueEndHempbag = hempbag;
            p.unlockTrueEndKwanDrawer = drawer;
            p.unlockTrueEndBetty = betty;
            p.unlockTrueEndSideStory = side;
        });
        var truth = menu.TrueStory;

        Assert.Equal(open, IsShownOpen(truth.canClick, truth.chapterUI, truth.chapterNameUI, truth.lockImg, truth.GetComponent<Button>()!));
        Assert.Equal(!open, truth.lockImg!.ActiveSelf);
        Assert.Equal(open, menu.HintPanel.ActiveSelf);
        // The tag is active whether the chapter is open or shut, because it has not been bought in
        // any of the rows.
        Assert.True(truth.costPanel!.ActiveSelf);
        // While shut, the number label is blank as well as disabled.
        Assert.Equal(open ? "Truth" : "", truth.chapterUI!.Text);
    }

    [Fact]
    public void Tester_mode_does_not_open_the_true_story()
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.isTester = true;
            // Two of the three clues are set, so only tester mode could open the chapter, and it
            // must not, unlike with the endings.
            AllClues(p, betty: 0);
        });

        Assert.False(menu.TrueStory.canClick);
        Assert.False(menu.HintPanel.ActiveSelf);
    }

    /// <summary>
    /// 10 Jade is exactly the price and asks for payment; 9 is one short and leads to the shop.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void An_open_unbought_true_story_opens_the_shop_with_9_Jade_and_the_panel_with_10(int jade, bool asks)
    {
        var menu = new MenuFixture().Start(p =>
        {
            AllClues(p);
            p.currency = jade;
            p.replayCount = 2;
        });

        MenuFixture.Tap(menu.TrueStory);

        Assert.Equal(MenuFixture.LockLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(0, menu.Control.replayCount);
        Assert.Equal(asks, menu.ConfirmPanel.ActiveSelf);
        Assert.Equal(!asks, menu.Shop.ActiveSelf);
        Assert.Equal(!asks, menu.Notice.IsTriggerSet(ChapterManager.NoCurrencyTrigger));
        Assert.Equal(jade, menu.Control.currency);
    }

    [Fact]
    public void Paying_for_the_true_story_leaves_0_makes_no_click_and_then_starts_it_for_free()
    {
        var menu = new MenuFixture().Start(p =>
        {
            AllClues(p);
            p.currency = 10;
        });
        MenuFixture.Tap(menu.TrueStory);
        // Needed for the zero below: the lock sound from the tap would otherwise count as sound
        // made by paying.
        menu.Quiet();

        menu.Pay.Click();

        // Paying here is silent, whereas paying for an ordinary chapter plays the click.
        Assert.Equal(0f, menu.PeakOfNextFrame(), 3);
        Assert.Equal(0, menu.Control.currency);
        Assert.Equal("0", menu.JadeLabel.Text);
        Assert.Equal(["TrueStory"], menu.Control.unLockedSavept);
        Assert.Equal(300, menu.Control.currentBookmark);
        Assert.Equal(3, menu.Loader.LevelToLoad);

        menu.ReopenScreen();
        Assert.False(menu.TrueStory.costPanel!.ActiveSelf);
        // Payment already set 300, so the bookmark is cleared to show that the free start sets it
        // again.
        menu.Control.currentBookmark = 0;
        MenuFixture.Tap(menu.TrueStory);
        Assert.Equal(MenuFixture.ClickLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(300, menu.Control.currentBookmark);
        Assert.False(menu.ConfirmPanel.ActiveSelf);
    }

    /// <summary>
    /// Both orders are tried because the two component types bind themselves to the same pay
    /// button, and either could leave a stale binding behind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shared_panel_charges_only_the_button_that_opened_it_last(bool chapterFirst)
    {
        var menu = new MenuFixture().Start(p =>
        {
            AllClues(p);
            p.stageClear.Add("Chapter1");
            p.currency = 30;
        });
        // Component is a type that both buttons share, which lets one variable hold either of
        // them.
        Component first = chapterFirst ? menu.Chapter(2) : menu.TrueStory;
        Component second = chapterFirst ? menu.TrueStory : menu.Chapter(2);

        MenuFixture.Tap(first);
        menu.No.Click();
        MenuFixture.Tap(second);
        menu.Pay.Click();

        // 30 - 10 = 20, one charge. If the declined button were still bound, 10 would be left and
        // two entries recorded.
        Assert.Equal(20, menu.Control.currency);
        Assert.Equal([chapterFirst ? "TrueStory" : "Chapter2"], menu.Control.unLockedSavept);
        Assert.Equal(chapterFirst ? 300 : 100, menu.Control.currentBookmark);
    }

    /// <summary>
    /// The columns are whether "End4" is cleared, the item watched, the item held and the expected
    /// result. An empty watches leaves all three check flags false; an empty held adds no item.
    /// </summary>
    [Theory]
    // Before "End4" every hint is hidden, whatever is held.
    [InlineData(false, "Recipe", "Recipe", false)]
    [InlineData(false, "", "", false)]
    // After it, a hint shows while its item is held ...
    [InlineData(true, "Recipe", "Recipe", true)]
    [InlineData(true, "Recipe", "DrawerKey", false)]
    [InlineData(true, "TrashRoomKey", "TrashRoomKey", true)]
    [InlineData(true, "DrawerKey", "", false)]
    // ... and one that watches no item shows at once.
    [InlineData(true, "", "", true)]
    public void A_hint_shows_after_End4_while_its_clue_item_is_held(bool end4, string watches, string held, bool shown)
    {
        var host = new Engine.Hosting.HeadlessHost();
        TrueEndStoryHintControl hint = null!;
        GameControl control = null!;
        // The callback runs when the scene loads, which is why hint and control are declared
        // outside it and filled in here.
        host.Register(2, "Hints", scene =>
        {
            var shell = scene.CreateRoot("GameControl");
            shell.AddComponent<SaveData>();
            control = shell.AddComponent<GameControl>();
            control.saveData = shell.GetComponent<SaveData>();
            var holder = scene.CreateRoot("Hint");
            // Made inactive before the component is added, so that the hint does not make its
            // check until the progress below is in place.
            holder.SetActive(false);
            hint = holder.AddComponent<TrueEndStoryHintControl>();
            hint.gameControl = control;
            hint.checkTrashRoomKey = watches == "TrashRoomKey";
            hint.checkRecipe = watches == "Recipe";
            hint.checkDrawerKey = watches == "DrawerKey";
        });
        host.LoadScene(2);
        host.Step();
        if (end4)
            control.stageClear.Add("End4");
        if (held.Length > 0)
            control.items.Add(held);

        // Activation triggers the check, and a hint whose conditions fail switches itself off
        // again. Watching "Recipe" while holding "DrawerKey" therefore ends inactive even after
        // "End4".
        hint.GameObject.SetActive(true);

        Assert.Equal(shown, hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_looks_again_each_time_it_is_shown()
    {
        var host = new Engine.Hosting.HeadlessHost();
        TrueEndStoryHintControl hint = null!;
        GameControl control = null!;
        host.Register(2, "Hints", scene =>
        {
            var shell = scene.CreateRoot("GameControl");
            control = shell.AddComponent<GameControl>();
            control.saveData = shell.AddComponent<SaveData>();
            // This object starts active, so the hint checks during loading, finds "End4" missing
            // and has hidden itself by the first assertion.
            hint = scene.CreateRoot("Hint").AddComponent<TrueEndStoryHintControl>();
            hint.gameControl = control;
            hint.checkRecipe = true;
        });
        host.LoadScene(2);
        host.Step();
        Assert.False(hint.GameObject.ActiveSelf);

        control.stageClear.Add("End4");
        control.items.Add("Recipe");
        hint.GameObject.SetActive(true);
        Assert.True(hint.GameObject.ActiveSelf);

        control.items.Remove("Recipe");
        // It has to be switched off first: activating an object that is already active changes
        // nothing, so the hint would not look again.
        hint.GameObject.SetActive(false);
        hint.GameObject.SetActive(true);
        Assert.False(hint.GameObject.ActiveSelf);
    }
}
