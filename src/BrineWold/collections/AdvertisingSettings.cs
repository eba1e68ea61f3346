namespace BrineWold.Collections;

/// <summary>The "advertising" section of settings.json.</summary>
public sealed class AdvertisingSettings
{
    /// <summary>The section's name in the file.</summary>
    public const string Section = "advertising";

    public string appKey = "";

    /// <summary>False makes the desktop's sponsor clip never ready, to try the game without videos.</summary>
    public bool sponsorClipAvailable = true;

    /// <summary>How long the sponsor clip runs before it pays.</summary>
    public float sponsorClipSeconds = SponsorClip.DefaultSeconds;
}
