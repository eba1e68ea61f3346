/*
 * Checks when routines advance, what stops them, and how delayed calls behave. Host supplies a
 * stepped scene with one Recorder, whose Steps iterator or a local iterator is started through
 * StartRoutine; each host step then moves game time by a fixed delta. The tests compare the log of
 * completed steps after a known number of frames, and use the returned handle to see whether the
 * routine is still alive.
 */
using System.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;

namespace BrineWold.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The recorder is assigned by the scene callback during LoadScene, so it is not null on
    /// return. The extra step takes it past Start before a test begins.
    /// </summary>
    private static (HeadlessHost host, Recorder rec) Host(float delta = 0.1f)
    {
        var host = new HeadlessHost(frameDelta: delta);
        Recorder? rec = null;
        host.Register(0, "S", s => rec = s.CreateRoot("owner").AddComponent<Recorder>());
        host.LoadScene(0);
        host.Step();
        return (host, rec!);
    }

    [Fact]
    public void The_first_step_runs_inside_the_call_and_waits_follow_game_time()
    {
        var (host, rec) = Host(0.1f);
        var log = new List<string>();
        var handle = rec.StartRoutine(rec.Steps(log, 0.3f));
        Assert.Equal(new[] { "step1" }, log);
        Assert.True(handle.IsRunning);
        // Two steps make 0.2 s, short of the 0.3 s wait, so nothing new may be logged.
        host.Step(2);
        Assert.Equal(new[] { "step1" }, log);
        host.Step(); // 0.3 s after the start
        Assert.Equal(new[] { "step1", "step2" }, log);
        host.Step();
        Assert.Equal(new[] { "step1", "step2", "step3" }, log);
        Assert.False(handle.IsRunning);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_stops_when_its_object_goes_inactive_or_is_destroyed_or_is_stopped(string how)
    {
        var (host, rec) = Host();
        var log = new List<string>();
        // Destruction waits for the end of the next frame, so the wait outlasts that frame.
        var handle = rec.StartRoutine(rec.Steps(log, 0.3f));
        switch (how)
        {
            case "deactivate": rec.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(rec.GameObject); break;
            case "stop": rec.StopRoutine(handle); break;
        }
        host.Step(5);
        // Activating the object again must not revive the routine, so five more steps still leave
        // only step1.
        if (how == "deactivate") rec.GameObject.SetActive(true);
        host.Step(5);
        Assert.Equal(new[] { "step1" }, log);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines_running()
    {
        var (host, rec) = Host();
        var log = new List<string>();
        rec.StartRoutine(rec.Steps(log, 0.1f));
        rec.Enabled = false;
        // The first step ends the 0.1 s wait and the second gives step3; the third is slack.
        host.Step(3);
        Assert.Equal(new[] { "step1", "step2", "step3" }, log);
    }

    [Fact]
    public void Nested_routines_wait_until_and_waiting_on_a_handle()
    {
        var (host, rec) = Host();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => gate);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as part of this routine: Inner begins within the
            // StartRoutine call, and Outer goes on only when it has finished.
            yield return Inner();
            log.Add("outer");
        }
        var h = rec.StartRoutine(Outer());
        IEnumerator Waiter()
        {
            // Waits for a routine that was started separately, through its handle, so "waiter"
            // must come after "outer".
            yield return h;
            log.Add("waiter");
        }
        rec.StartRoutine(Waiter());
        host.Step(3);
        Assert.Equal(new[] { "inner" }, log);
        gate = true;
        host.Step(2);
        Assert.Equal(new[] { "inner", "inner done", "outer", "waiter" }, log);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_runs_nothing_and_logs()
    {
        var (host, rec) = Host();
        rec.GameObject.SetActive(false);
        var log = new List<string>();
        // The call returns a handle that is not running instead of throwing, and the reason goes
        // to the host's log.
        var handle = rec.StartRoutine(rec.Steps(log, 0.1f));
        Assert.Empty(log);
        Assert.False(handle.IsRunning);
        Assert.True(host.Log.Contains("could not start"));
    }

    [Fact]
    public void Invoke_calls_after_the_delay_and_can_be_cancelled()
    {
        var (host, rec) = Host(0.1f);
        int calls = 0;
        // 0.25 s falls between frames, so the call is made on the first frame past it: not at 0.2
        // s but at 0.3 s.
        rec.Invoke(() => calls++, 0.25f);
        host.Step(2);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        rec.Invoke(() => calls++, 0.1f);
        // Cancelled before any step has run, so the count stays at 1 well after the 0.1 s delay.
        rec.CancelInvoke();
        host.Step(3);
        Assert.Equal(1, calls);
    }
}
