namespace BrineWold.Engine.Platform;

/// <summary>A platform for tests: everything settable, every request recorded.</summary>
public sealed class TestPlatformServices : IPlatformServices
{
    public PlatformKind Platform { get; set; } = PlatformKind.LinuxDesktop;

    public bool HasBackKey { get; set; } = true;

    public string SystemLanguage { get; set; } = "zh-TW";

    public string AppVersion { get; set; } = "1.0.0";

    public int DisplayWidth { get; set; } = 1920;

    public int DisplayHeight { get; set; } = 1080;

    /// <summary>Addresses that passed the same rules the desktop applies, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Addresses that the desktop would have refused, in order.</summary>
    public List<string> RefusedUrls { get; } = [];

    public int VibrateCount { get; private set; }

    public int QuitCount { get; private set; }

    public bool QuitRequested => QuitCount > 0;

    public void Vibrate() => VibrateCount++;

    public void Quit() => QuitCount++;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            RefusedUrls.Add(url);
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }
}
