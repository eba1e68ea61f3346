namespace BrineWold.Engine.Platform;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IPlatformServices
{
    PlatformKind Platform { get; }

    /// <summary>True where the platform has a back key (Escape on the desktop).</summary>
    bool HasBackKey { get; }

    /// <summary>A culture name such as "zh-TW" or "en-US".</summary>
    string SystemLanguage { get; }

    string AppVersion { get; }
    int DisplayWidth { get; }
    int DisplayHeight { get; }
    void Vibrate();

    /// <summary>Opens an absolute http or https address; anything else is refused (false).</summary>
    bool OpenUrl(string url);

    void Quit();
}
