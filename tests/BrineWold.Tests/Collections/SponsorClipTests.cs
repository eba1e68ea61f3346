/*
 * Runs a sponsor clip from request to reward or early close and checks the countdown, the paused
 * game, the payout and the blocked input. Build swaps the host's video service for the local one,
 * attaches the clip presenter to it and only then starts the scene, whose offer asks for videos
 * through the runtime. The local service is pumped at the end of each frame, so tests step the
 * host after a request or an exit before they look at the result. World gathers the scene's
 * objects and finds the clip afresh on each read.
 */
using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.Platform;
using BrineWold.Engine.UI;

namespace BrineWold.Tests.Collections;

/// <summary>The desktop's local video service with the sponsor clip as its presenter, on the headless host.</summary>
public class SponsorClipTests
{
    private sealed class World
    {
        public required CollectionsFixture Fixture { get; init; }
        public required Rewarded Offer { get; init; }
        public required CurrencyManager Jade { get; init; }
        public required Button Behind { get; init; }
        public int BehindClicks;

        /// <summary>
        /// Searched among the runtime's roots on each read, so it turns null as soon as the clip is
        /// destroyed; Countdown therefore needs a clip on screen.
        /// </summary>
        public GameObject? Clip => Fixture.Host.Runtime.Roots.FirstOrDefault(r => r.Name == SponsorClipLayout.RootName && !r.IsDestroyed);

        public string Countdown => Clip!.FindChild("Countdown")!.GetComponent<Label>()!.Text;
    }

    private static World Build(string? contentRoot = null)
    {
        Rewarded? offer = null;
        CurrencyManager? jade = null;
        Button? behind = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            scene.CreateRoot("Ads").AddComponent<Initializeads>();
            jade = CollectionsFixture.JadeLabel(scene);
            offer = scene.CreateRoot("VideoOffer").AddComponent<Rewarded>();
            offer.currencyManager = jade;
            var under = scene.CreateRoot("UnderTheClip");
            // Centred at (960, 540) and 1920 by 1080 in size, the button covers the whole area, so
            // a tap that gets past the clip is counted in BehindClicks.
            under.Transform.LocalPosition = new(960f, 540f, 0f);
            under.Transform.Size = new(1920f, 1080f);
            under.AddComponent<Image>();
            behind = under.AddComponent<Button>();
        }, contentRoot: contentRoot);

        var runtime = fixture.Host.Runtime;
        var local = new LocalRewardedVideoService(fixture.Host.Log);
        // Must be in place before Start, because the scene's ad components subscribe to the
        // runtime's service as they come up.
        runtime.RewardedVideo = local;
        runtime.FrameEnded += local.Pump;
        Assert.True(SponsorClipService.Attach(runtime));
        fixture.Start();

        var world = new World { Fixture = fixture, Offer = offer!, Jade = jade!, Behind = behind! };
        behind!.OnClick.AddListener(() => world.BehindClicks++);
        return world;
    }

    [Fact]
    public void A_clip_watched_to_the_end_counts_down_from_five_holds_the_game_and_then_pays_five_jade()
    {
        var world = Build();
        var host = world.Fixture.Host;
        world.Fixture.Control.language = "TW";

        world.Offer.RewardAddJade();
        host.Step();

        Assert.NotNull(world.Clip);
        Assert.Equal("5 秒後可獲得獎勵", world.Countdown);
        Assert.Equal("感謝你支持《鹹霧之丘》", world.Clip!.FindChild("Tagline")!.GetComponent<Label>()!.Text);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);

        // The button behind also covers this point, so zero clicks shows that the clip takes the
        // tap.
        host.Tap(960f, 540f);
        Assert.Equal(0, world.BehindClicks);

        // Game time stands still at scale 0, yet the countdown drops from 5 to 1, so it cannot be
        // running on scaled time.
        host.StepSeconds(4f);
        Assert.Equal("1 秒後可獲得獎勵", world.Countdown);
        Assert.Equal(20, world.Fixture.Control.currency);

        // Together with the 4 seconds before, this passes the five-second end.
        host.StepSeconds(1.1f);

        Assert.Null(world.Clip);
        Assert.Equal(25, world.Fixture.Control.currency);
        Assert.Equal("25", world.Jade.GetComponent<Label>()!.Text);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        var rewarded = host.Log.Lines.ToList().FindIndex(l => l.Contains("RewardedVideoOnAdRewardedEvent"));
        var closed = host.Log.Lines.ToList().FindIndex(l => l.Contains("RewardedVideoAdClosedEvent"));
        // The reward must be logged before the close. A missing reward line gives index -1 and
        // fails the lower bound of 0.
        Assert.InRange(rewarded, 0, closed - 1);

        // The next video is ready once the last one closed.
        world.Offer.RewardAddJade();
        host.Step();
        Assert.NotNull(world.Clip);
    }

    public enum Exit { CloseButton, EscapeKey }

    [Theory]
    [InlineData(Exit.CloseButton)]
    [InlineData(Exit.EscapeKey)]
    public void A_clip_closed_early_pays_nothing(Exit exit)
    {
        var world = Build();
        var host = world.Fixture.Host;
        world.Offer.RewardAddJade();
        // Two seconds in, the clip is still running and no reward is due.
        host.StepSeconds(2f);

        if (exit == Exit.CloseButton)
            host.Tap(world.Clip!.FindChild("CloseButton")!);
        else
            host.PressKey(Key.Escape);
        host.Step();

        Assert.Null(world.Clip);
        Assert.Equal(20, world.Fixture.Control.currency);
        Assert.Equal(1, host.Log.Count("RewardedVideoAdClosedEvent"));
        Assert.Equal(0, host.Log.Count("RewardedVideoOnAdRewardedEvent"));
        // The tap that closes the clip must not also reach the button underneath.
        Assert.Equal(0, world.BehindClicks);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void With_the_clip_switched_off_in_settings_no_video_is_ever_shown()
    {
        var content = Directory.CreateTempSubdirectory("bw-ads-off");
        try
        {
            // The temporary folder serves as the content root, so the switch comes from this
            // settings file.
            File.WriteAllText(Path.Combine(content.FullName, "settings.json"),
                """{ "advertising": { "appKey": "0a1b2c3d4", "sponsorClipAvailable": false } }""");
            var world = Build(content.FullName);
            var host = world.Fixture.Host;

            world.Offer.RewardAddJade();
            // Six seconds outlast the five-second clip, so a payout without a visible clip would
            // show up too.
            host.StepSeconds(6f);

            Assert.Null(world.Clip);
            Assert.Equal(20, world.Fixture.Control.currency);
            Assert.True(host.Log.Contains("none ready to show"));
            // The key matches the one written above, which proves that the file was read and the
            // clip is not missing for another reason.
            Assert.Equal("0a1b2c3d4", Initializeads.Instance!.appKey);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
