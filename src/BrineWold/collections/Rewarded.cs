using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// The "watch a video for Jade" button. It listens to the video service's events for exactly as
/// long as it lives. The events are global: every listener hears every video, whichever button
/// asked for it, so a completed video pays here even when the card screen requested it. Only
/// the rewarded event pays; a video closed early or never shown pays nothing.
/// </summary>
public class Rewarded : Component
{
    /// <summary>Jade for one video watched to the end.</summary>
    public const int JadePerVideo = 5;

    public GameControl? gameControl;
    public CurrencyManager? currencyManager;
    public Initializeads? initializeads;

    private IRewardedVideoService? subscribed;

    // A scene's own initialiser removes itself when an earlier one lives on; its key is the same build setting.
    private string AppKey => (initializeads is { IsDestroyed: false } ? initializeads : Initializeads.Instance ?? initializeads)?.appKey ?? "";

    protected override void Awake()
    {
        subscribed = Runtime.RewardedVideo;
        if (subscribed is null)
            return;
        subscribed.RewardedVideoAvailable += RewardedVideoOnAdAvailable;
        subscribed.RewardedVideoUnavailable += RewardedVideoOnAdUnavailable;
        subscribed.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        subscribed.RewardedVideoRewarded += RewardedVideoOnAdRewardedEvent;
    }

    protected override void OnDestroy()
    {
        if (subscribed is null)
            return;
        subscribed.RewardedVideoAvailable -= RewardedVideoOnAdAvailable;
        subscribed.RewardedVideoUnavailable -= RewardedVideoOnAdUnavailable;
        subscribed.RewardedVideoClosed -= RewardedVideoAdClosedEvent;
        subscribed.RewardedVideoRewarded -= RewardedVideoOnAdRewardedEvent;
        subscribed = null;
    }

    /// <summary>Asks for a video. Availability is not checked first: with none ready nothing happens.</summary>
    public void RewardAddJade()
    {
        if (Runtime.RewardedVideo is not { } service)
            return;
        service.Init(AppKey, AdUnits.RewardedVideo);
        service.ShowRewardedVideo();
    }

    private void RewardedVideoOnAdRewardedEvent(RewardedPlacement placement, AdInfo adInfo)
    {
        Runtime.Log.Info($"RewardedVideoOnAdRewardedEvent: {placement} {adInfo}");
        if ((gameControl ?? GameControl.instance) is not { } control)
            return;
        control.currency += JadePerVideo;
        currencyManager?.ShowCurrency();
    }

    private void RewardedVideoAdClosedEvent(AdInfo adInfo)
    {
        Runtime.Log.Info($"RewardedVideoAdClosedEvent: {adInfo}");
        if (subscribed is null)
            return;
        subscribed.Init(AppKey, AdUnits.RewardedVideo);
        subscribed.ShouldTrackNetworkState(true);
    }

    private void RewardedVideoOnAdAvailable(AdInfo adInfo)
    {
    }

    private void RewardedVideoOnAdUnavailable()
    {
    }
}
