using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// "Leave the game?" with Leave and Cancel, in <see cref="ShellRig.Pages"/>, closed at first.
/// Leaving asks the platform to quit; the controller's quit moment stores progress.
/// </summary>
public static class QuitConfirmPanel
{
    public static GameObject Build(ShellRig rig)
    {
        var page = UiKit.Node(rig.Pages, "ConfirmQuitPanel", UiRect.FullScreen);
        UiKit.Dimmer(page);
        var card = UiKit.Panel(page, "Card", UiRect.Centered(860, 470)).GameObject;
        rig.TranslatedLabel(card, "Title", new UiRect(0, 160, 700, 80), "quit_title", UiTheme.HeadingSize, color: UiTheme.Brass);
        rig.TranslatedLabel(card, "Question", new UiRect(0, 30, 760, 130), "quit_question", UiTheme.BodySize);
        rig.TranslatedButton(card, "ConfirmButton", new UiRect(-190, -140, 320, 92), "quit_yes", rig.Control.ConfirmQuitClicked, UiTheme.Danger);
        rig.TranslatedButton(card, "CancelButton", new UiRect(190, -140, 320, 92), "quit_no", () => rig.Control.OnBackClicked(page));
        page.SetActive(false);
        return page;
    }
}
