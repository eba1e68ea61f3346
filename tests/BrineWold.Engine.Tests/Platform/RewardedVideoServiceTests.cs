using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Tests.Platform;

public sealed class RewardedVideoServiceTests
{
    [Fact]
    public void Every_subscriber_gets_every_event_and_a_watched_video_rewards_before_it_closes()
    {
        var service = new FakeRewardedVideoService();
        var heard = new List<string>();
        // The handlers are kept in variables because -= needs an equal delegate; repeating the
        // lambda text would make a different one and remove nothing.
        Action<RewardedPlacement, AdInfo> jade = (p, _) => heard.Add("jade " + p.Name);
        Action<RewardedPlacement, AdInfo> card = (p, _) => heard.Add("card " + p.Name);
        Action<AdInfo> closed = _ => heard.Add("closed");
        service.RewardedVideoRewarded += jade;
        service.RewardedVideoRewarded += card;
        service.RewardedVideoClosed += closed;

        service.WatchToEnd();
        service.CloseEarly();

        // The first three entries come from WatchToEnd, with subscribers called in the order they
        // were added. CloseEarly adds only the last "closed".
        Assert.Equal(["jade DefaultRewardedVideo", "card DefaultRewardedVideo", "closed", "closed"], heard);

        service.RewardedVideoRewarded -= jade;
        service.RewardedVideoRewarded -= card;
        Assert.Equal(0, service.RewardedSubscriberCount);
    }

    [Fact]
    public void The_fake_records_the_calls_the_game_makes()
    {
        var service = new FakeRewardedVideoService();
        service.ValidateIntegration();
        service.Init("0a1b2c3d4", AdUnits.RewardedVideo);
        service.ShouldTrackNetworkState(true);
        service.ShowRewardedVideo();
        service.OnApplicationPause(true);

        Assert.Equal(1, service.ValidateCount);
        var init = Assert.Single(service.InitCalls);
        Assert.Equal("0a1b2c3d4", init.AppKey);
        Assert.Equal(["rewardedvideo"], init.AdUnits);
        Assert.Equal([true], service.NetworkTrackingCalls);
        // Showing without a placement name is recorded as null, not as the default placement's
        // name.
        Assert.Equal([null], service.ShowRequests);
        Assert.Equal([true], service.PauseCalls);
    }

    [Fact]
    public void The_null_service_never_has_a_video()
    {
        IRewardedVideoService service = new NullRewardedVideoService();
        bool rewarded = false;
        service.RewardedVideoRewarded += (_, _) => rewarded = true;
        service.Init("key", AdUnits.RewardedVideo);
        service.ShowRewardedVideo();

        Assert.False(service.IsRewardedVideoAvailable);
        Assert.False(rewarded);
    }
}
