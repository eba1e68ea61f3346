/*
 * Drives the tabbed collection screen through showing, tab clicks, hiding and showing again, and
 * checks which panels and pages are active and which sprites the tab buttons carry. Build
 * assembles the screen inside the fixture's scene callback and leaves it inactive, so a test can
 * set the language or the audio first and then activate Root, which makes the manager open a tab.
 * Active reduces a page list to the names of its active pages, so one comparison covers both which
 * pages are on and how many.
 */
using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Tests.Collections;

public class CollectionTabsTests
{
    private sealed record Screen(CollectionsFixture Fixture, GameObject Root, CollectionAchievementPanelManager Manager);

    private static Screen Build()
    {
        GameObject? root = null;
        CollectionAchievementPanelManager? manager = null;
        var fixture = new CollectionsFixture((scene, f) =>
        {
            root = scene.CreateRoot("CollectionScreen");
            manager = root.AddComponent<CollectionAchievementPanelManager>();
            manager.collectionBtn = root.AddChild("CollectionTab").AddComponent<Image>();
            manager.achievementBtn = root.AddChild("AchievementTab").AddComponent<Image>();
            // Each sprite is named after the field it goes into, so the assertions can tell the
            // pictures apart by Name. The lookup is by string: renaming one of these fields makes
            // GetField return null and the build throw.
            foreach (var name in new[] { "collectionOn", "collectionOff", "collectionOnCN", "collectionOffCN", "achievementOn", "achievementOff" })
                typeof(CollectionAchievementPanelManager).GetField(name)!.SetValue(manager, CollectionsFixture.Sprite(name));
            manager.collectionPanel = root.AddChild("CollectionPanel");
            manager.achievementPanel = root.AddChild("AchievementPanel");
            // Page2Panel goes in first, so cgPages[0] is not the page the test expects; opening
            // simply by index 0 would show Page2Panel and fail.
            foreach (var page in new[] { "Page2Panel", "Page1Panel", "Page3Panel" })
                manager.cgPages.Add(manager.collectionPanel.AddChild(page));
            foreach (var page in new[] { "Page1", "Page2" })
                manager.achievementPages.Add(manager.achievementPanel.AddChild(page));
            root.SetActive(false);
        });
        fixture.Start();
        return new Screen(fixture, root!, manager!);
    }

    private static string[] Active(List<GameObject> pages) => pages.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    [Theory]
    [InlineData("TW", "collectionOn", "collectionOff")]
    [InlineData("CN", "collectionOnCN", "collectionOffCN")]
    public void Each_showing_opens_the_cg_tab_at_its_first_page_and_the_tabs_swap_bodies_and_pictures(string language, string cgOn, string cgOff)
    {
        var s = Build();
        s.Fixture.Control.language = language;
        var m = s.Manager;

        s.Root.SetActive(true);
        Assert.Equal(["Page1Panel"], Active(m.cgPages));
        Assert.True(m.collectionPanel!.ActiveSelf);
        Assert.False(m.achievementPanel!.ActiveSelf);
        Assert.Equal(cgOn, m.collectionBtn!.Sprite!.Name);
        Assert.Equal("achievementOff", m.achievementBtn!.Sprite!.Name);

        // The second page is switched on by hand, so the click has to turn it off as well as turn
        // Page1 on.
        m.achievementPages[1].SetActive(true);
        m.OnAchievementBtnClicked();
        Assert.Equal(["Page1"], Active(m.achievementPages));
        Assert.False(m.collectionPanel.ActiveSelf);
        Assert.True(m.achievementPanel.ActiveSelf);
        Assert.Equal(cgOff, m.collectionBtn.Sprite!.Name);
        Assert.Equal("achievementOn", m.achievementBtn.Sprite!.Name);

        // Closed on the achievement tab: the next showing is the CG tab again.
        s.Root.SetActive(false);
        s.Root.SetActive(true);
        Assert.True(m.collectionPanel.ActiveSelf);
        Assert.False(m.achievementPanel.ActiveSelf);
    }

    [Fact]
    public void A_tab_button_sounds_on_the_button_channel_before_it_opens()
    {
        var s = Build();
        var click = s.Fixture.Tone(0.4f);
        s.Manager.clcikSfx = click;
        s.Manager.audioManager = s.Fixture.Control.audioManager;
        s.Root.SetActive(true);

        // No frame is stepped after the click, so the sound must start and the panel must open
        // within this call.
        s.Manager.OnAchievementBtnClicked();

        Assert.True(s.Fixture.Control.audioManager!.buttonSFXSource!.IsPlaying);
        Assert.True(s.Manager.achievementPanel!.ActiveSelf);
    }
}
