namespace BrineWold.Engine.Platform;

/// <summary>
/// A rewarded-video service for tests: it records every call, and the test raises each event
/// when it wants (<see cref="WatchToEnd"/> is a video watched to the end).
/// </summary>
public sealed class FakeRewardedVideoService : IRewardedVideoService
{
    private readonly List<(string AppKey, string[] AdUnits)> initCalls = [];
    private readonly List<bool> networkTracking = [];
    private readonly List<string?> showRequests = [];
    private readonly List<bool> pauseCalls = [];

    public bool IsRewardedVideoAvailable { get; set; }

    public int ValidateCount { get; private set; }

    /// <summary>Each Init call with its key and ad units, in order.</summary>
    public IReadOnlyList<(string AppKey, string[] AdUnits)> InitCalls => initCalls;

    public IReadOnlyList<bool> NetworkTrackingCalls => networkTracking;

    /// <summary>The placement of each show request (null for the default), in order.</summary>
    public IReadOnlyList<string?> ShowRequests => showRequests;

    public IReadOnlyList<bool> PauseCalls => pauseCalls;

    public event Action? InitializationCompleted;

    public event Action<AdInfo>? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<AdInfo>? RewardedVideoClosed;

    public event Action<RewardedPlacement, AdInfo>? RewardedVideoRewarded;

    /// <summary>How many handlers listen to the rewarded event (to check that a destroyed component let go).</summary>
    public int RewardedSubscriberCount => RewardedVideoRewarded?.GetInvocationList().Length ?? 0;

    /// <summary>How many handlers listen to the closed event.</summary>
    public int ClosedSubscriberCount => RewardedVideoClosed?.GetInvocationList().Length ?? 0;

    /// <summary>How many handlers listen to the available and unavailable events together.</summary>
    public int AvailabilitySubscriberCount =>
        (RewardedVideoAvailable?.GetInvocationList().Length ?? 0) + (RewardedVideoUnavailable?.GetInvocationList().Length ?? 0);

    public void ValidateIntegration() => ValidateCount++;

    public void Init(string appKey, params string[] adUnits) => initCalls.Add((appKey, adUnits.ToArray()));

    public void ShouldTrackNetworkState(bool track) => networkTracking.Add(track);

    public void ShowRewardedVideo(string? placementName = null) => showRequests.Add(placementName);

    public void OnApplicationPause(bool paused) => pauseCalls.Add(paused);

    public void RaiseInitializationCompleted() => InitializationCompleted?.Invoke();

    public void RaiseAvailable(AdInfo? info = null)
    {
        IsRewardedVideoAvailable = true;
        RewardedVideoAvailable?.Invoke(info ?? AdInfo.Empty);
    }

    public void RaiseUnavailable()
    {
        IsRewardedVideoAvailable = false;
        RewardedVideoUnavailable?.Invoke();
    }

    public void RaiseClosed(AdInfo? info = null) => RewardedVideoClosed?.Invoke(info ?? AdInfo.Empty);

    public void RaiseRewarded(RewardedPlacement? placement = null, AdInfo? info = null) =>
        RewardedVideoRewarded?.Invoke(placement ?? RewardedPlacement.Default, info ?? AdInfo.Empty);

    /// <summary>A video watched to the end: the rewarded event, then the closed event, as a real service sends them.</summary>
    public void WatchToEnd(RewardedPlacement? placement = null, AdInfo? info = null)
    {
        RaiseRewarded(placement, info);
        RaiseClosed(info);
    }

    /// <summary>A video closed before its end: the closed event alone.</summary>
    public void CloseEarly(AdInfo? info = null) => RaiseClosed(info);
}
