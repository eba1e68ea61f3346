using BrineWold.Chapters;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The title's start and continue buttons and the menu backgrounds. A new player sees Start,
/// which unlocks the first chapter and opens the story; once any chapter is unlocked Continue
/// takes its place and resumes the story where it was left. A second button leads to the menu
/// hub (chapters, collections). Behind everything lie the background variants the story picks
/// with its mainMenuBG cell; the one the progress names is shown.
/// <code>
/// var menu = new ButtonColumn(rig, rig.Canvas, "Menu", ...);
/// menu.Add("StartButton", "title_start", ...);
/// TitleStartLayout.Build(rig, menu);
/// </code>
/// </summary>
public static class TitleStartLayout
{
    /// <summary>The variants a script can name, each a picture "Backgrounds/MainMenu_" + name.</summary>
    public static readonly string[] Variants = ["Normal", "Marsh", "RedJacket", "Festival", "Dawn"];

    public static ContinueBtnControl Build(ShellRig rig, ButtonColumn menu)
    {
        var ctx = ChapterLayoutContext.From(rig);
        var control = rig.Canvas.AddComponent<ContinueBtnControl>();
        control.gameControl = rig.Control;
        control.loadSceneManager = rig.Loader;

        // The column's start button becomes the new-game button; continue takes the same place.
        var start = menu.Root.FindChild("StartButton")?.GetComponent<Button>()
            ?? menu.Add("StartButton", "title_start", () => { });
        start.OnClick.RemoveAllListeners();
        start.OnClick.AddListener(() =>
        {
            rig.Click();
            control.OnBtnCliced();
        });
        var place = start.Transform;
        var resume = rig.TranslatedButton(menu.Root, "ContinueButton",
            new UiRect(place.LocalPosition.X, place.LocalPosition.Y, place.Size.X, place.Size.Y), "title_continue", () =>
            {
                rig.Click();
                control.OnBtnCliced();
            });
        resume.Transform.SetSiblingIndex(place.GetSiblingIndex() + 1);
        control.startButton = start.GameObject;
        control.continueButton = resume.GameObject;

        menu.Add("MenuButton", "title_menu", () =>
        {
            rig.Click();
            rig.Loader.FadeToLevel(MenuScene.BuildIndex);
        });

        BuildBackgrounds(rig, ctx);
        return control;
    }

    private static void BuildBackgrounds(ShellRig rig, ChapterLayoutContext ctx)
    {
        var resources = ctx.Runtime.Resources;
        var holder = rig.Canvas.FindChild("Background");
        int at = holder is null ? 0 : holder.Transform.GetSiblingIndex() + 1;
        var list = UiKit.Node(rig.Canvas, "MainMenuBackgrounds", UiRect.FullScreen);
        list.Transform.SetSiblingIndex(at);

        var controller = list.AddComponent<MainMenuController>();
        controller.gameControl = rig.Control;
        foreach (var variant in Variants)
        {
            var sprite = resources.Load<Sprite>("Backgrounds/MainMenu_" + variant);
            if (sprite is null)
                continue;
            var picture = UiKit.Image(list, variant, UiRect.FullScreen, Color.White, sprite);
            picture.PreserveAspect = false;
            picture.GameObject.SetActive(false);
            controller.mainMenuList.Add(picture.GameObject);
        }
    }
}
