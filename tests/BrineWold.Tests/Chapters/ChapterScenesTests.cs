/*
 * Plays the shipped title, menu and story scenes in a GameWorld and follows a tap from the button
 * to the progress it changes and the scene it leads to. A test opens a scene fresh, or through
 * OpenWith when it needs progress in place first, then taps nodes by their path and reads
 * world.Control. Scene changes take time, so StepUntilNewScene has to return true before
 * SceneIndex is compared. Component references belong to the scene they were found in and are
 * looked up again after a load. Since nodes are found by path, renaming one in a layout breaks the
 * tests that name it.
 */
using BrineWold.Chapters;
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Scenes.Chapters;
using BrineWold.Scenes.Collections;
using BrineWold.Shell;
using BrineWold.Story;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Chapters;

/// <summary>The title's start and continue buttons and the menu hub's chapter screen, as the shipped scenes lay them out.</summary>
public class ChapterScenesTests
{
    /// <summary>
    /// Root path of the chapter screen; tabs, tab bodies and the Jade counter are reached by
    /// appending to it.
    /// </summary>
    private const string Screen = "Canvas/ChapterScreen";

    /// <summary>
    /// Opens the menu first to get a GameControl to write to, then loads the wanted scene, even
    /// when that is the menu again, so that its objects start with the progress already set. The
    /// frame and the 1.05 seconds that follow hand the caller a scene that is already running.
    /// </summary>
    private static GameWorld OpenWith(int scene, Action<GameControl> progress)
    {
        // Progress goes in through the store, as a scene change hands it on.
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        progress(world.Control);
        world.Host.LoadScene(scene);
        world.Host.Step();
        world.Host.StepSeconds(1.05f);
        return world;
    }

    [Fact]
    public void A_new_player_gets_Start_which_unlocks_the_first_chapter_and_opens_the_story_at_its_start()
    {
        var world = new GameWorld().Open(TitleScene.BuildIndex);

        Assert.True(world.Host.Find("Canvas/Menu/StartButton").ActiveSelf);
        Assert.False(world.Host.Find("Canvas/Menu/ContinueButton").ActiveSelf);
        world.Tap("Canvas/Menu/StartButton");

        // The unlocked list was empty, so the single entry is the one that Start added.
        Assert.Equal([ContinueBtnControl.FirstChapter], world.Control.unLockedSavept);
        Assert.Equal(0, world.Control.currentBookmark);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(StoryScene.BuildIndex, world.SceneIndex);
    }

    [Fact]
    public void A_returning_player_gets_Continue_which_resumes_where_the_story_was_left()
    {
        var world = OpenWith(TitleScene.BuildIndex, c =>
        {
            c.unLockedSavept.AddRange(["Chapter1", "Chapter2"]);
            c.currentBookmark = 170;
        });

        Assert.False(world.Host.Find("Canvas/Menu/StartButton").ActiveSelf);
        world.Tap("Canvas/Menu/ContinueButton");

        // Continue adds no second "Chapter1" and leaves the bookmark at 170, so the story resumes
        // there.
        Assert.Equal(["Chapter1", "Chapter2"], world.Control.unLockedSavept);
        Assert.Equal(170, world.Control.currentBookmark);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(StoryScene.BuildIndex, world.SceneIndex);
    }

    /// <summary>
    /// The first row is a new player: the empty list gains FirstChapter. The second is a returning
    /// player, whose list and bookmark come out as they went in.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, new[] { ContinueBtnControl.FirstChapter })]
    [InlineData(new[] { "Chapter1", "Chapter2" }, 170, new[] { "Chapter1", "Chapter2" })]
    public void The_hubs_story_button_starts_or_continues_as_the_titles_does(string[] unlocked, int bookmark, string[] after)
    {
        var world = OpenWith(MenuScene.BuildIndex, c =>
        {
            c.unLockedSavept.AddRange(unlocked);
            c.currentBookmark = bookmark;
        });

        world.Tap("Canvas/Menu/StoryButton");

        Assert.Equal(after, world.Control.unLockedSavept);
        Assert.Equal(bookmark, world.Control.currentBookmark);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(StoryScene.BuildIndex, world.SceneIndex);
    }

    /// <summary>
    /// Null stands for progress left untouched, which shows "Normal". The spaces around " Festival
    /// " check that the name is trimmed before it is matched to a background.
    /// </summary>
    [Theory]
    [InlineData(null, "Normal")]
    [InlineData(" Festival ", "Festival")]
    public void The_title_shows_the_background_the_progress_names(string? variant, string shown)
    {
        var world = variant is null
            ? new GameWorld().Open(TitleScene.BuildIndex)
            : OpenWith(TitleScene.BuildIndex, c => c.mainMenuBG = variant);

        var backgrounds = world.Host.Find("Canvas/MainMenuBackgrounds");
        // Comparing the whole list of active children also proves that the other backgrounds are
        // hidden.
        Assert.Equal([shown], backgrounds.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
    }

    [Fact]
    public void The_chapter_screen_has_a_card_per_row_of_each_shipped_table()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        world.Tap("Canvas/Menu/ChaptersButton");

        var screen = world.Host.Find(Screen);
        Assert.True(screen.ActiveSelf);
        var reader = world.Host.Find("Canvas/ChapterTables").GetComponent<ChapterCSVReader>()!;
        // The ids are compared in sequence, so a missing card, an extra one or a different order
        // fails, in this table and in the two below.
        Assert.Equal(reader.myChapterDatalist.Select(r => r.chapterid), reader.chapterManagers.Select(c => c.chapterID));
        Assert.Equal(reader.myEndChapterDatalist.Select(r => r.chapterid), reader.endChapterManagers.Select(c => c.chapterID));
        Assert.Equal(reader.mytrueStoryChapterDatalist.Select(r => r.chapterid), reader.trueStoryChapterManagers.Select(c => c.chapterID));
        Assert.All(reader.chapterManagers, c => Assert.NotEqual("", c.saveChapter));
        Assert.True(world.Host.Find(Screen + "/TabBody0").ActiveSelf);
        Assert.False(world.Host.Find(Screen + "/TabBody1").ActiveSelf);
    }

    [Fact]
    public void The_chapter_screen_shows_open_locked_and_bought_chapters_and_sells_an_open_one()
    {
        // Gives three neighbouring cards different states: the first chapter, the second bought,
        // and the third open because "Chapter2" is cleared but unpaid because it is not in
        // unLockedSavept.
        var world = OpenWith(MenuScene.BuildIndex, c =>
        {
            c.unLockedSavept.AddRange(["Chapter1", "Chapter2"]);
            c.stageClear.AddRange(["Chapter1", "Chapter2"]);
            c.currency = 20;
        });
        world.Tap("Canvas/Menu/ChaptersButton");
        var reader = world.Host.Find("Canvas/ChapterTables").GetComponent<ChapterCSVReader>()!;
        var (first, bought, open) = (reader.chapterManagers[0], reader.chapterManagers[1], reader.chapterManagers[2]);

        Assert.Equal(("第一章", "歸鄉"), (first.chapterUI!.Text, first.chapterNameUI!.Text));
        Assert.False(first.costPanel!.ActiveSelf);
        Assert.True(bought.canClick);
        Assert.False(bought.costPanel!.ActiveSelf);
        Assert.True(open.canClick);
        Assert.True(open.costPanel!.ActiveSelf);
        Assert.False(open.lockImg!.ActiveSelf);

        world.Host.Tap(open.GameObject);
        var pay = world.Host.Find("Pages/ConfirmPayPanel");
        Assert.True(pay.ActiveSelf);
        world.Tap("Pages/ConfirmPayPanel/Box/PayButton");

        Assert.False(pay.ActiveSelf);
        // 20 - 10 = 10. The counter on the screen is checked next, since it has to follow the
        // stored amount.
        Assert.Equal(10, world.Control.currency);
        Assert.Equal("10", world.Host.Find(Screen + "/JadeCounter/" + CurrencyButtonLayout.AmountName).GetComponent<Label>()!.Text);
        // Compared with the card's own bookmark, so the test holds when the numbers in the shipped
        // table change.
        Assert.Equal(open.bookmark, world.Control.currentBookmark);
        Assert.Contains(open.saveChapter, world.Control.unLockedSavept);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(StoryScene.BuildIndex, world.SceneIndex);
    }

    [Fact]
    public void A_locked_chapter_on_the_screen_takes_the_tap_on_its_lock_and_opens_nothing()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        // More than the price of ten, so lack of Jade cannot be what stops the purchase.
        world.Control.currency = 50;
        world.Tap("Canvas/Menu/ChaptersButton");
        var reader = world.Host.Find("Canvas/ChapterTables").GetComponent<ChapterCSVReader>()!;
        var locked = reader.chapterManagers[1];
        Assert.True(locked.lockImg!.ActiveSelf);
        // Set just before the tap: its fall to 0 proves that the tap reached the chapter, and so
        // that the remaining checks are not passing because nothing was hit.
        world.Control.replayCount = 4;

        world.Host.Tap(locked.GameObject);

        Assert.Equal(0, world.Control.replayCount);
        Assert.False(world.Host.Find("Pages/ConfirmPayPanel").ActiveSelf);
        Assert.Equal(50, world.Control.currency);
        // No scene change is expected, so the wait is capped at 90 frames.
        Assert.False(world.StepUntilNewScene(maxFrames: 90));
    }

    [Fact]
    public void A_chapter_not_yet_open_hides_its_price_under_an_opaque_lock()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        world.Tap("Canvas/Menu/ChaptersButton");
        var reader = world.Host.Find("Canvas/ChapterTables").GetComponent<ChapterCSVReader>()!;
        // Chapter and true-story cards are reduced to pairs of lock and cost tag so that one loop
        // can check both lists.
        var locked = reader.chapterManagers.Where(c => c.lockImg!.ActiveSelf).Select(c => (c.lockImg!, c.costPanel!))
            .Concat(reader.trueStoryChapterManagers.Where(c => c.lockImg!.ActiveSelf).Select(c => (c.lockImg!, c.costPanel!)))
            .ToList();
        // With no locked card the loop below would check nothing and still pass.
        Assert.NotEmpty(locked);

        foreach (var (cover, tag) in locked)
        {
            Assert.Equal(1f, cover.GetComponent<Image>()!.Color.A);
            // Siblings are drawn in index order, the higher on top, so the tag needs the lower
            // index to lie beneath the lock.
            Assert.True(tag.Transform.GetSiblingIndex() < cover.Transform.GetSiblingIndex(), "the tag is drawn over the lock");
            var (c, t) = (cover.Transform.GetWorldRect(), tag.Transform.GetWorldRect());
            // The tag must lie inside the lock on all four sides, with touching edges allowed;
            // otherwise part of the price would stick out.
            Assert.True(t.X >= c.X && t.XMax <= c.XMax && t.Y >= c.Y && t.YMax <= c.YMax, $"the tag at {t} reaches past the lock at {c}");
        }
    }

    [Fact]
    public void The_endings_tab_opens_reached_endings_and_the_true_story_tab_shows_the_hint_after_End4()
    {
        // Two endings are cleared and one clue item is held, but none of the true story's unlock
        // values is set, so its chapter is expected to stay shut while a hint shows.
        var world = OpenWith(MenuScene.BuildIndex, c =>
        {
            c.stageClear.AddRange(["End1", "End4"]);
            c.items.Add("Recipe");
        });
        world.Tap("Canvas/Menu/ChaptersButton");
        world.Tap(Screen + "/Tab1");
        var reader = world.Host.Find("Canvas/ChapterTables").GetComponent<ChapterCSVReader>()!;

        Assert.Equal(["End1", "End4"], reader.endChapterManagers.Where(e => e.canClick).Select(e => e.unLockedChapter));

        world.Tap(Screen + "/Tab2");
        Assert.False(reader.trueStoryChapterManagers[0].canClick);
        // Hints are direct children of the tab body and are picked out by their name prefix, so a
        // new one needs a name starting with "Hint" to be covered here.
        Assert.Equal(["HintRecipe"], world.Host.Find(Screen + "/TabBody2").Transform.Children
            .Select(c => c.GameObject).Where(g => g.Name.StartsWith("Hint", StringComparison.Ordinal) && g.ActiveSelf).Select(g => g.Name));
    }

    [Fact]
    public void The_shipped_story_at_its_first_stage_clear_sells_chapter_two_and_reloads_at_its_first_line()
    {
        var world = OpenWith(StoryScene.BuildIndex, c =>
        {
            // The last line of chapter one before its clear line.
            c.currentBookmark = 159;
            c.currency = 10;
            c.unLockedSavept.Add("Chapter1");
        });
        var runner = world.Host.Find("Canvas/Systems/DialogueManager").GetComponent<DialogueManager>()!;
        Assert.Equal(159, runner.currentDialogue.bookMark);

        // The first tap finishes the typing, the second goes on to the clear line.
        world.Host.Tap(960, 600);
        world.Host.StepSeconds(0.3f);
        // Still on 159: the first tap has not moved the story on, so the second tap is needed.
        Assert.Equal(159, runner.currentDialogue.bookMark);
        world.Host.Tap(960, 600);
        world.Host.StepSeconds(1.5f);
        // A chapterState of -1 marks the clear line, where the stage-clear panel comes up. The
        // cost tag shows with it because "Chapter2" is not yet bought.
        Assert.Equal(-1, runner.currentDialogue.chapterState);
        Assert.True(runner.stageClearPanel!.ActiveSelf);
        Assert.True(runner.nextLvCost!.ActiveSelf);

        world.Host.Tap(runner.nextLvPanel!);
        world.Tap("Canvas/ClearPanels/ConfirmPayPanel/Box/PayButton");
        // Read before the scene changes, while runner and its currency button still belong to the
        // running scene. The label shows 10 - 10 = 0.
        Assert.Equal("0", runner.currencyButton!.FindChild(CurrencyButtonLayout.AmountName)!.GetComponent<Label>()!.Text);
        Assert.True(world.StepUntilNewScene());
        world.Host.StepSeconds(1.5f);

        // The reload builds a new DialogueManager, so the old reference cannot tell where the
        // story now stands.
        var again = world.Host.Find("Canvas/Systems/DialogueManager").GetComponent<DialogueManager>()!;
        Assert.NotSame(runner, again);
        Assert.Equal((166, "Chapter2", 1), (again.currentDialogue.bookMark, again.currentDialogue.saveChapter, again.currentDialogue.chapterState));
        Assert.Equal(0, world.Control.currency);
        Assert.Equal(["Chapter1", "Chapter2"], world.Control.unLockedSavept);
        // The test never added this entry; passing the clear line recorded it, and it survived the
        // reload.
        Assert.Equal(["Chapter1"], world.Control.stageClear);
    }

    [Theory]
    [InlineData(Engine.Platform.PlatformKind.Android, PosterButtonLayout.GoogleSetting)]
    [InlineData(Engine.Platform.PlatformKind.IPhone, PosterButtonLayout.AppleSetting)]
    public void The_hubs_poster_opens_the_store_page_the_build_settings_name_for_the_platform(Engine.Platform.PlatformKind platform, string setting)
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        // Set after the scene has opened, so the poster has to look up the platform when it is
        // tapped.
        world.Host.Platform.Platform = platform;

        world.Tap("Canvas/Poster/PosterButton");

        // The expected address is read from the same build settings that the poster uses, and the
        // prefix check keeps an empty setting from passing.
        string expected = GameSettings.For(world.Host.Runtime).GetString(setting);
        Assert.StartsWith("https://", expected);
        Assert.Equal([expected], world.Host.Platform.OpenedUrls);
        Assert.Equal("給遊戲評分", world.Host.Find("Canvas/Poster/PosterButton").GetComponentInChildren<Label>()!.Text);
    }
    [Theory]
    [InlineData("Canvas/Menu/ChaptersButton", "Canvas/ChapterScreen")]
    [InlineData("Canvas/Menu/CollectionsButton", "Pages/" + AchievementPagesLayout.ScreenName)]
    [InlineData("Canvas/Menu/AchievementsButton", "Pages/" + AchievementPagesLayout.ScreenName)]
    [InlineData("Canvas/Menu/SettingsButton", "Pages/SettingPanel")]
    public void A_page_open_over_the_hub_covers_its_poster_and_takes_the_taps_there(string opener, string page)
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        var poster = world.Host.Find("Canvas/Poster/PosterButton");
        // Taken while the hub is uncovered. The later tap goes to this point and not to a named
        // node, so whatever lies on top there receives it.
        var corner = poster.Transform.GetWorldRect().Center;
        world.Tap(opener);
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Host.Find(page).ActiveInHierarchy);

        var top = world.Host.Runtime.Ui.Raycast(corner);
        Assert.NotNull(top);
        // The topmost hit may be any node within the page, so its ancestors are searched for the
        // page itself.
        Assert.True(IsUnder(top!, world.Host.Find(page)), top!.Name + " is on top at the poster's place");
        world.Host.Tap(corner);
        Assert.Empty(world.Host.Platform.OpenedUrls);
    }

    /// <summary>
    /// Climbs from the node to the root and counts the node itself as under the page, so a hit on
    /// the page's own background passes too. Running out of parents gives false.
    /// </summary>
    private static bool IsUnder(Engine.Core.GameObject node, Engine.Core.GameObject page)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == page)
                return true;
        }
        return false;
    }
}
