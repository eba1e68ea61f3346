/*
 * Drives the chapter buttons of a menu built by MenuFixture and checks what a tap does to sound,
 * panels, Jade and story position. Progress is seeded in the callback given to Start, or changed
 * later on menu.Control and picked up through ReopenScreen. An unbought chapter goes through two
 * steps: the tap opens ConfirmPanel, and Pay then charges ten, records the chapter and requests
 * the scene. PeakOfNextFrame measures the sound of the coming frame, so it is read straight after
 * the action, with Quiet in between where an earlier sound could still be heard.
 */
using BrineWold.Chapters;
using BrineWold.Engine.UI;

namespace BrineWold.Tests.Chapters;

public class ChapterManagerTests
{
    /// <summary>
    /// Five signs must agree here and in IsShownLocked. The two are not opposites: a half-updated
    /// button, say clickable with its lock still showing, fails both.
    /// </summary>
    private static bool IsShownOpen(ChapterManager c) =>
        c.canClick && c.chapterUI!.Enabled && c.chapterNameUI!.Enabled && !c.lockImg!.ActiveSelf
        && c.GetComponent<Button>()!.Interactable;

    private static bool IsShownLocked(ChapterManager c) =>
        !c.canClick && !c.chapterUI!.Enabled && !c.chapterNameUI!.Enabled && c.lockImg!.ActiveSelf
        && !c.GetComponent<Button>()!.Interactable;

    [Fact]
    public void A_chapter_whose_prerequisites_are_all_uncleared_is_locked_and_a_tap_only_plays_the_lock()
    {
        // 50 Jade would cover the price of ten, so the refusal can come only from the missing
        // prerequisites.
        var menu = new MenuFixture().Start(p => p.currency = 50);
        var third = menu.Chapter(3);

        Assert.True(IsShownLocked(third));
        MenuFixture.Tap(third);

        Assert.Equal(MenuFixture.LockLevel, menu.PeakOfNextFrame(), 3);
        Assert.False(menu.ConfirmPanel.ActiveSelf);
        Assert.False(menu.Shop.ActiveSelf);
        // LevelToLoad is 0 while no chapter has been started; a start sets it to 3, as the paying
        // test shows.
        Assert.Equal(0, menu.Loader.LevelToLoad);
        Assert.Equal(50, menu.Control.currency);
    }

    /// <summary>
    /// The prerequisites combine as "or": "End2" alone or "Chapter2" alone is enough. The cost tag
    /// stays because nothing was added to unLockedSavept.
    /// </summary>
    [Theory]
    [InlineData("End2")]
    [InlineData("Chapter2")]
    public void One_cleared_prerequisite_of_two_opens_the_chapter_with_its_cost_tag(string cleared)
    {
        var menu = new MenuFixture().Start(p => p.stageClear.Add(cleared));
        var third = menu.Chapter(3);

        Assert.True(IsShownOpen(third));
        Assert.True(third.costPanel!.ActiveSelf);
        Assert.Equal(("Three", "Salt Feast"), (third.chapterUI!.Text, third.chapterNameUI!.Text));
    }

    /// <summary>
    /// The two rows sit on either side of the price: 10 Jade brings up the confirm panel, 9 the
    /// shop and its notice.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_tap_on_an_open_unbought_chapter_plays_the_lock_then_asks_for_Jade_or_opens_the_shop(int jade, bool asks)
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.currency = jade;
            p.stageClear.Add("Chapter1");
        });

        MenuFixture.Tap(menu.Chapter(2));

        Assert.Equal(MenuFixture.LockLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(asks, menu.ConfirmPanel.ActiveSelf);
        // One binding is on the pay button before any tap, hence the minus one: asking gives 2 - 1
        // = 1, going to the shop gives 1 - 1 = 0.
        Assert.Equal(asks ? 1 : 0, menu.Pay.OnClick.ListenerCount - 1);
        Assert.Equal(!asks, menu.Shop.ActiveSelf);
        Assert.Equal(!asks, menu.Notice.IsTriggerSet("NoCurrency"));
        // Opening the panel takes nothing; the charge waits for Pay.
        Assert.Equal(jade, menu.Control.currency);
    }

    [Fact]
    public void Paying_exactly_ten_Jade_records_and_starts_the_chapter_which_then_needs_no_payment()
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.currency = 10;
            p.stageClear.Add("Chapter1");
            // A bookmark of 42 differs from the chapter's own 100, so the later check proves that
            // the start moved it.
            p.currentBookmark = 42;
        });
        var second = menu.Chapter(2);
        MenuFixture.Tap(second);
        // Without this the lock sound of the tap could be measured in place of the click of the
        // payment.
        menu.Quiet();

        menu.Pay.Click();

        Assert.Equal(MenuFixture.ClickLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(0, menu.Control.currency);
        Assert.Equal("0", menu.JadeLabel.Text);
        Assert.Equal(["Chapter2"], menu.Control.unLockedSavept);
        Assert.Equal(100, menu.Control.currentBookmark);
        Assert.Equal(3, menu.Loader.LevelToLoad);
        Assert.False(menu.ConfirmPanel.ActiveSelf);

        // Back on the chapter screen the tag is gone and the chapter starts for free.
        menu.ReopenScreen();
        Assert.False(second.costPanel!.ActiveSelf);
        // The first start already left 100 here, so it is cleared to let the second start prove
        // itself.
        menu.Control.currentBookmark = 0;
        MenuFixture.Tap(second);
        Assert.Equal(MenuFixture.ClickLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(100, menu.Control.currentBookmark);
        // With 0 Jade left another charge could not be met, so this start has to be free.
        Assert.Equal(0, menu.Control.currency);
        Assert.False(menu.ConfirmPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Back")]
    [InlineData("BackKey")]
    public void Declining_one_chapter_and_confirming_another_charges_and_starts_only_the_other(string decline)
    {
        // 30 Jade pays for both chapters, so a binding left over from the declined one would show:
        // 30 - 10 - 10 = 10 instead of 20.
        var menu = new MenuFixture().Start(p =>
        {
            p.currency = 30;
            p.stageClear.AddRange(["Chapter1", "Chapter2"]);
        });

        MenuFixture.Tap(menu.Chapter(2));
        switch (decline)
        {
            case "No":
                menu.No.Click();
                break;
            case "Back":
                menu.Back.Click();
                break;
            default:
                menu.PressBackKey();
                break;
        }
        Assert.False(menu.ConfirmPanel.ActiveSelf);

        MenuFixture.Tap(menu.Chapter(3));
        menu.Pay.Click();

        Assert.Equal(20, menu.Control.currency);
        Assert.Equal(["Chapter3"], menu.Control.unLockedSavept);
        Assert.Equal(200, menu.Control.currentBookmark);
    }

    [Fact]
    public void Opening_the_panel_again_and_again_leaves_one_pay_binding()
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.currency = 30;
            p.stageClear.Add("Chapter1");
        });
        // Counted before the first tap, so it holds the bindings that the screen itself makes.
        int screenBindings = menu.Pay.OnClick.ListenerCount;

        // Six taps in all. Closing through SetActive skips the No and Back buttons, so the binding
        // has to stay single without their help, and the last tap leaves the panel up for Pay.
        for (int i = 0; i < 3; i++)
        {
            MenuFixture.Tap(menu.Chapter(2));
            menu.ConfirmPanel.SetActive(false);
            menu.Host.Step();
            MenuFixture.Tap(menu.Chapter(2));
        }
        Assert.Equal(screenBindings + 1, menu.Pay.OnClick.ListenerCount);
        menu.Pay.Click();

        Assert.Equal(20, menu.Control.currency);
    }

    [Fact]
    public void In_tester_mode_every_chapter_is_clickable_and_an_unbought_one_still_costs_ten()
    {
        // No stage is cleared, so tester mode alone makes the chapters clickable, and 10 Jade is
        // just enough for one purchase.
        var menu = new MenuFixture().Start(p =>
        {
            p.isTester = true;
            p.currency = 10;
        });

        foreach (var chapter in menu.Reader.chapterManagers)
        {
            Assert.True(chapter.canClick);
            Assert.Equal(chapter.chapter, chapter.chapterUI!.Text);
            Assert.Equal(chapter.chapterName, chapter.chapterNameUI!.Text);
        }

        menu.Chapter(3).OnChapterClicked();
        Assert.True(menu.ConfirmPanel.ActiveSelf);
        menu.Pay.Click();
        Assert.Equal(0, menu.Control.currency);
        Assert.Equal(200, menu.Control.currentBookmark);
    }

    /// <summary>
    /// With "Chapter1" cleared the ids cover three states: 1 is the first chapter, 2 is open but
    /// unbought, 3 is locked. The count is reset in all of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_tap_on_a_chapter_resets_the_replay_count(int id)
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.replayCount = 4;
            p.stageClear.Add("Chapter1");
        });

        menu.Chapter(id).OnChapterClicked();

        Assert.Equal(0, menu.Control.replayCount);
    }

    [Fact]
    public void The_first_chapter_is_always_open_and_starts_at_the_beginning_with_the_click()
    {
        // Starting from 77 makes the expected 0 a real change and not an untouched default.
        var menu = new MenuFixture().Start(p => p.currentBookmark = 77);
        var first = menu.Chapter(1);

        Assert.True(first.canClick);
        Assert.False(first.costPanel!.ActiveSelf);
        MenuFixture.Tap(first);

        Assert.Equal(MenuFixture.ClickLevel, menu.PeakOfNextFrame(), 3);
        Assert.Equal(0, menu.Control.currentBookmark);
        Assert.Equal(3, menu.Loader.LevelToLoad);
    }

    [Theory]
    [InlineData("TW", "Two", "Red Coat")]
    [InlineData("CN", "Two CN", "Red Coat CN")]
    public void The_titles_follow_the_language(string language, string number, string title)
    {
        var menu = new MenuFixture().Start(p =>
        {
            p.language = language;
            p.stageClear.Add("Chapter1");
        });

        Assert.Equal((number, title), (menu.Chapter(2).chapterUI!.Text, menu.Chapter(2).chapterNameUI!.Text));
    }

    [Fact]
    public void A_chapter_opened_while_the_screen_was_away_shows_open_when_it_is_shown_again()
    {
        var menu = new MenuFixture().Start();
        Assert.True(IsShownLocked(menu.Chapter(2)));

        // Added after the menu was built, so chapter 2 has to read stageClear again when the
        // screen comes back.
        menu.Control.stageClear.Add("Chapter1");
        menu.ReopenScreen();

        Assert.True(IsShownOpen(menu.Chapter(2)));
    }
}
