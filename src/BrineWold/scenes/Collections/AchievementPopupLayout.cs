using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// The pop-up that announces a new achievement: a card that slides in from the right edge on
/// the trigger "ToLeft", stays a few seconds and slides out again. It never takes a touch, so
/// the story goes on under it. Fills the controller's pop-up fields.
/// </summary>
public static class AchievementPopupLayout
{
    public const string PopupName = "AchievementPopup";
    public const string Trigger = "ToLeft";

    /// <summary>Card centre when shown and when parked off the right edge.</summary>
    public const float ShownX = 700f;
    public const float HiddenX = 1230f;

    public const float SlideSeconds = 0.35f;
    public const float HoldSeconds = 2.6f;

    public static Animator Build(CollectionsContext context, GameObject parent)
    {
        var root = UiKit.Node(parent, PopupName, UiRect.FullScreen);
        var card = UiKit.Image(root, "Card", new UiRect(HiddenX, 330, 480, 170), UiTheme.BrassDim).GameObject;
        UiKit.Image(card, "Face", UiRect.Centered(474, 164), UiTheme.Panel);
        UiKit.Image(card, "Badge", new UiRect(-170, 0, 100, 100), Color.White, CollectionsArt.UnlockedBadge(context.Runtime.Resources));
        context.TranslatedLabel(card, "Heading", new UiRect(50, 50, 340, 40), "achievement_popup_title", UiTheme.SmallSize, TextAlignment.Left, UiTheme.Brass);
        var type = UiKit.Label(card, "Type", new UiRect(50, 8, 340, 40), "", UiTheme.SmallSize, TextAlignment.Left, UiTheme.TextMuted);
        var name = UiKit.Label(card, "Name", new UiRect(50, -45, 340, 60), "", UiTheme.BodySize, TextAlignment.Left);
        name.WordWrap = false;

        var slideOut = SlideSeconds + HoldSeconds;
        var controller = new AnimatorController("AchievementPopup");
        var idle = controller.AddState("Idle", new AnimationClip("PopupIdle").Key("Card", AnimatedProperty.PositionX, 0f, HiddenX));
        var show = controller.AddState("Show", new AnimationClip("PopupShow")
            .Key("Card", AnimatedProperty.PositionX, 0f, HiddenX)
            .Key("Card", AnimatedProperty.PositionX, SlideSeconds, ShownX)
            .Key("Card", AnimatedProperty.PositionX, slideOut, ShownX)
            .Key("Card", AnimatedProperty.PositionX, slideOut + SlideSeconds, HiddenX));
        controller.DefaultState = idle;
        // A second achievement while the card is out starts the slide again with the new name.
        controller.AddAnyStateTransition(show, Trigger);
        controller.AddTransition(show, idle, exitTime: 1f);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        context.Control.getAchievementAnim = animator;
        context.Control.achievementType = type;
        context.Control.achievementName = name;
        return animator;
    }
}
