using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// Puts the sponsor clip behind the desktop's local rewarded-video service: when the runtime
/// runs on a <see cref="LocalRewardedVideoService"/> (the window chooses it), its presenter
/// becomes the clip of <see cref="SponsorClipLayout"/>, drawn in the game's own scene graph.
/// With "sponsorClipAvailable" off in settings.json the service gets no presenter, so no video
/// is ever ready: the path of a player for whom no video can be shown. Other services (the
/// tests' fake, a real network) are left alone. Nothing is downloaded and nothing leaves the
/// machine.
/// </summary>
public static class SponsorClipService
{
    /// <summary>Gives a local service its presenter; false when the runtime uses another service.</summary>
    public static bool Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.RewardedVideo is not LocalRewardedVideoService service)
            return false;
        var settings = GameSettings.For(runtime).GetSection<AdvertisingSettings>(AdvertisingSettings.Section);
        if (!settings.sponsorClipAvailable)
        {
            service.Presenter = null;
            runtime.Log.Info("Rewarded video: the sponsor clip is switched off in settings");
            return true;
        }
        var seconds = settings.sponsorClipSeconds > 0 ? settings.sponsorClipSeconds : SponsorClip.DefaultSeconds;
        service.Presenter = show => Present(runtime, show, seconds);
        return true;
    }

    private static void Present(EngineRuntime runtime, RewardedVideoShow show, float seconds)
    {
        if (runtime.Scenes.ActiveScene is null)
        {
            show.Finish(false);
            return;
        }
        SponsorClipLayout.Build(runtime, seconds).show = show;
    }
}
