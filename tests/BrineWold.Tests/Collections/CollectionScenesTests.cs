/*
 * Opens the shipped menu and story scenes in a GameWorld and drives them by taps, the way a player
 * would, to check the achievement pages, the Jade shop, the unlock popup and the layout of the
 * cards. Objects are found by path in the menu and mostly by name in the story scene. A new world
 * starts with 20 Jade and a watched video adds five, which is where the 20 and 25 in the tests
 * come from. Some effects need frames to pass, so steps stand between an action and the check of
 * an animation or a counter.
 */
using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Scenes.Collections;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Collections;

/// <summary>The collections as the shipped scenes lay them out.</summary>
public class CollectionScenesTests
{
    private static string LabelText(GameWorld world, string path) => world.Host.Find(path).GetComponent<Label>()!.Text;

    [Fact]
    public void The_menu_hubs_achievement_pages_show_every_achievement_of_the_table()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        // Added before the screen is opened, because entries look up their unlocked state when
        // they are shown.
        world.Control.achievementList.Add("GoodBoy");
        var table = AchievementCSVReader.ReadRows(File.ReadAllText(Path.Combine(ContentPaths.Root, "CSV", "BrineWoldAchievement.txt")), null);

        world.Host.Tap(world.Host.Find("Canvas/Menu/AchievementsButton"));

        var screen = world.Host.Find("Pages/" + AchievementPagesLayout.ScreenName);
        var manager = screen.GetComponent<CollectionAchievementPanelManager>()!;
        Assert.True(screen.ActiveSelf);
        Assert.True(manager.achievementPanel!.ActiveSelf);
        var entries = screen.GetComponentsInChildren<AchievementManager>(includeInactive: true);
        // Inactive entries are included since the later pages are hidden. The comparison covers
        // order as well as content, so a missing, doubled or misplaced entry fails.
        Assert.Equal(table.Select(r => r.achievementid), entries.Select(e => e.achievementID));
        Assert.Equal(["Page1"], manager.achievementPages.Where(p => p.ActiveSelf).Select(p => p.Name));

        var goodBoy = entries.Single(e => e.savedName.Trim() == "GoodBoy");
        Assert.Equal("好狗狗", goodBoy.achievementNameText!.Text);
        // Entries on hidden pages are left out, as they have not been shown yet and so have not
        // written their locked name.
        Assert.All(entries.Where(e => e != goodBoy && e.GameObject.ActiveInHierarchy), e => Assert.Equal("???", e.achievementNameText!.Text));

        world.Host.Tap(goodBoy.GameObject);
        // Gives the box's animation time to bring the box up before it is checked.
        world.Host.Step(20);
        var box = manager.achievementPanel.FindChild("AchievementWay")!.FindChild("Box")!;
        Assert.True(box.ActiveSelf);
        // Compares with the raw table cell, which holds only while this achievement's way contains
        // no ampersand, since the entry turns ampersands into line breaks.
        Assert.Equal(table.Single(r => r.savedName == "GoodBoy").achievementWay, goodBoy.achievementWayText!.Text);

        // The box covers the tab until a tap puts it away.
        world.Host.Tap(world.Host.Find("Pages/CollectionScreen/Card/AchievementPanel/Page1/NextPage"));
        world.Host.Step(2);
        Assert.False(box.ActiveSelf);
        Assert.Equal(["Page1"], manager.achievementPages.Where(p => p.ActiveSelf).Select(p => p.Name));

        // The same tap as before now reaches the tab, because the first one was spent on closing
        // the box.
        world.Host.Tap(world.Host.Find("Pages/CollectionScreen/Card/AchievementPanel/Page1/NextPage"));
        Assert.Equal(["Page2"], manager.achievementPages.Where(p => p.ActiveSelf).Select(p => p.Name));
    }

    [Fact]
    public void The_hubs_jade_counter_opens_the_shop_whose_video_pays_five_jade_shown_on_both_labels()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        Assert.Equal("20", LabelText(world, "Canvas/JadeCounter/" + CurrencyButtonLayout.AmountName));

        world.Host.Tap(world.Host.Find("Canvas/JadeCounter"));
        var shop = world.Host.Find("Pages/" + ShopPanelLayout.PanelName);
        Assert.True(shop.ActiveSelf);
        // The button that adds Jade for testers must stay hidden in an ordinary game.
        Assert.False(world.Host.Find("Pages/ShopPanel/Card/TesterJade/AddJadeButton").ActiveSelf);

        world.Host.Tap(world.Host.Find("Pages/ShopPanel/Card/WatchVideoButton"));
        // The tap only requests the video. The Jade is paid once the video has been watched to its
        // end.
        Assert.Single(world.Host.RewardedVideo.ShowRequests);
        world.Host.RewardedVideo.WatchToEnd();

        Assert.Equal(25, world.Control.currency);
        Assert.Equal("25", LabelText(world, "Pages/ShopPanel/Card/Balance"));
        // The shop's balance is right immediately after the reward, while the counter on the menu
        // needs one more frame to catch up.
        world.Host.Step();
        Assert.Equal("25", LabelText(world, "Canvas/JadeCounter/" + CurrencyButtonLayout.AmountName));
    }

    [Fact]
    public void The_story_scenes_currency_button_shows_the_jade_and_an_unlock_slides_the_popup_in_and_out()
    {
        var world = new GameWorld().Open(StoryScene.BuildIndex);
        var control = BrineWold.Shell.GameControl.instance!;
        // Searches from the roots and includes inactive objects, so the amount label is found
        // wherever it hangs and whether or not it is showing.
        var amount = control.GameObject.Scene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<CurrencyManager>(includeInactive: true))
            .First(c => c.GameObject.Name == CurrencyButtonLayout.AmountName);
        Assert.Equal("20", amount.GetComponent<Label>()!.Text);
        Assert.NotNull(control.achievementCSVReader);

        control.OnUnlockAchievement("GoodBoy");

        Assert.Equal("好狗狗", control.achievementName!.Text);
        var card = control.getAchievementAnim!.GameObject.FindChild("Card")!.Transform;
        // Waits slightly longer than the slide, so the card has come to rest at its shown
        // position, compared to one decimal.
        world.Host.StepSeconds(AchievementPopupLayout.SlideSeconds + 0.1f);
        Assert.Equal(AchievementPopupLayout.ShownX, card.LocalPosition.X, 1);
        // Covers the hold and the slide back, with a little to spare, after which the animator
        // must be idle and ready for another unlock.
        world.Host.StepSeconds(AchievementPopupLayout.HoldSeconds + AchievementPopupLayout.SlideSeconds + 0.2f);
        Assert.Equal(AchievementPopupLayout.HiddenX, card.LocalPosition.X, 1);
        Assert.Equal("Idle", control.getAchievementAnim.CurrentStateName);
    }

    // The first object of the scene with this name, wherever it hangs.
    private static GameObject Named(GameWorld world, string name)
    {
        // Walks the tree with a stack, inactive objects included. The last root and the last child
        // are visited first, which decides the result if a name occurs more than once.
        var open = new Stack<Transform>(world.Scene.Roots.Select(r => r.Transform));
        while (open.Count > 0)
        {
            var t = open.Pop();
            if (t.GameObject.Name == name)
                return t.GameObject;
            foreach (var child in t.Children)
                open.Push(child);
        }
        // Fails with the missing name instead of returning null, so a renamed object is easy to
        // spot.
        throw new InvalidOperationException("no object named " + name);
    }

    [Fact]
    public void The_story_scenes_currency_button_opens_the_shop_and_a_watched_video_shows_on_the_shop_and_the_button()
    {
        var world = new GameWorld().Open(StoryScene.BuildIndex);
        var button = Named(world, "CurrencyButton");
        var onButton = button.FindChild(CurrencyButtonLayout.AmountName)!.GetComponent<Label>()!;
        var shop = Named(world, ShopPanelLayout.PanelName);
        Assert.False(shop.ActiveSelf);

        world.Host.Tap(button);
        Assert.True(shop.ActiveSelf);
        world.Host.Tap(shop.FindChild("Card")!.FindChild("WatchVideoButton")!);
        world.Host.RewardedVideo.WatchToEnd();

        Assert.Equal(25, world.Control.currency);
        Assert.Equal("25", shop.FindChild("Card")!.FindChild("Balance")!.GetComponent<Label>()!.Text);
        world.Host.Step();
        Assert.Equal("25", onButton.Text);

        // Closing the shop must not disturb the new amount on the button.
        world.Host.Tap(shop.FindChild("Card")!.FindChild("CloseButton")!);
        Assert.False(shop.ActiveSelf);
        Assert.Equal("25", onButton.Text);
    }

    [Theory]
    [InlineData(MenuScene.BuildIndex, "JadeCounter")]
    [InlineData(StoryScene.BuildIndex, "CurrencyButton")]
    public void The_jade_amount_is_written_in_its_buttons_caption_colour_so_it_reads_on_paper_and_on_dark_buttons(int scene, string buttonName)
    {
        var world = new GameWorld().Open(scene);
        var button = Named(world, buttonName);
        // The caption is taken to be the first direct child with a label that is not the amount
        // itself.
        var caption = button.Transform.Children.Select(c => c.GameObject)
            .First(c => c.Name != CurrencyButtonLayout.AmountName && c.GetComponent<Label>() is not null).GetComponent<Label>()!;

        Assert.Equal(caption.Color, button.FindChild(CurrencyButtonLayout.AmountName)!.GetComponent<Label>()!.Color);
    }

    [Theory]
    [InlineData("zh-TW", "還沒有收集到任何 CG")]
    [InlineData("zh-CN", "还没有收集到任何 CG")]
    public void The_cg_tab_says_plainly_that_nothing_is_collected_yet(string systemLanguage, string start)
    {
        // The system language given to the new world decides which of the two texts the page
        // shows.
        var world = new GameWorld(systemLanguage).Open(MenuScene.BuildIndex);

        world.Host.Tap(world.Host.Find("Canvas/Menu/CollectionsButton"));

        var page = world.Host.Find("Pages/CollectionScreen/Card/CollectionPanel/" + CollectionAchievementPanelManager.FirstCgPage);
        Assert.True(page.ActiveInHierarchy);
        // Only the start is compared, so the rest of the hint can be reworded freely.
        Assert.StartsWith(start, page.FindChild("Hint")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_shop_and_the_collection_screen_keep_their_buttons_inside_their_cards_and_apart()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        // Tester mode shows the additional Jade button, so the check covers the shop at its
        // fullest.
        world.Control.isTester = true;

        world.Host.Tap(world.Host.Find("Canvas/Menu/AchievementsButton"));
        ButtonsInsideAndApart(world, "Pages/CollectionScreen/Card");
        world.Host.Tap(world.Host.Find("Pages/CollectionScreen/Card/CloseButton"));

        world.Host.Tap(world.Host.Find("Canvas/JadeCounter"));
        // One frame lets the shop take up tester mode before its buttons are measured.
        world.Host.Step();
        ButtonsInsideAndApart(world, "Pages/ShopPanel/Card");
        world.Host.Tap(world.Host.Find("Pages/ShopPanel/Card/InfoButton"));
        ButtonsInsideAndApart(world, "Pages/ShopPanel/ShopInfoPanel/Card");
    }

    private static void ButtonsInsideAndApart(GameWorld world, string path)
    {
        var card = world.Host.Find(path);
        Assert.True(card.ActiveInHierarchy, path);
        // The card's own rect is the face inside the painted rim, and the frame's inner line runs a
        // little inside that: buttons keep clear of it.
        const float clear = 12f;
        var r = card.Transform.GetWorldRect();
        // The margin comes off both sides: a card 100 wide starting at 0 leaves buttons the range
        // from 12 to 88.
        var face = new Engine.Core.Rect(r.X + clear, r.Y + clear, r.Width - 2 * clear, r.Height - 2 * clear);
        var buttons = card.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => (b.GameObject.Name, Rect: b.Transform.GetWorldRect())).ToList();
        // Without this check, a card with no active buttons would pass the loop below untested.
        Assert.NotEmpty(buttons);
        foreach (var (name, rect) in buttons)
        {
            Assert.True(rect.X >= face.X && rect.XMax <= face.XMax && rect.Y >= face.Y && rect.YMax <= face.YMax,
                $"{path}: {name} {rect} reaches past the card {face}");
            // Comparing names by ordinal takes each pair once and keeps a button from being tested
            // against itself. It relies on the buttons of a card having different names.
            foreach (var (other, otherRect) in buttons)
                Assert.False(string.CompareOrdinal(name, other) < 0 && rect.Overlaps(otherRect), $"{path}: {name} covers {other}");
        }
    }
}
