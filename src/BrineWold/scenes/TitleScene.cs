/*
 * Builds the title screen on the shell rig, from the back layer to the front: background, shade,
 * name block, menu and version label. The name is a painted logo when its sprite loads and
 * translated text otherwise. Starting fades to the menu scene through the rig's loader, while the
 * quit button and the back key share one confirmation object owned by the settings panel.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Scenes;

/// <summary>Build index 1, the title: the game's name over the fogged marsh, start, settings and quit.</summary>
public sealed class TitleScene : ISceneDefinition
{
    public const int BuildIndex = 1;

    /// <summary>The traditional logo; its presence says the painted logos are there.</summary>
    public const string LogoSprite = "UI/Logo_TW";

    public string Name => "Title";

    public void Build(Scene scene)
    {
        var rig = ShellRig.Build(scene);
        rig.Background("Backgrounds/Marsh_Fog");
        UiKit.Image(rig.Canvas, "Shade", UiRect.FullScreen, Color.White,
            UiTextures.VerticalGradient(new Color(0.01f, 0.03f, 0.04f, 0.82f), new Color(0.02f, 0.05f, 0.07f, 0.25f)));

        var block = UiKit.Node(rig.Canvas, "TitleBlock", new UiRect(0, 250, 1600, 420));
        if (UiTheme.Sprite(rig.Runtime.Resources, LogoSprite) is { } logo)
        {
            // The painted logo carries the name in each script; the key table picks the one to show.
            var image = UiKit.Image(block, "Logo", new UiRect(0, 40, 1150, 427), Color.White, logo);
            // Keeps the picture's own proportions inside the 1150 by 427 box instead of stretching
            // it.
            image.PreserveAspect = true;
            var translate = image.GameObject.AddComponent<TranslateImageControl>();
            translate.ImageCSV = rig.ImageKeys;
            translate.gameControl = rig.Control;
            translate.keyID = "title_logo";
        }
        else
        {
            rig.TranslatedLabel(block, "Title", new UiRect(0, 40, 1600, 190), "title_name", UiTheme.TitleSize + 14).Bold = true;
            UiKit.Label(block, "Latin", new UiRect(0, -80, 1000, 60), "B R I N E W O L D", UiTheme.BodySize, color: UiTheme.Brass);
        }
        rig.TranslatedLabel(block, "Tagline", new UiRect(0, -150, 1400, 56), "title_tagline", UiTheme.SmallSize + 4, color: UiTheme.Text)
            .Outline = true;

        // Must come before the menu, whose settings button binds to this panel's Open as it is
        // added.
        var settings = SettingsPanel.Build(rig);
        var menu = new ButtonColumn(rig, rig.Canvas, "Menu", new UiRect(0, -62, 460, 88), gap: 20f);
        menu.Add("StartButton", "title_start", () =>
        {
            rig.Click();
            rig.Loader.FadeToLevel(MenuScene.BuildIndex);
        });
        // Gets the same menu between two Add calls, so anything it adds follows start and precedes
        // settings in call order.
        Chapters.TitleStartLayout.Build(rig, menu);
        menu.Add("SettingsButton", "title_settings", settings.Open, UiTheme.ButtonFillQuiet);
        menu.Add("QuitButton", "title_quit", () =>
        {
            rig.Click();
            // Only shows the confirmation; this click does not end the app.
            settings.QuitConfirm.SetActive(true);
        }, UiTheme.ButtonFillQuiet);

        UiKit.Label(rig.Canvas, "Version", new UiRect(780, -510, 320, 44), "", UiTheme.SmallSize - 4, TextAlignment.Right, UiTheme.TextMuted)
            .GameObject.AddComponent<ShowVersionControl>();

        // GameControl.BackButtonAction shows this when pages are registered but none is active;
        // with an empty pagesObj it returns before reaching it.
        rig.Control.backButtonLastObj = settings.QuitConfirm;
    }
}
