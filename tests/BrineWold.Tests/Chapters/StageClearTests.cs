/*
 * Runs the story scene on a three- or six-line script and checks what the runner, the clear panels
 * and the game control hold after a chapter opening, a stage clear or an ending. Script builds the
 * text and StoryHarness.Start loads it with the progress a test sets. ReachClear then taps on to
 * bookmark 2, where the clear line changes the queue at once and brings up its panel about a
 * second later. For that reason the tests look at the queue right after ReachClear, and step 1 to
 * 1.1 seconds before they look at or tap the panels. The purchase tests go on from there through
 * the confirmation panel and compare Jade, unlocked chapters and bookmark.
 */
using BrineWold.Chapters;
using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Collections;
using BrineWold.Shell;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Chapters;

/// <summary>The chapter card, the stage clear and the ending on the real story scene.</summary>
public class StageClearTests
{
    /// <summary>
    /// The saved name has no blanks here, while the ending's script cell is " End1 ", so the two
    /// only match if the key is trimmed before the lookup.
    /// </summary>
    private const string Achievements = """
        achievementid;savedName;achievementType;achievementName;achievementWay;achievementTypeCN;achievementNameCN;achievementWayCN
        1;End1;結局;頭班車;way;结局;头班车;way

        """;

    // Chapter one ends at bookmark 2; chapter two starts at bookmark 4, after a line the clear skips.
    private static string Script(string clearState = "-1", string nextlv = "4", string fade = "0", bool lastIsClear = false,
        string clearKey = " Chapter1 ")
    {
        // Builds one script line from named cells: the bookmark and the dialogue come first, then
        // whatever extra cells the caller adds. The invariant culture keeps the bookmark digits
        // the same on any machine.
        static string Text(int bookmark, string text, params (string, string)[] more) =>
            ScriptText.Line([("bookMark", bookmark.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("dialogue", text), .. more]);

        // With the default arguments the script has bookmarks 0 to 5: two lines of chapter one,
        // its clear at 2, a filler at 3 and chapter two at 4 and 5.
        var lines = new List<string>
        {
            Text(0, "Chapter one opens", ("chapter", "第一章"), ("chapterName", "歸鄉"), ("saveChapter", "Chapter1"),
                ("chapterState", "1"), ("fade", fade)),
            Text(1, "The marsh is quiet"),
            // Cells as an author might leave them, blanks and all.
            Text(2, "That was chapter one", ("chapter", " 第一章 "), ("chapterName", " 歸鄉 "), ("saveChapter", clearKey),
                ("chapterState", clearState), ("nextlv", nextlv)),
        };
        // Without these three lines the clear is the last line of the script, so nextlv 4 points
        // at a line that does not exist.
        if (!lastIsClear)
        {
            // This line lies between the clear and its target, so it shows whether the search for
            // bookmark 4 drops the lines before it.
            lines.Add(Text(3, "Never shown"));
            lines.Add(Text(4, "Chapter two opens", ("chapter", "第二章"), ("chapterName", "紅衣"), ("saveChapter", "Chapter2"),
                ("chapterState", "1")));
            lines.Add(Text(5, "The second chapter goes on"));
        }
        return ScriptText.Script([.. lines]);
    }

    /// <summary>
    /// The manager sits on the parent of the clear panels, so it can be found while the panels
    /// themselves are still hidden.
    /// </summary>
    private static StageClearManager Panels(StoryHarness h) => h.Find<StageClearManager>("Canvas/ClearPanels");

    private static Label JadeOnTheCurrencyButton(StoryHarness h) =>
        h.Runner.currencyButton!.FindChild(CurrencyButtonLayout.AmountName)!.GetComponent<Label>()!;

    /// <summary>Taps on to the clear line (bookmark 2) and lets its routine start.</summary>
    private static void ReachClear(StoryHarness h)
    {
        // Two taps lead from bookmark 0 to 2, and each line must settle before the next tap. After
        // the second tap only one frame is stepped, so a test still sees the state before the
        // delayed panel appears.
        h.Settle();
        h.TapScreen();
        h.Settle();
        h.TapScreen();
        h.Host.Step();
        Assert.Equal(2, h.Runner.currentDialogue.bookMark);
    }

    /// <summary>
    /// Serves as the progress setup for both Start and Load. It reuses a reader that the control
    /// already has and otherwise adds one, then replaces its rows with the single End1 row.
    /// </summary>
    private static void WithAchievements(GameControl control)
    {
        var reader = control.achievementCSVReader ?? control.GameObject.AddComponent<AchievementCSVReader>();
        reader.myAchievementDatalist.data_Achievement = AchievementCSVReader.ReadRows(Achievements, null);
        control.achievementCSVReader = reader;
    }

    /// <summary>
    /// Fade "1" holds the card back for 1.3 seconds. The test looks at 1.25 seconds, when the card
    /// must still be hidden, and again at 1.35, when it must be up.
    /// </summary>
    [Theory]
    [InlineData("0", 0f)]
    [InlineData("1", 1.3f)]
    public void A_chapter_line_shows_its_card_at_once_or_after_its_fade(string fade, float delay)
    {
        var h = StoryHarness.Start(Script(fade: fade));
        var card = h.Runner.chapterPanel!;

        // The texts are already in place while the card is still hidden, so this check comes
        // before any waiting.
        Assert.Equal(("第一章", "歸鄉"), (h.Runner.chapterTextUI!.Text, h.Runner.chapterNameUI!.Text));
        if (delay > 0)
        {
            h.Host.StepSeconds(delay - 0.05f);
            Assert.False(card.ActiveSelf);
            h.Host.StepSeconds(0.1f);
        }
        Assert.True(card.ActiveSelf);

        // The card's own timeline takes it away again.
        h.Host.StepSeconds(Scenes.Chapters.ClearPanelsLayout.CardSeconds + 0.1f);
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void A_stage_clear_whose_next_chapter_is_unlocked_goes_on_there_for_free()
    {
        // Three Jade is less than the price of ten, so the move to the unlocked chapter could not
        // succeed if it were charged.
        var h = StoryHarness.Start(Script(), c =>
        {
            c.unLockedSavept.AddRange(["Chapter1", "Chapter2"]);
            c.currency = 3;
        });
        ReachClear(h);

        Assert.False(h.Runner.continueButton.Enabled);
        Assert.True(h.Runner.nextLvPanel!.ActiveSelf);
        Assert.False(h.Runner.nextLvCost!.ActiveSelf);
        // The search takes bookmarks 3 and 4 off the queue and keeps 4 as the next chapter's
        // opening line, which leaves only bookmark 5 waiting.
        Assert.Equal(4, h.Runner.checkNextLvDialogue.bookMark);
        Assert.Equal(1, h.Runner.dialogueQueue.Count);
        Assert.False(h.Runner.stageClearPanel!.ActiveSelf);

        h.Host.StepSeconds(1f);
        Assert.True(h.Runner.stageClearPanel.ActiveSelf);
        Assert.False(h.Runner.endClearPanel!.ActiveSelf);
        // The stage is recorded with the blanks of its script cell, unlike the achievement key of
        // an ending, which is trimmed.
        Assert.Equal([" Chapter1 "], h.Control.stageClear);

        // Calls the handler directly. Since Chapter2 is unlocked, it sets the bookmark without
        // opening the confirmation panel.
        Panels(h).OnNextLvClicked();
        Assert.Equal(4, h.Control.currentBookmark);
        Assert.Equal(3, h.Control.currency);
        Assert.False(Panels(h).confirmPayPanel!.ActiveSelf);

        // The story scene comes back at the next chapter's first line.
        h.Load();
        h.Settle();
        Assert.Equal("Chapter two opens", h.Runner.dialogueText.PlainText);
    }

    [Fact]
    public void Buying_the_locked_next_chapter_with_ten_Jade_leaves_none_and_reloads_there()
    {
        // Exactly the price: 10 - 10 = 0, which covers the boundary where the balance just
        // suffices.
        var h = StoryHarness.Start(Script(), c =>
        {
            c.unLockedSavept.Add("Chapter1");
            c.currency = 10;
        });
        ReachClear(h);
        h.Host.StepSeconds(1.1f);
        var panels = Panels(h);

        Assert.True(h.Runner.nextLvCost!.ActiveSelf);
        h.Host.Tap(h.Runner.nextLvPanel!);
        Assert.True(panels.confirmPayPanel!.ActiveSelf);
        h.Host.Tap(panels.payButton!.GameObject);

        Assert.False(panels.confirmPayPanel.ActiveSelf);
        Assert.Equal(0, h.Control.currency);
        Assert.Equal("0", JadeOnTheCurrencyButton(h).Text);
        Assert.Equal(["Chapter1", "Chapter2"], h.Control.unLockedSavept);
        Assert.Equal(4, h.Control.currentBookmark);

        h.Load();
        h.Settle();
        Assert.Equal("Chapter two opens", h.Runner.dialogueText.PlainText);
        Assert.Equal(0, h.Control.currency);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Back")]
    public void Declining_the_next_chapter_unbinds_the_pay_button(string decline)
    {
        var h = StoryHarness.Start(Script(), c => c.currency = 25);
        ReachClear(h);
        h.Host.StepSeconds(1.1f);
        var panels = Panels(h);
        // The pay button may carry listeners of the screen itself, so the test counts relative to
        // this number rather than to zero.
        int screenBindings = panels.payButton!.OnClick.ListenerCount;

        h.Host.Tap(h.Runner.nextLvPanel!);
        // Opening the panel binds one purchase to the shared pay button. Declining must take that
        // one away again, or the bindings would pile up with each opening.
        Assert.Equal(screenBindings + 1, panels.payButton.OnClick.ListenerCount);
        h.Host.Tap((decline == "No" ? panels.noButton : panels.backButton)!.GameObject);

        Assert.False(panels.confirmPayPanel!.ActiveSelf);
        Assert.Equal(screenBindings, panels.payButton.OnClick.ListenerCount);

        // Opened again and paid: charged once.
        h.Host.Tap(h.Runner.nextLvPanel!);
        h.Host.Tap(panels.payButton.GameObject);
        // One charge leaves 25 - 10 = 15. A purchase still bound from the declined opening would
        // charge a second time and leave 5.
        Assert.Equal(15, h.Control.currency);
    }

    [Fact]
    public void With_too_little_Jade_the_next_chapter_opens_the_scenes_shop_and_its_notice_instead()
    {
        // Nine is one short of the price, so the tap must lead to the shop and leave both Jade and
        // bookmark untouched.
        var h = StoryHarness.Start(Script(), c => c.currency = 9);
        ReachClear(h);
        h.Host.StepSeconds(1.1f);
        var panels = Panels(h);
        var shop = h.Find("Canvas/" + ShopPanelLayout.PanelName);
        var notice = h.Find<Animator>("Canvas/" + StageClearManager.NoCurrencyNoticeName);
        Assert.False(shop.ActiveSelf);

        h.Host.Tap(h.Runner.nextLvPanel!);

        Assert.True(shop.ActiveSelf);
        Assert.Same(shop, panels.shopPanel);
        // The animator may already have used up the trigger and entered the state of the same
        // name, so either sign counts as the notice having been started.
        Assert.True(notice.IsTriggerSet(ChapterManager.NoCurrencyTrigger) || notice.CurrentStateName == ChapterManager.NoCurrencyTrigger);
        Assert.False(panels.confirmPayPanel!.ActiveSelf);
        Assert.Equal(9, h.Control.currency);
        Assert.Equal(2, h.Control.currentBookmark);

        // A video later (here: a gift), the shop is closed and the chapter bought from the same panel.
        h.Control.currency = 10;
        h.Host.Tap(h.Find("Canvas/ShopPanel/Card/CloseButton"));
        h.Host.Tap(h.Runner.nextLvPanel!);
        h.Host.Tap(panels.payButton!.GameObject);
        Assert.Equal(0, h.Control.currency);
        Assert.Equal(4, h.Control.currentBookmark);
    }

    [Fact]
    public void An_ending_unlocks_its_trimmed_achievement_once_and_records_the_stage_as_written_once()
    {
        // State -2 selects the ending panel instead of the stage clear panel, and nextlv -1 means
        // that no chapter follows.
        string script = Script(clearState: "-2", nextlv: "-1", clearKey: " End1 ");
        var h = StoryHarness.Start(script, c =>
        {
            WithAchievements(c);
            // The stage is recorded before play begins, so a single entry afterwards shows that
            // the duplicate check compares the key with its blanks.
            c.stageClear.Add(" End1 ");
        });
        ReachClear(h);
        h.Host.StepSeconds(1.1f);

        Assert.True(h.Runner.endClearPanel!.ActiveSelf);
        Assert.False(h.Runner.stageClearPanel!.ActiveSelf);
        // The chapter cells of the clear line have blanks around them in the script, and the panel
        // shows them without.
        Assert.Equal(("第一章", "歸鄉"), (h.Runner.endNum!.Text, h.Runner.endName!.Text));
        Assert.Equal(["End1"], h.Control.achievementList);
        Assert.Equal([" End1 "], h.Control.stageClear);
        Assert.False(h.Runner.nextLvPanel!.ActiveSelf);

        // Played again: nothing is added twice.
        h.Load(WithAchievements);
        ReachClear(h);
        h.Host.StepSeconds(1.1f);
        Assert.Equal(["End1"], h.Control.achievementList);
        Assert.Equal([" End1 "], h.Control.stageClear);
    }

    [Theory]
    [InlineData("-1", false)]
    [InlineData("4", true)]
    public void A_clear_without_a_next_chapter_hides_the_next_chapter_button(string nextlv, bool lastIsClear)
    {
        // Two ways to have no next chapter: nextlv says so with -1 although lines follow, or it
        // names bookmark 4 when the clear is the last line.
        var h = StoryHarness.Start(Script(nextlv: nextlv, lastIsClear: lastIsClear));
        ReachClear(h);
        h.Host.StepSeconds(1.1f);

        Assert.True(h.Runner.stageClearPanel!.ActiveSelf);
        Assert.False(h.Runner.nextLvPanel!.ActiveSelf);
        Assert.False(h.Runner.nextLvCost!.ActiveSelf);
    }

    [Fact]
    public void A_next_chapter_bookmark_that_is_not_ahead_leaves_the_queue_and_shows_the_price()
    {
        var h = StoryHarness.Start(Script(nextlv: "99"), c => c.unLockedSavept.Add("Chapter2"));
        ReachClear(h);

        Assert.Equal(3, h.Runner.dialogueQueue.Count);
        Assert.Equal(default, h.Runner.checkNextLvDialogue);
        Assert.True(h.Runner.nextLvPanel!.ActiveSelf);
        Assert.True(h.Runner.nextLvCost!.ActiveSelf);
    }

    [Fact]
    public void The_clear_panels_menu_button_leads_to_the_menu_scene()
    {
        var h = StoryHarness.Start(Script());
        ReachClear(h);
        h.Host.StepSeconds(1.1f);
        var loader = h.Find<LoadSceneManager>("Transition");

        h.Host.Tap(h.Find("Canvas/ClearPanels/StageClearPanel/Box/MenuButton"));

        Assert.Same(loader, Panels(h).loadSceneManager);
        Assert.Equal(2, loader.LevelToLoad);
    }
}
