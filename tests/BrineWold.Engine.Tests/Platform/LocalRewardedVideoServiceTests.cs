/*
 * Checks the local rewarded video service, which queues its events until Pump is called from the
 * frame loop. Create wires a presenter that only collects the shows, and subscribers that write
 * each event into one list, so the order can be compared. A test plays the viewer by calling
 * Finish on a collected show and then pumps to deliver the outcome.
 */
using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Tests.Platform;

public sealed class LocalRewardedVideoServiceTests
{
    private readonly MemoryLog log = new();
    private readonly List<string> heard = [];
    private readonly List<RewardedVideoShow> shows = [];

    private LocalRewardedVideoService Create()
    {
        var service = new LocalRewardedVideoService(log) { Presenter = shows.Add };
        service.InitializationCompleted += () => heard.Add("initialised");
        service.RewardedVideoAvailable += _ => heard.Add("available");
        service.RewardedVideoUnavailable += () => heard.Add("unavailable");
        service.RewardedVideoClosed += _ => heard.Add("closed");
        service.RewardedVideoRewarded += (p, _) => heard.Add("rewarded " + p.Name);
        return service;
    }

    [Fact]
    public void Events_wait_for_the_frame_loop_and_a_watched_clip_is_rewarded_then_closed()
    {
        var service = Create();
        service.Init("key", AdUnits.RewardedVideo);
        Assert.Empty(heard);

        service.Pump();
        Assert.Equal(["initialised", "available"], heard);
        Assert.True(service.IsRewardedVideoAvailable);

        service.ShowRewardedVideo();
        var show = Assert.Single(shows);
        Assert.False(service.IsRewardedVideoAvailable);
        // Finish is called twice to show that a show settles once: the list below holds a single
        // reward and a single close.
        show.Finish(watchedToEnd: true);
        show.Finish(watchedToEnd: true);
        service.Pump();

        // The reward precedes the close, and a new video becomes available after it, so the
        // service is ready for the next show.
        Assert.Equal(["initialised", "available", "unavailable", "rewarded DefaultRewardedVideo", "closed", "available"], heard);
    }

    [Fact]
    public void A_clip_closed_early_pays_nothing_and_a_second_show_while_one_runs_is_ignored()
    {
        var service = Create();
        service.Init("key", AdUnits.RewardedVideo);
        // No Pump is needed before showing: readiness is set by Init, and only the events wait.
        // The second call finds the first clip still running, so it adds no show and logs the one
        // "none ready" line.
        service.ShowRewardedVideo("Shop");
        service.ShowRewardedVideo("Shop");
        Assert.Single(shows);

        shows[0].Finish(watchedToEnd: false);
        service.Pump();

        Assert.DoesNotContain(heard, e => e.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.Equal(1, heard.Count(e => e == "closed"));
        Assert.Equal(1, log.Count("none ready"));
    }

    [Fact]
    public void Without_a_presenter_no_video_is_ever_ready()
    {
        // Built directly and not through Create, so that no Presenter is set.
        var service = new LocalRewardedVideoService(log);
        service.Init("key", AdUnits.RewardedVideo);
        service.ShowRewardedVideo();

        Assert.False(service.IsRewardedVideoAvailable);
        Assert.Empty(shows);
    }
}
