using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;

namespace BrineWold.Chapters;

/// <summary>
/// The poster button: opens the game's store page for the platform it runs on. The links are
/// build settings ("storeLinks.apple" and "storeLinks.google" in settings.json) that the scene
/// layout fills in; an empty link for the running platform makes the button do nothing.
/// </summary>
public class PosterButtonController : Component
{
    public string url_Google = "";
    public string url_Apple = "";

    public void InputStoreURL()
    {
        string url = Runtime.Platform.Platform == PlatformKind.IPhone ? url_Apple : url_Google;
        if (string.IsNullOrEmpty(url))
            return;
        if (!UrlPolicy.TryValidate(url, out _, out string reason))
        {
            Runtime.Log.Info($"Store link not opened: {reason} (\"{OpenURL.Shorten(url)}\")");
            return;
        }
        Runtime.Platform.OpenUrl(url);
    }
}
