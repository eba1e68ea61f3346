namespace BrineWold.Engine.Platform;

/// <summary>
/// The desktop's stand-in for an advertising network: a short sponsor clip that the host shows
/// full screen (<see cref="Presenter"/>). It behaves as the game expects of a real service:
/// initialisation completes later, a video is ready once initialised, only a video watched to
/// the end is rewarded, and the next video is ready after the last one closed. Events wait in a
/// queue until the host calls <see cref="Pump"/> from the frame loop, so game code always runs
/// on the frame loop's thread and a handler subscribed right after <see cref="Init"/> still
/// hears the initialisation.
/// </summary>
public sealed class LocalRewardedVideoService : IRewardedVideoService
{
    private readonly ILog log;
    private readonly Queue<Action> pending = new();
    private readonly object gate = new();
    private bool initialised;
    private bool rewardedUnitLoaded;
    private RewardedVideoShow? showing;
    private Action<RewardedVideoShow>? presenter;

    public LocalRewardedVideoService(ILog log) => this.log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>Set by the host: shows the clip and calls <see cref="RewardedVideoShow.Finish"/> when it ends. Without it no video is ever ready.</summary>
    public Action<RewardedVideoShow>? Presenter
    {
        get { lock (gate) return presenter; }
        set
        {
            lock (gate)
            {
                bool wasReady = Ready;
                presenter = value;
                if (Ready && !wasReady) QueueAvailable();
            }
        }
    }

    /// <summary>What the stand-in reports as the ad's network.</summary>
    public AdInfo AdInfo { get; set; } = new(AdUnits.RewardedVideo, "local", "sponsor clip");

    public bool IsRewardedVideoAvailable
    {
        get { lock (gate) return Ready; }
    }

    private bool Ready => rewardedUnitLoaded && presenter is not null && showing is null;

    public event Action? InitializationCompleted;

    public event Action<AdInfo>? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<AdInfo>? RewardedVideoClosed;

    public event Action<RewardedPlacement, AdInfo>? RewardedVideoRewarded;

    public void ValidateIntegration() => log.Info("Rewarded video: local sponsor clip, nothing to validate");

    public void Init(string appKey, params string[] adUnits)
    {
        lock (gate)
        {
            if (!initialised)
            {
                initialised = true;
                pending.Enqueue(() => InitializationCompleted?.Invoke());
            }
            if (!rewardedUnitLoaded && adUnits.Contains(AdUnits.RewardedVideo, StringComparer.Ordinal))
            {
                rewardedUnitLoaded = true;
                if (Ready) QueueAvailable();
            }
        }
    }

    public void ShouldTrackNetworkState(bool track)
    {
        // A clip on the disk needs no network.
    }

    public void ShowRewardedVideo(string? placementName = null)
    {
        Action<RewardedVideoShow> present;
        RewardedVideoShow show;
        lock (gate)
        {
            if (!Ready)
            {
                log.Info("Rewarded video: none ready to show");
                return;
            }
            present = presenter!;
            var placement = placementName is null ? RewardedPlacement.Default : RewardedPlacement.Default with { Name = placementName };
            show = new RewardedVideoShow(placement, OnFinished);
            showing = show;
            pending.Enqueue(() => RewardedVideoUnavailable?.Invoke());
        }
        present(show);
    }

    public void OnApplicationPause(bool paused)
    {
        // The clip pauses with the window; nothing to forward.
    }

    /// <summary>Raises the events that are due. The host calls it once per frame, before the engine's tick.</summary>
    public void Pump()
    {
        while (true)
        {
            Action raise;
            lock (gate)
            {
                if (!pending.TryDequeue(out raise!)) return;
            }
            raise();
        }
    }

    private void OnFinished(RewardedVideoShow show, bool watchedToEnd)
    {
        lock (gate)
        {
            if (!ReferenceEquals(showing, show)) return;
            showing = null;
            AdInfo info = AdInfo;
            if (watchedToEnd) pending.Enqueue(() => RewardedVideoRewarded?.Invoke(show.Placement, info));
            pending.Enqueue(() => RewardedVideoClosed?.Invoke(info));
            if (Ready) QueueAvailable();
        }
    }

    private void QueueAvailable()
    {
        AdInfo info = AdInfo;
        pending.Enqueue(() => RewardedVideoAvailable?.Invoke(info));
    }
}
