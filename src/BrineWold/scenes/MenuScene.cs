using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes;

/// <summary>
/// Build index 2, the menu hub that the settings' menu button, the clear panels and the
/// game-over panel lead to. The column on the left takes the buttons of the screens that
/// hang off the menu (chapters, collections, achievements) as they are added.
/// </summary>
public sealed class MenuScene : ISceneDefinition
{
    public const int BuildIndex = 2;

    public string Name => "Menu";

    public void Build(Scene scene)
    {
        var rig = ShellRig.Build(scene);
        rig.Background("Backgrounds/MainMenu_Normal");
        UiKit.Image(rig.Canvas, "SideShade", new UiRect(-480, 0, 960, 1080), Color.White,
            UiTextures.HorizontalGradient(new Color(0.02f, 0.05f, 0.07f, 0.9f), new Color(0.02f, 0.05f, 0.07f, 0f)));

        rig.TranslatedLabel(rig.Canvas, "GameName", new UiRect(-620, 410, 600, 90), "title_name", UiTheme.HeadingSize + 8)
            .Bold = true;
        rig.TranslatedLabel(rig.Canvas, "Heading", new UiRect(-620, 340, 600, 56), "menu_heading", UiTheme.BodySize - 4, color: UiTheme.Brass);

        var settings = SettingsPanel.Build(rig);
        var menu = new ButtonColumn(rig, rig.Canvas, "Menu", new UiRect(-620, 190, 460, 96));
        // The same start-or-continue rule as the title's button: a new game records the first chapter as begun.
        BrineWold.Chapters.ContinueBtnControl? story = null;
        var storyButton = menu.Add("StoryButton", "menu_story", () =>
        {
            rig.Click();
            story!.OnBtnCliced();
        });
        story = storyButton.GameObject.AddComponent<BrineWold.Chapters.ContinueBtnControl>();
        story.gameControl = rig.Control;
        story.loadSceneManager = rig.Loader;
        // The poster belongs to the hub itself: built before the chapter screen (which lies on
        // the same layer) so that screen, like every page, covers it and takes taps over it.
        Chapters.PosterButtonLayout.Build(rig, rig.Canvas);
        var collections = Collections.MenuCollectionsLayout.Build(rig, menu);
        Chapters.ChapterScreensLayout.Build(rig, menu, collections);
        menu.Add("SettingsButton", "menu_settings", settings.Open, UiTheme.ButtonFillQuiet);
        menu.Add("TitleButton", "menu_back_title", () =>
        {
            rig.Click();
            rig.Loader.FadeToLevel(TitleScene.BuildIndex);
        }, UiTheme.ButtonFillQuiet);

        rig.Control.backButtonLastObj = settings.QuitConfirm;
    }
}
