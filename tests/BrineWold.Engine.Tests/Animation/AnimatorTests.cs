/*
 * Runs a hero object through the cycle Hidden, FadeIn, Visible, FadeOut and checks the current
 * state, the image's alpha and the events that fired. The constructor builds clips, states and
 * transitions, loads the scene and looks up the components; xUnit creates a new instance for each
 * test, so states a test adds do not reach the next one. Hidden and Visible are left on a trigger,
 * the two fades when their clip has run through. Tests set triggers or call Play and then step the
 * host. Events given as lambdas write to _journal, those given by name call a method on Probe.
 */
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.Animation;

/// <summary>A character that fades in and out on triggers, stepped at 60 frames per second.</summary>
public sealed class AnimatorTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _hero;
    private readonly Image _image;
    private readonly Probe _probe;
    private readonly Animator _animator;
    /// <summary>
    /// The animator holds this same instance, so states and transitions that a test adds after the
    /// scene has loaded can be played at once.
    /// </summary>
    private readonly AnimatorController _controller = new("Character");
    private readonly List<string> _journal = new();

    public AnimatorTests()
    {
        var hidden = new AnimationClip("Hidden", 0f).Key("", AnimatedProperty.Alpha, 0, 0);
        var fadeIn = new AnimationClip("FadeIn", 0.5f)
            .Key("", AnimatedProperty.Alpha, 0, 0).Key("", AnimatedProperty.Alpha, 0.5f, 1)
            .AddEvent(0f, () => _journal.Add("fade in starts"))
            .AddEvent(0.5f, () => _journal.Add("fade in ends"));
        var visible = new AnimationClip("Visible", 0.5f, loop: true).Key("", AnimatedProperty.Alpha, 0, 1);
        var fadeOut = new AnimationClip("FadeOut", 0.5f)
            .Key("", AnimatedProperty.Alpha, 0, 1).Key("", AnimatedProperty.Alpha, 0.5f, 0);

        // Nothing marks a default state here; Hidden is added first and is the one the animator
        // starts in, so keep it first.
        var sHidden = _controller.AddState("Hidden", hidden);
        var sFadeIn = _controller.AddState("FadeIn", fadeIn);
        var sVisible = _controller.AddState("Visible", visible);
        var sFadeOut = _controller.AddState("FadeOut", fadeOut);
        _controller.AddTransition(sHidden, sFadeIn, trigger: "FadeIn");
        // Exit time counts clip lengths, not seconds: 1 means one full pass, which is 0.5 s for
        // this clip.
        _controller.AddTransition(sFadeIn, sVisible, exitTime: 1f);
        _controller.AddTransition(sVisible, sFadeOut, trigger: "FadeOut");
        _controller.AddTransition(sFadeOut, sHidden, exitTime: 1f);

        _host.Register(0, "Stage", s =>
        {
            var hero = s.CreateRoot("Hero");
            hero.AddComponent<Image>();
            hero.AddComponent<Probe>();
            hero.AddComponent<Animator>().Controller = _controller;
        });
        // Loading runs the builder above, so the lookups that follow must come after it.
        _host.LoadScene(0);
        _hero = _host.Find("Hero");
        _image = _hero.GetComponent<Image>()!;
        _probe = _hero.GetComponent<Probe>()!;
        _animator = _hero.GetComponent<Animator>()!;
    }

    [Fact]
    public void Starts_in_the_default_state_with_its_first_frame_applied()
    {
        Assert.Equal("Hidden", _animator.CurrentStateName);
        // No frame has been stepped yet, so the alpha of 0 must have been applied during loading.
        Assert.Equal(0f, _image.Color.A);
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_one_does()
    {
        // Hidden has no transition on FadeOut, so the trigger has to stay pending through these 30
        // frames.
        _animator.SetTrigger("FadeOut");
        _host.Step(30);
        Assert.Equal("Hidden", _animator.CurrentStateName);
        Assert.True(_animator.IsTriggerSet("FadeOut"));

        _animator.SetTrigger("FadeIn");
        _host.Step();
        Assert.Equal("FadeIn", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("FadeIn"));

        // Once visible, the old FadeOut is taken at once.
        _host.StepSeconds(0.5f);
        // The half second carries FadeIn to its exit time. One more frame is enough for Visible to
        // have been entered and left again on the pending trigger.
        _host.Step();
        Assert.Equal("FadeOut", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("FadeOut"));
    }

    [Fact]
    public void A_reset_trigger_is_never_taken()
    {
        _animator.SetTrigger("FadeOut");
        _animator.ResetTrigger("FadeOut");
        // Visible is the state that leaves on FadeOut, so a trigger that survived the reset would
        // show within the 30 frames.
        _animator.Play("Visible");

        _host.Step(30);

        Assert.Equal("Visible", _animator.CurrentStateName);
        Assert.Equal(1f, _image.Color.A);
    }

    [Fact]
    public void A_transition_consumes_its_trigger_once()
    {
        // Flash lasts 0.1 s, or 6 frames, and then exits to Visible. The any-state transition
        // could fire again from there, so a trigger that was not consumed would put more than one
        // "flash" in the journal within 60 frames.
        var flash = _controller.AddState("Flash", new AnimationClip("Flash", 0.1f).AddEvent(0f, () => _journal.Add("flash")));
        _controller.AddAnyStateTransition(flash, trigger: "Hit");
        _controller.AddTransition(flash, _controller.FindState("Visible")!, exitTime: 1f);

        _animator.SetTrigger("Hit");
        _host.Step(60);

        Assert.Equal(["flash"], _journal);
        Assert.Equal("Visible", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip_and_events_fire_once()
    {
        _animator.SetTrigger("FadeIn");
        _host.Step(); // enters FadeIn at 0
        // 15 frames are 0.25 s, half of the fade, hence an alpha of 0.5.
        _host.Step(15);
        Assert.Equal("FadeIn", _animator.CurrentStateName);
        Assert.Equal(0.5f, _image.Color.A, 2);

        // These frames complete the 0.5 s. The event at 0.5 sits exactly on the clip's end and
        // must fire although the state is left at that same moment.
        _host.Step(15);
        Assert.Equal("Visible", _animator.CurrentStateName);
        Assert.Equal(1f, _image.Color.A);
        // Two more seconds in Visible show that neither event is repeated.
        _host.Step(120);

        Assert.Equal(["fade in starts", "fade in ends"], _journal);
    }

    [Fact]
    public void Trigger_and_exit_time_together_need_both()
    {
        var visible = _controller.FindState("Visible")!;
        var gone = _controller.AddState("Gone");
        // An exit time of 2 on the looping 0.5 s clip means two full laps, 1.0 s. The trigger is
        // set from the start and must wait for it without being consumed.
        _controller.AddTransition(visible, gone, trigger: "Leave", exitTime: 2f);
        _animator.Play("Visible");

        _animator.SetTrigger("Leave");
        _host.Step(54); // 0.9 s: lap two of the 0.5 s loop, normalised 1.8
        Assert.Equal("Visible", _animator.CurrentStateName);
        // 54 + 7 = 61 frames, one more than the 60 that make up two laps.
        _host.Step(7);

        Assert.Equal("Gone", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("Leave"));
    }

    [Fact]
    public void Looping_clip_fires_its_events_on_every_lap()
    {
        var pulse = new AnimationClip("Pulse", 0.5f, loop: true)
            .AddEvent(0f, () => _journal.Add("0"))
            .AddEvent(0.25f, "Ping");
        var state = _controller.AddState("Pulse", pulse);
        _animator.Play(state.Name);

        _host.Step(66); // 1.1 s: laps start at 0, 0.5, 1.0; the middles at 0.25 and 0.75 pass

        Assert.Equal(["0", "0", "0"], _journal);
        // The third middle would come at 1.25 s, after the 66 frames, so there are two pings
        // against three lap starts.
        Assert.Equal(["Ping", "Ping"], _probe.Calls);
        Assert.True(_animator.IsPlaying);
    }

    [Fact]
    public void Events_by_name_without_a_receiver_or_failing_are_logged_and_the_animator_goes_on()
    {
        // Probe has no method Nobody and its Boom throws. Ping comes last to show that neither
        // failure keeps later events from firing. The 20 frames outlast the 0.2 s clip, and with
        // no way out of the state the animator stops playing.
        var clip = new AnimationClip("Odd", 0.2f).AddEvent(0.05f, "Nobody").AddEvent(0.1f, "Boom").AddEvent(0.15f, "Ping");
        _animator.Play(_controller.AddState("Odd", clip).Name);

        _host.Step(20);

        Assert.Equal(["Ping"], _probe.Calls);
        Assert.Equal(2, _host.Log.ErrorMessages.Count);
        Assert.Contains("Nobody", _host.Log.ErrorMessages[0]);
        Assert.Contains("boom", _host.Log.ErrorMessages[1]);
        Assert.False(_animator.IsPlaying);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_one_is_logged()
    {
        _animator.Play("FadeOut");
        Assert.Equal("FadeOut", _animator.CurrentStateName);
        // Play shows the new state's first frame without a step: FadeOut begins at alpha 1, while
        // Hidden had left it at 0.
        Assert.Equal(1f, _image.Color.A);

        _animator.Play("Dancing");

        Assert.Equal("FadeOut", _animator.CurrentStateName);
        Assert.Contains("Dancing", Assert.Single(_host.Log.ErrorMessages));
    }

    [Fact]
    public void Reactivating_starts_over_in_the_default_state_and_keeps_set_triggers()
    {
        _animator.Play("Visible");
        // Visible has no transition on FadeIn, so the trigger is still pending when the object is
        // switched off. Hidden takes it on the first frame after reactivation, which shows that it
        // was kept.
        _animator.SetTrigger("FadeIn");
        _hero.SetActive(false);
        _hero.SetActive(true);

        Assert.Equal("Hidden", _animator.CurrentStateName);
        _host.Step();
        Assert.Equal("FadeIn", _animator.CurrentStateName);
    }

    [Fact]
    public void A_finished_clip_leaves_its_last_frame_and_lets_go_of_the_property()
    {
        _animator.SetTrigger("FadeIn");
        _host.Step();
        _animator.Play("FadeOut");
        // FadeOut needs 30 of these 40 frames; the rest are spent in Hidden, which it exits to.
        _host.Step(40);
        Assert.Equal("Hidden", _animator.CurrentStateName);
        Assert.Equal(0f, _image.Color.A);

        // Still has no transitions, so after its 6 frames the animator has nothing left to play.
        // Its single key holds 0.3 throughout.
        _controller.AddState("Still", new AnimationClip("Still", 0.1f).Key("", AnimatedProperty.Alpha, 0.1f, 0.3f));
        _animator.Play("Still");
        _host.Step(10);
        Assert.Equal(0.3f, _image.Color.A);
        // With the clip finished, a value written from outside must survive further frames; an
        // animator still driving the alpha would put 0.3 back.
        _image.Color = _image.Color with { A = 0.8f };
        _host.Step(10);

        Assert.Equal(0.8f, _image.Color.A);
        Assert.False(_animator.IsPlaying);
    }
}
