namespace BrineWold.Engine.Platform;

/// <summary>Platform services for headless runs: records what the game asked for.</summary>
public sealed class TestPlatformServices : IPlatformServices
{
    public PlatformKind Platform { get; set; } = PlatformKind.LinuxDesktop;
    public bool HasBackKey { get; set; } = true;
    public string SystemLanguage { get; set; } = "zh-TW";
    public string AppVersion { get; set; } = "1.0.0";
    public int DisplayWidth { get; set; } = 1920;
    public int DisplayHeight { get; set; } = 1080;

    public List<string> OpenedUrls { get; } = new();
    public int VibrateCount { get; private set; }
    public int QuitCount { get; private set; }

    public void Vibrate() => VibrateCount++;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitCount++;
}
