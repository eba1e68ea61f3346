namespace BrineWold.Engine.Platform;

/// <summary>Ad unit names understood by <see cref="IRewardedVideoService.Init"/>.</summary>
public static class AdUnits
{
    public const string RewardedVideo = "rewardedvideo";
}
