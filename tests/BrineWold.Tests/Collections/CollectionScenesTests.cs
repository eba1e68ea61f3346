using BrineWold.Collections;
using BrineWold.Engine.Animation;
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
        world.Control.achievementList.Add("GoodBoy");
        var table = AchievementCSVReader.ReadRows(File.ReadAllText(Path.Combine(ContentPaths.Root, "CSV", "BrineWoldAchievement.txt")), null);

        world.Host.Tap(world.Host.Find("Canvas/Menu/AchievementsButton"));

        var screen = world.Host.Find("Pages/" + AchievementPagesLayout.ScreenName);
        var manager = screen.GetComponent<CollectionAchievementPanelManager>()!;
        Assert.True(screen.ActiveSelf);
        Assert.True(manager.achievementPanel!.ActiveSelf);
        var entries = screen.GetComponentsInChildren<AchievementManager>(includeInactive: true);
        Assert.Equal(table.Select(r => r.achievementid), entries.Select(e => e.achievementID));
        Assert.Equal(["Page1"], manager.achievementPages.Where(p => p.ActiveSelf).Select(p => p.Name));

        var goodBoy = entries.Single(e => e.savedName.Trim() == "GoodBoy");
        Assert.Equal("好狗狗", goodBoy.achievementNameText!.Text);
        Assert.All(entries.Where(e => e != goodBoy && e.GameObject.ActiveInHierarchy), e => Assert.Equal("???", e.achievementNameText!.Text));

        world.Host.Tap(goodBoy.GameObject);
        world.Host.Step(20);
        var box = manager.achievementPanel.FindChild("AchievementWay")!.FindChild("Box")!;
        Assert.True(box.ActiveSelf);
        Assert.Equal(table.Single(r => r.savedName == "GoodBoy").achievementWay, goodBoy.achievementWayText!.Text);

        // The box covers the tab until a tap puts it away.
        world.Host.Tap(world.Host.Find("Pages/CollectionScreen/Card/AchievementPanel/Page1/NextPage"));
        world.Host.Step(2);
        Assert.False(box.ActiveSelf);
        Assert.Equal(["Page1"], manager.achievementPages.Where(p => p.ActiveSelf).Select(p => p.Name));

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
        Assert.False(world.Host.Find("Pages/ShopPanel/Card/TesterJade/AddJadeButton").ActiveSelf);

        world.Host.Tap(world.Host.Find("Pages/ShopPanel/Card/WatchVideoButton"));
        Assert.Single(world.Host.RewardedVideo.ShowRequests);
        world.Host.RewardedVideo.WatchToEnd();

        Assert.Equal(25, world.Control.currency);
        Assert.Equal("25", LabelText(world, "Pages/ShopPanel/Card/Balance"));
        world.Host.Step();
        Assert.Equal("25", LabelText(world, "Canvas/JadeCounter/" + CurrencyButtonLayout.AmountName));
    }

    [Fact]
    public void The_story_scenes_currency_button_shows_the_jade_and_an_unlock_slides_the_popup_in_and_out()
    {
        var world = new GameWorld().Open(StoryScene.BuildIndex);
        var control = BrineWold.Shell.GameControl.instance!;
        var amount = control.GameObject.Scene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<CurrencyManager>(includeInactive: true))
            .First(c => c.GameObject.Name == CurrencyButtonLayout.AmountName);
        Assert.Equal("20", amount.GetComponent<Label>()!.Text);
        Assert.NotNull(control.achievementCSVReader);

        control.OnUnlockAchievement("GoodBoy");

        Assert.Equal("好狗狗", control.achievementName!.Text);
        var card = control.getAchievementAnim!.GameObject.FindChild("Card")!.Transform;
        world.Host.StepSeconds(AchievementPopupLayout.SlideSeconds + 0.1f);
        Assert.Equal(AchievementPopupLayout.ShownX, card.LocalPosition.X, 1);
        world.Host.StepSeconds(AchievementPopupLayout.HoldSeconds + AchievementPopupLayout.SlideSeconds + 0.2f);
        Assert.Equal(AchievementPopupLayout.HiddenX, card.LocalPosition.X, 1);
        Assert.Equal("Idle", control.getAchievementAnim.CurrentStateName);
    }
}
