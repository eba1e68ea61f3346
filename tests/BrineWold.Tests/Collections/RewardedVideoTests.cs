/*
 * Checks how video offers, the ad initialiser and the currency label react to the events of the
 * host's scripted video service. Build creates one initialiser, one label and a chosen number of
 * offers that share the label; the tests then raise outcomes on the service by hand and compare
 * the balance, the recorded calls and the subscriber counts. The fixture runs the same build
 * callback for scene 2, so a scene change creates a second set of objects, which is how clean-up
 * and the single lasting initialiser are tested.
 */
using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;

namespace BrineWold.Tests.Collections;

public class RewardedVideoTests
{
    private static (CollectionsFixture Fixture, List<Rewarded> Offers, CurrencyManager Label) Build(int offers = 1)
    {
        // The list lives outside the callback, so after a change to scene 2 it holds the offers of
        // both scenes.
        var list = new List<Rewarded>();
        CurrencyManager? label = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            scene.CreateRoot("Ads").AddComponent<Initializeads>();
            label = CollectionsFixture.JadeLabel(scene);
            for (var i = 0; i < offers; i++)
            {
                var offer = scene.CreateRoot("VideoOffer" + i).AddComponent<Rewarded>();
                offer.currencyManager = label;
                list.Add(offer);
            }
        }).Start();
        return (fixture, list, label!);
    }

    private static string Shown(CurrencyManager label) => label.GetComponent<Engine.UI.Label>()!.Text;

    public enum Outcome { WatchedToEnd, ClosedEarly, NeverShown }

    [Theory]
    [InlineData(Outcome.WatchedToEnd, 25)]
    [InlineData(Outcome.ClosedEarly, 20)]
    [InlineData(Outcome.NeverShown, 20)]
    public void Only_a_video_watched_to_the_end_pays_five_jade_and_the_label_shows_it_at_once(Outcome outcome, int balance)
    {
        var (fixture, offers, label) = Build();
        var video = fixture.Host.RewardedVideo;
        Assert.Equal("20", Shown(label));

        offers[0].RewardAddJade();
        switch (outcome)
        {
            case Outcome.WatchedToEnd: video.WatchToEnd(); break;
            case Outcome.ClosedEarly: video.CloseEarly(); break;
            case Outcome.NeverShown: video.RaiseUnavailable(); break;
        }

        // A reward turns 20 into 25; the other two outcomes leave 20. No frame is stepped, so the
        // label must follow within the event itself.
        Assert.Equal(balance, fixture.Control.currency);
        Assert.Equal(balance.ToString(), Shown(label));
        Assert.Equal([null], video.ShowRequests);
    }

    [Fact]
    public void A_request_initialises_with_the_build_key_and_a_closed_video_initialises_again_and_tracks_the_network()
    {
        var (fixture, offers, _) = Build();
        var video = fixture.Host.RewardedVideo;
        var key = Initializeads.Instance!.appKey;
        // Only the shape is checked, nine lowercase hex digits, so the test does not depend on one
        // particular key.
        Assert.Matches("^[0-9a-f]{9}$", key);

        offers[0].RewardAddJade();
        Assert.Equal(key, video.InitCalls[^1].AppKey);
        Assert.Equal([AdUnits.RewardedVideo], video.InitCalls[^1].AdUnits);
        // Counted after the request, because the request itself initialises; the differences below
        // then belong to the close alone.
        var initsBefore = video.InitCalls.Count;
        var trackingBefore = video.NetworkTrackingCalls.Count;

        video.CloseEarly();

        Assert.Equal(initsBefore + 1, video.InitCalls.Count);
        Assert.Equal(key, video.InitCalls[^1].AppKey);
        Assert.Equal(trackingBefore + 1, video.NetworkTrackingCalls.Count);
        Assert.True(fixture.Host.Log.Contains("RewardedVideoAdClosedEvent"));
    }

    [Fact]
    public void Every_live_offer_hears_one_video_and_a_destroyed_one_hears_nothing()
    {
        var (fixture, offers, _) = Build(offers: 2);
        var video = fixture.Host.RewardedVideo;

        // No offer asked for this video, yet both are subscribed and each pays: 20 + 5 + 5 = 30.
        video.WatchToEnd();
        Assert.Equal(30, fixture.Control.currency);
        Assert.Equal(2, fixture.Host.Log.Count("RewardedVideoOnAdRewardedEvent"));

        GameObject.Destroy(offers[1].GameObject);
        // The destroyed offer gets a frame to drop its subscriptions before the counts are read.
        fixture.Host.Step();
        Assert.Equal(1, video.RewardedSubscriberCount);
        Assert.Equal(1, video.ClosedSubscriberCount);

        video.WatchToEnd();
        // One remaining offer pays once: 30 + 5 = 35.
        Assert.Equal(35, fixture.Control.currency);
    }

    [Fact]
    public void Offers_let_go_of_the_service_when_their_scene_goes_and_the_next_scenes_take_over()
    {
        var (fixture, _, _) = Build(offers: 2);
        var video = fixture.Host.RewardedVideo;
        Assert.Equal(2, video.RewardedSubscriberCount);

        fixture.ChangeScene(2);

        // Scene 2 brings two offers of its own, so a count still at 2 means the first pair
        // unsubscribed; leftovers would make it 4.
        Assert.Equal(2, video.RewardedSubscriberCount);
        Assert.Equal(4, video.AvailabilitySubscriberCount);
        video.WatchToEnd();
        // Two payments give 30, where handlers left over from scene 1 would add more.
        Assert.Equal(30, fixture.Control.currency);
    }

    [Fact]
    public void The_first_initialiser_lives_for_the_run_and_a_later_one_removes_itself_without_initialising_again()
    {
        var (fixture, _, _) = Build();
        var video = fixture.Host.RewardedVideo;
        var first = Initializeads.Instance!;
        Assert.Equal(1, video.ValidateCount);
        Assert.Equal([AdUnits.RewardedVideo], video.InitCalls[0].AdUnits);
        Assert.Equal([true], video.NetworkTrackingCalls);
        video.RaiseInitializationCompleted();
        Assert.Equal(1, fixture.Host.Log.Count("initialisation completed"));

        // Builds another Ads object with its own initialiser while the first one is still alive.
        fixture.ChangeScene(2);

        Assert.Same(first, Initializeads.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(video.InitCalls);
        Assert.Equal(1, video.ValidateCount);
        // Null here covers both objects: the later one is gone, and the first one is not part of
        // the new scene.
        Assert.Null(fixture.Host.Runtime.Scenes.ActiveScene!.Find("Ads"));
        video.RaiseInitializationCompleted();
        // The total goes from 1 to 2, so a single handler answered; a second live initialiser
        // would have made it 3.
        Assert.Equal(2, fixture.Host.Log.Count("initialisation completed"));

        fixture.Host.Runtime.Pause(true);
        fixture.Host.Runtime.Pause(false);
        Assert.Equal([true, false], video.PauseCalls);
    }
}
