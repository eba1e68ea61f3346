/*
 * Plays a one-second timeline on a director object with a panel and a sound source as children.
 * The constructor builds the timeline, loads the scene and subscribes to the player's events;
 * these and the lambda signals write to the same _journal, so their relative order can be checked,
 * while the named signal calls Ping on the director's Probe. Tests then steer the player with
 * Play, Pause, Resume, Stop, Evaluate or Time and step the host at 60 frames per second. Two of
 * them use a timeline of their own instead.
 */
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.Animation;

/// <summary>
/// A one-second effect: a panel shown during [0.25, 0.75) and fading in over the whole second,
/// a sound at 0.5 s, a signal at 0.5 s and a call to Ping at the very end.
/// </summary>
public sealed class TimelinePlayerTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _director;
    private readonly GameObject _panel;
    private readonly Image _panelImage;
    private readonly AudioSource _sfx;
    private readonly Probe _probe;
    private readonly TimelinePlayer _player;
    private readonly List<string> _journal = new();

    public TimelinePlayerTests()
    {
        // 24000 mono samples at 48000 Hz last 0.5 s, so a sound started at 0.5 s runs until the
        // timeline ends.
        var sound = new AudioClip("sting", 48000, 1, new float[24000]);
        // The first signal's lambda reads _player when it fires, not here, where the field is
        // still null. This works because the player does not play on awake and the constructor
        // sets the field before any test calls Play.
        var timeline = new Timeline("Effect", 1f)
            .Key("Panel", AnimatedProperty.Alpha, 0, 0)
            .Key("Panel", AnimatedProperty.Alpha, 1, 1)
            .AddSignal(0.5f, () => _journal.Add($"signal at {_player!.Time:0.00}"))
            .AddSignal(1f, "Ping");
        timeline.AddActivationTrack("Panel").AddClip(0.25f, 0.75f);
        timeline.AddAudioTrack("Sfx").AddClip(0.5f, sound);

        _host.Register(0, "Stage", s =>
        {
            var director = s.CreateRoot("Director");
            director.AddComponent<Probe>();
            director.AddChild("Panel").AddComponent<Image>();
            director.AddChild("Sfx").AddComponent<AudioSource>();
            director.AddComponent<TimelinePlayer>().Timeline = timeline;
        });
        _host.LoadScene(0);
        _director = _host.Find("Director");
        _panel = _host.Find("Director/Panel");
        _panelImage = _panel.GetComponent<Image>()!;
        _sfx = _host.Find("Director/Sfx").GetComponent<AudioSource>()!;
        _probe = _director.GetComponent<Probe>()!;
        _player = _director.GetComponent<TimelinePlayer>()!;
        _player.ReachedEnd += p => _journal.Add($"reached end at {p.Time:0.00}");
        _player.Stopped += p => _journal.Add("stopped");
        _probe.Calls.Clear();
    }

    [Fact]
    public void Nothing_happens_until_played()
    {
        // 90 frames are longer than the whole timeline. At time 0 the activation track would hide
        // the panel, so a panel still active shows that an unplayed timeline drives nothing.
        _host.Step(90);

        Assert.Equal(PlayState.Paused, _player.State);
        Assert.False(_player.PlayOnAwake);
        Assert.True(_panel.ActiveSelf);
        Assert.Empty(_journal);
        Assert.Equal(1f, _player.Duration);
    }

    /// <summary>
    /// Alpha equals the time, frames / 60. Frame 15 lands on the activation clip's start and is
    /// inside; frame 44 is still inside at 0.733, and frame 45 lands on the end, which is already
    /// outside. With 0 frames, Play alone must apply the first moment.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(15, true, 0.25f)]
    [InlineData(30, true, 0.5f)]
    [InlineData(44, true, 0.733f)]
    [InlineData(45, false, 0.75f)]
    public void Activation_and_property_tracks_follow_the_playhead(int frames, bool active, float alpha)
    {
        _player.Play();
        _host.Step(frames);

        Assert.Equal(active, _panel.ActiveSelf);
        Assert.Equal(alpha, _panelImage.Color.A, 2);
    }

    [Fact]
    public void Reaching_the_end_fires_the_signals_then_the_end_events_once_and_holds()
    {
        _player.Play();
        // Twice the duration, so an end event or signal that repeated would show up in the
        // journal.
        _host.Step(120);

        Assert.Equal(["signal at 0.50", "reached end at 1.00", "stopped"], _journal);
        Assert.Equal(["Ping"], _probe.Calls);
        Assert.Equal(PlayState.Paused, _player.State);
        Assert.Equal(1f, _player.Time);
        Assert.Equal(1f, _panelImage.Color.A);
        // Holding keeps the state at time 1, which lies outside the panel's activation clip.
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void Setting_the_time_and_evaluating_shows_that_moment_without_firing_anything()
    {
        _player.Time = 0.5f;
        _player.Evaluate();

        Assert.True(_panel.ActiveSelf);
        Assert.Equal(0.5f, _panelImage.Color.A, 3);
        // 5 lies beyond the one-second duration, so the playhead is clamped to 1.
        _player.Time = 5f;
        Assert.Equal(1f, _player.Time);
        _player.Evaluate();
        Assert.False(_panel.ActiveSelf);
        Assert.Empty(_journal);
        Assert.Empty(_probe.Calls);
        // The playhead stood exactly on the sound's start at 0.5 when evaluated, and that must not
        // start it.
        Assert.False(_sfx.IsPlaying);
    }

    [Fact]
    public void Setting_the_time_while_playing_jumps_over_what_lies_between()
    {
        _player.Play();
        _host.Step(6);
        // The playhead jumps from 0.1 s to 0.9 s, over the signal and the sound at 0.5 s, which
        // are skipped and not caught up. Ping at 1 s still lies ahead, so the next 12 frames reach
        // it and the end.
        _player.Time = 0.9f;
        _host.Step(12);

        Assert.Equal(["reached end at 1.00", "stopped"], _journal);
        Assert.Equal(["Ping"], _probe.Calls);
        Assert.False(_sfx.IsPlaying);
    }

    [Fact]
    public void Stop_rewinds_raises_stopped_once_and_silences_the_audio_it_started()
    {
        _player.Play();
        // 33 frames are 0.55 s: past the signal and the sound's start, with most of the sound
        // still to play.
        _host.Step(33);
        Assert.True(_sfx.IsPlaying);

        _player.Stop();
        // The second call finds the player already stopped and must not raise Stopped again.
        // Stopping early does not count as reaching the end either.
        _player.Stop();
        _host.Step(60);

        Assert.Equal(["signal at 0.50", "stopped"], _journal);
        Assert.Equal(0f, _player.Time);
        Assert.Equal(PlayState.Paused, _player.State);
        Assert.False(_sfx.IsPlaying);
        Assert.Empty(_probe.Calls);
    }

    [Fact]
    public void Play_while_playing_leaves_it_running_and_play_after_the_end_starts_over()
    {
        _player.Play();
        _host.Step(30);
        _player.Play();
        Assert.Equal(0.5f, _player.Time, 3);

        // 30 + 40 frames pass the end, where the player holds at 1. Play then rewinds to 0, unlike
        // the call at 0.5 s, which changed nothing.
        _host.Step(40);
        _player.Play();
        Assert.Equal(0f, _player.Time);
        Assert.Equal(PlayState.Playing, _player.State);
        _host.Step(70);

        Assert.Equal(2, _journal.Count(line => line == "stopped"));
        Assert.Equal(["Ping", "Ping"], _probe.Calls);
    }

    [Fact]
    public void Deactivating_the_object_pauses_it_resume_goes_on_and_play_starts_over()
    {
        _player.Play();
        _host.Step(20);
        // Deactivating pauses at 20 frames, a third of a second, and raises no Stopped event.
        _director.SetActive(false);
        _host.Step(120);

        Assert.Equal(PlayState.Paused, _player.State);
        Assert.Equal(20 / 60f, _player.Time, 3);
        Assert.Empty(_journal);

        _director.SetActive(true);
        // Being active again is not enough to go on: the time stays put until Resume.
        _host.Step(5);
        Assert.Equal(20 / 60f, _player.Time, 3);
        _player.Resume();
        // 20 + 10 frames land exactly on 0.5 s, so the signal fires on this step.
        _host.Step(10);
        Assert.Equal(PlayState.Playing, _player.State);
        Assert.Equal(0.5f, _player.Time, 3);
        Assert.Equal(["signal at 0.50"], _journal);

        _journal.Clear();
        _player.Pause();
        // Play on a paused player rewinds, where Resume would go on from 0.5 s. The signal
        // therefore fires a second time.
        _player.Play();
        Assert.Equal(0f, _player.Time);
        _host.Step(70);
        Assert.Equal(["signal at 0.50", "reached end at 1.00", "stopped"], _journal);
    }

    [Fact]
    public void Extrapolation_none_puts_back_what_the_timeline_drove()
    {
        // Set before Play so that there is a value, neither 0 nor 1, to be put back at the end.
        _panelImage.Color = _panelImage.Color with { A = 0.6f };
        _player.Extrapolation = TimelineExtrapolation.None;

        _player.Play();
        _host.Step(30);
        Assert.Equal(0.5f, _panelImage.Color.A, 2);
        _host.Step(40);

        Assert.True(_panel.ActiveSelf);
        Assert.Equal(0.6f, _panelImage.Color.A, 5);
        // With None the playhead also returns to 0, whereas the default leaves it at the end.
        Assert.Equal(0f, _player.Time);
        Assert.Equal(["signal at 0.50", "reached end at 1.00", "stopped"], _journal);
    }

    [Fact]
    public void A_signal_that_stops_the_player_ends_it_there()
    {
        // Two signals share 0.2 s. The first stops the player, so the second must not fire
        // although it was due in the same frame, and the end is never reached.
        var timeline = new Timeline("Short", 1f)
            .AddSignal(0.2f, () => _player.Stop())
            .AddSignal(0.2f, () => _journal.Add("after stop"))
            .AddSignal(0.9f, () => _journal.Add("late"));
        _player.Timeline = timeline;

        _player.Play();
        _host.Step(90);

        Assert.Equal(["stopped"], _journal);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_object_becomes_active_and_signals_at_zero_fire()
    {
        var timeline = new Timeline("Intro", 0.5f).AddSignal(0f, () => _journal.Add("start"));
        _host.Register(1, "Intro", s =>
        {
            // PlayOnAwake is set after the component is added but still inside the builder, which
            // is early enough: when LoadScene returns, the player is running and its signal at 0
            // has fired without a step.
            var player = s.CreateRoot("Intro").AddComponent<TimelinePlayer>();
            player.Timeline = timeline;
            player.PlayOnAwake = true;
        });
        _host.LoadScene(1);

        var intro = _host.Find("Intro").GetComponent<TimelinePlayer>()!;
        Assert.Equal(PlayState.Playing, intro.State);
        Assert.Equal(["start"], _journal);
        _host.Step(40);
        Assert.Equal(PlayState.Paused, intro.State);
    }
}
