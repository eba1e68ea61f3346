using BrineWold.Chapters;
using BrineWold.Engine.Core;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The menu hub's poster button in the lower right corner: it opens the game's store page for
/// the platform the game runs on. The links are the build's settings, so a build without them
/// shows the button but opens nothing.
/// </summary>
public static class PosterButtonLayout
{
    public const string GoogleSetting = "storeLinks.google";
    public const string AppleSetting = "storeLinks.apple";

    public static PosterButtonController Build(ShellRig rig, GameObject parent)
    {
        var settings = GameSettings.For(rig.Runtime);
        var holder = UiKit.Node(parent, "Poster", new UiRect(740, -460, 380, 96));
        var poster = holder.AddComponent<PosterButtonController>();
        poster.url_Google = settings.GetString(GoogleSetting);
        poster.url_Apple = settings.GetString(AppleSetting);
        rig.TranslatedButton(holder, "PosterButton", UiRect.Centered(380, 96), "menu_store_page", () =>
        {
            rig.Click();
            poster.InputStoreURL();
        }, UiTheme.ButtonFillQuiet);
        return poster;
    }
}
