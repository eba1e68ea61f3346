using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// Gives a runtime the desktop's local rewarded-video service with the sponsor clip as its
/// presenter. The service's events are raised at the end of each frame, on the frame loop,
/// like every other game call. With "sponsorClipAvailable" off in settings.json the service
/// gets no presenter, so no video is ever ready (the path a player without videos sees).
/// Nothing is downloaded and nothing leaves the machine.
/// </summary>
public static class SponsorClipService
{
    /// <summary>Sets <see cref="EngineRuntime.RewardedVideo"/> to a local service; call once, before the first scene loads.</summary>
    public static LocalRewardedVideoService Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = GameSettings.Parse(runtime.Resources.LoadContentText(GameSettings.FileName), runtime.Log)
            .GetSection<AdvertisingSettings>(AdvertisingSettings.Section);
        var service = new LocalRewardedVideoService(runtime.Log);
        if (settings.sponsorClipAvailable)
        {
            var seconds = settings.sponsorClipSeconds > 0 ? settings.sponsorClipSeconds : SponsorClip.DefaultSeconds;
            service.Presenter = show => Present(runtime, show, seconds);
        }
        else
        {
            runtime.Log.Info("Rewarded video: the sponsor clip is switched off in settings");
        }
        runtime.FrameEnded += service.Pump;
        runtime.RewardedVideo = service;
        return service;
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
