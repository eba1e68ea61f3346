/*
 * Meets the rewarded-video contract with empty methods and no fields, so calls may come in any
 * order, any number of times.
 */
namespace BrineWold.Engine.Platform;

/// <summary>A rewarded-video service with no videos: nothing is ever available and no event is raised.</summary>
public sealed class NullRewardedVideoService : IRewardedVideoService
{
    public bool IsRewardedVideoAvailable => false;

    public void ValidateIntegration()
    {
    }

    public void Init(string appKey, params string[] adUnits)
    {
    }

    public void ShouldTrackNetworkState(bool track)
    {
    }

    /// <summary>
    /// No closed event follows, so a caller that waits for one without checking
    /// IsRewardedVideoAvailable waits forever.
    /// </summary>
    public void ShowRewardedVideo(string? placementName = null)
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }

    /// <summary>
    /// The empty accessors discard the handler, so subscribing here does not keep the subscriber
    /// alive.
    /// </summary>
    public event Action? InitializationCompleted { add { } remove { } }

    public event Action<AdInfo>? RewardedVideoAvailable { add { } remove { } }

    public event Action? RewardedVideoUnavailable { add { } remove { } }

    public event Action<AdInfo>? RewardedVideoClosed { add { } remove { } }

    public event Action<RewardedPlacement, AdInfo>? RewardedVideoRewarded { add { } remove { } }
}
