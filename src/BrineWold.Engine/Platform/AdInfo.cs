namespace BrineWold.Engine.Platform;

/// <summary>What the video service tells about the video it showed or has ready.</summary>
public sealed record AdInfo(string AdUnit, string Network, string InstanceName)
{
    public static AdInfo Empty { get; } = new(AdUnits.RewardedVideo, "", "");

    public override string ToString() => $"adUnit={AdUnit} network={Network} instance={InstanceName}";
}
