namespace BrineWold;

/// <summary>What the player asked for on the command line that the game itself (not the window) acts on.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>"TW" or "CN" when a language was forced, else null (the save's or the system's language).</summary>
    public string? Language { get; init; }

    /// <summary>Open the content tool screen instead of the story.</summary>
    public bool Tools { get; init; }
}
