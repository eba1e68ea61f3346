/*
 * Builds the opening scene in one pass: a black backdrop over the shell rig, then a card whose
 * texts and rule fade in, hold and fade out together, with a control on the same object that is
 * given the rig's loader and the title's build index.
 */
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Scenes;

/// <summary>Build index 0, the app's first scene: the studio card, then on to the title behind the fade.</summary>
public sealed class TitleCardScene : ISceneDefinition
{
    public const int BuildIndex = 0;

    public string Name => "TitleCard";

    public void Build(Scene scene)
    {
        var rig = ShellRig.Build(scene);
        UiKit.Image(rig.Canvas, "Background", UiRect.FullScreen, Color.Black);

        var card = UiKit.Node(rig.Canvas, "Card", UiRect.FullScreen);
        // One alpha on the group fades the card's children together; 0 matches the clip's first
        // key, so the card starts hidden.
        card.AddComponent<CanvasGroup>().Alpha = 0f;
        rig.TranslatedLabel(card, "Studio", new UiRect(0, 50, 1400, 100), "studio_card", 68f, color: UiTheme.Text);
        UiKit.Image(card, "Rule", new UiRect(0, -20, 360, 2), UiTheme.BrassDim);
        rig.TranslatedLabel(card, "Hint", new UiRect(0, -90, 1400, 60), "headphones_hint", UiTheme.SmallSize + 2, color: UiTheme.TextMuted);

        // The card rises to full alpha by 0.9 s, holds for 1.6 s, then fades over the last 0.8 s.
        var show = new AnimationClip("Card", 3.3f)
            .Key("", AnimatedProperty.Alpha, 0f, 0f)
            .Key("", AnimatedProperty.Alpha, 0.9f, 1f)
            .Key("", AnimatedProperty.Alpha, 2.5f, 1f)
            .Key("", AnimatedProperty.Alpha, 3.3f, 0f);
        var controller = new AnimatorController("TitleCard");
        controller.AddState("Card", show);
        card.AddComponent<Animator>().Controller = controller;

        var control = card.AddComponent<TitleCardControl>();
        control.loadSceneManager = rig.Loader;
        control.nextScene = TitleScene.BuildIndex;
    }
}
