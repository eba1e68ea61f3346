namespace BrineWold.Desktop.Launch;

/// <summary>What the command line asked of this run. Unset values are null and fall back to the defaults.</summary>
public sealed record LaunchOptions
{
    /// <summary>Folder for prefs.json and game.log instead of the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The game data folder (the one holding CSV/ and Resources/).</summary>
    public string? ContentDir { get; init; }

    /// <summary>"TW" or "CN" when the player forced a language.</summary>
    public string? Language { get; init; }

    public WindowMode WindowMode { get; init; } = WindowMode.Default;

    /// <summary>Build index to start in instead of the first scene.</summary>
    public int? Scene { get; init; }

    /// <summary>Where to write a PNG of the window before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public double ScreenshotAfter { get; init; } = LaunchOptionsParser.DefaultScreenshotDelay;

    /// <summary>Open the content tool screen instead of the game.</summary>
    public bool Tools { get; init; }

    public bool Help { get; init; }
}
