using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;

namespace BrineWold.Chapters;

/// <summary>
/// Link buttons: opens the address bound with the button in the player's browser. Only an
/// absolute http or https address is handed to the platform; anything else (a file path, a
/// script address, a relative link) could make the desktop's opener run something, so it is
/// refused with one log line.
/// </summary>
public class OpenURL : Component
{
    public void InputURL(string url)
    {
        if (!UrlPolicy.TryValidate(url, out _, out string reason))
        {
            Runtime.Log.Info($"Link not opened: {reason} (\"{Shorten(url)}\")");
            return;
        }
        if (!Runtime.Platform.OpenUrl(url))
            Runtime.Log.Info($"Link not opened: the platform refused \"{Shorten(url)}\"");
    }

    // A log line stays one short line, whatever was bound.
    internal static string Shorten(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return "";
        var clean = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= 120 ? clean : clean[..120] + "...";
    }
}
