using BrineWold.Chapters;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The notice that Jade is short, shown over the shop when a chapter cannot be bought: a strip
/// that fades in, stays two seconds and fades out each time the trigger "NoCurrency" is set.
/// It never catches touches, so the shop under it stays usable.
/// </summary>
public static class NoCurrencyNoticeLayout
{
    public const float Seconds = 2.8f;

    public static Animator Build(ChapterLayoutContext ctx, GameObject parent)
    {
        var notice = UiKit.Node(parent, StageClearManager.NoCurrencyNoticeName, new UiRect(0, 380, 1100, 110));
        var group = notice.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        UiKit.Image(notice, "Strip", UiRect.Centered(1100, 110), UiTheme.Danger);
        ctx.TranslatedLabel(notice, "Text", UiRect.Centered(1040, 100), "jade_short", UiTheme.BodySize);
        notice.AddComponent<BringToFront>();

        var clip = new AnimationClip(ChapterManager.NoCurrencyTrigger, Seconds)
            .Key("", AnimatedProperty.Alpha, 0f, 0f)
            .Key("", AnimatedProperty.Alpha, 0.3f, 1f)
            .Key("", AnimatedProperty.Alpha, Seconds - 0.5f, 1f)
            .Key("", AnimatedProperty.Alpha, Seconds, 0f);
        var controller = new AnimatorController("NoCurrencyNotice");
        var hidden = controller.AddState("Hidden");
        var showing = controller.AddState(ChapterManager.NoCurrencyTrigger, clip);
        controller.DefaultState = hidden;
        controller.AddAnyStateTransition(showing, ChapterManager.NoCurrencyTrigger);
        controller.AddTransition(showing, hidden, exitTime: 1f);

        var animator = notice.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
