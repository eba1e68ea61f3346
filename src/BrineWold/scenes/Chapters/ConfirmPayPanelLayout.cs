using BrineWold.Chapters;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The shared confirmation panel for paying 10 Jade: a question, Pay, No and a close button.
/// Its buttons close it themselves (No and close with the back sound); whoever opened it binds
/// the pay action. The back key closes it too, and its <see cref="PayPanelWatcher"/> then lets
/// the opener drop its binding.
/// </summary>
public sealed class ConfirmPayPanelLayout
{
    private ConfirmPayPanelLayout(GameObject panel, Button pay, Button no, Button back)
    {
        Panel = panel;
        Pay = pay;
        No = no;
        Back = back;
    }

    public GameObject Panel { get; }
    public Button Pay { get; }
    public Button No { get; }
    public Button Back { get; }

    public static ConfirmPayPanelLayout Build(ChapterLayoutContext ctx, GameObject parent, string questionKey)
    {
        var page = UiKit.Node(parent, "ConfirmPayPanel", UiRect.FullScreen);
        UiKit.Dimmer(page);
        var box = UiKit.Panel(page, "Box", UiRect.Centered(980, 520)).GameObject;
        ctx.TranslatedLabel(box, "Title", new UiRect(0, 170, 800, 80), "pay_title", UiTheme.HeadingSize, color: UiTheme.Brass);
        ctx.TranslatedLabel(box, "Question", new UiRect(0, 40, 820, 130), questionKey, UiTheme.BodySize);
        ctx.PriceTag(box, "Price", new UiRect(0, -60, 200, 56));

        var pay = ctx.TranslatedButton(box, "PayButton", new UiRect(-190, -170, 320, 96), "pay_yes", () => page.SetActive(false));
        var no = ctx.TranslatedButton(box, "NoButton", new UiRect(190, -170, 320, 96), "pay_no",
            () => ctx.Control.OnBackClicked(page), UiTheme.ButtonFillQuiet);
        var back = UiKit.Button(box, "BackButton", new UiRect(440, 210, 80, 80), "✕", onClick: () => ctx.Control.OnBackClicked(page),
            fill: UiTheme.ButtonFillQuiet);

        page.AddComponent<PayPanelWatcher>();
        ctx.Control.pagesObj.Add(page);
        page.SetActive(false);
        return new ConfirmPayPanelLayout(page, pay, no, back);
    }
}
