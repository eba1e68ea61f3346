using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// Starts the rewarded-video service once per run. Every scene may carry one; the first to wake
/// stays for the whole run (it survives scene changes) and any later one removes its own object
/// before touching the service. The application key is a build setting in settings.json.
/// </summary>
public class Initializeads : Component
{
    /// <summary>Where the key sits in settings.json.</summary>
    public const string AppKeySetting = "advertising.appKey";

    public string appKey = "";

    public static Initializeads? instance;

    /// <summary>The live initialiser of this run, if any.</summary>
    public static Initializeads? Instance => instance is { IsDestroyed: false } ? instance : null;

    private IRewardedVideoService? subscribed;

    protected override void Awake()
    {
        appKey = GetAppKey();
        if (LiveInstance.IsLive(instance, Runtime))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        InitializeAd();
        subscribed = Runtime.RewardedVideo;
        if (subscribed is not null)
            subscribed.InitializationCompleted += SdkInitializationCompletedEvent;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
            subscribed.InitializationCompleted -= SdkInitializationCompletedEvent;
        subscribed = null;
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (ReferenceEquals(instance, this))
            Runtime.RewardedVideo?.OnApplicationPause(paused);
    }

    // A world without a content folder (another area's tests, a tool) has no settings to miss.
    private string GetAppKey() =>
        Runtime.Resources.ContentRoot is null ? "" : GameSettings.For(Runtime).GetString(AppKeySetting);

    private void InitializeAd()
    {
        if (Runtime.RewardedVideo is not { } service)
            return;
        service.ValidateIntegration();
        service.Init(appKey, AdUnits.RewardedVideo);
        service.ShouldTrackNetworkState(true);
    }

    private void SdkInitializationCompletedEvent() => Runtime.Log.Info("Rewarded video: initialisation completed");
}
