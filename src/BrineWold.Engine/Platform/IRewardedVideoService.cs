namespace BrineWold.Engine.Platform;

/// <summary>
/// The rewarded-video service the shop and the card draw use. Its events are global: every
/// subscriber receives every event, whichever button asked for the video. Implementations
/// raise the events on the frame loop's thread.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>A self-check at start-up; nothing depends on its outcome.</summary>
    void ValidateIntegration();

    /// <summary>Initialises the service with the application key and the ad units to load (see <see cref="AdUnits"/>).</summary>
    void Init(string appKey, params string[] adUnits);

    void ShouldTrackNetworkState(bool track);

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Shows a video if one is ready; otherwise nothing happens. Null asks for the default placement.</summary>
    void ShowRewardedVideo(string? placementName = null);

    void OnApplicationPause(bool paused);

    event Action? InitializationCompleted;

    /// <summary>A video became ready to show.</summary>
    event Action<AdInfo>? RewardedVideoAvailable;

    /// <summary>No video can be shown for now.</summary>
    event Action? RewardedVideoUnavailable;

    /// <summary>The video was closed, watched to the end or not.</summary>
    event Action<AdInfo>? RewardedVideoClosed;

    /// <summary>The player watched to the end: the only event that earns a reward.</summary>
    event Action<RewardedPlacement, AdInfo>? RewardedVideoRewarded;
}
