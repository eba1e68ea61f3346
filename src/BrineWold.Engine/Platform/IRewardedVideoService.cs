namespace BrineWold.Engine.Platform;

/// <summary>The rewarded-video service the shop and the card draw use.</summary>
public interface IRewardedVideoService
{
    bool IsRewardedVideoAvailable { get; }
    void Init(string appKey);
    void ShowRewardedVideo(string placement);
    void OnApplicationPause(bool paused);
    event Action? RewardedVideoRewarded;
    event Action? RewardedVideoClosed;
}
