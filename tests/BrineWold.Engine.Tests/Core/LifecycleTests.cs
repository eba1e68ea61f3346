/*
 * Pins down the order in which the engine calls component lifecycle methods, across scene loads,
 * activation, destruction, pause, quit and failing updates. Most tests build the same two scenes,
 * in which Recorder components write tagged entries to one shared journal, then step the host and
 * compare the journal with an exact sequence. The journal is cleared after the set-up steps so
 * that only the calls under test remain. The last two tests cover asynchronous loading and how
 * cloning treats object references.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;

namespace BrineWold.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Scene 0 has a with its child b, plus an inactive root called hidden; scene 1 has only c. The
    /// callbacks run at load time, and both scenes write to the same journal, so a change of scene
    /// can be read as one sequence.
    /// </summary>
    private static (HeadlessHost host, List<string> journal) TwoObjectScene()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Register(0, "A", s =>
        {
            var a = s.CreateRoot("a");
            var ra = a.AddComponent<Recorder>();
            // Tag and Journal are set after AddComponent, which works because Awake waits until
            // the scene is built; otherwise its entry would go to the recorder's own default
            // journal with an empty tag.
            ra.Tag = "a"; ra.Journal = journal;
            var b = a.AddChild("b");
            var rb = b.AddComponent<Recorder>();
            rb.Tag = "b"; rb.Journal = journal;
            var hidden = s.CreateRoot("hidden");
            // Made inactive before its component is added, so h must write nothing until it is
            // activated.
            hidden.SetActive(false);
            var rh = hidden.AddComponent<Recorder>();
            rh.Tag = "h"; rh.Journal = journal;
        });
        host.Register(1, "B", s =>
        {
            var c = s.CreateRoot("c");
            var rc = c.AddComponent<Recorder>();
            rc.Tag = "c"; rc.Journal = journal;
        });
        return (host, journal);
    }

    [Fact]
    public void Every_awake_of_a_loaded_scene_runs_before_any_start_and_unloading_disables_then_destroys()
    {
        var (host, journal) = TwoObjectScene();
        host.LoadScene(0);
        host.Step();
        // Awake and OnEnable run as a pair for each object, parent before child, while Start waits
        // for the first step and comes ahead of the updates. Nothing from h appears.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, journal);

        journal.Clear();
        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        // The frame's updates run, then at its end the old scene goes and the new one wakes.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy", "c.Awake", "c.OnEnable" }, journal);
        host.Step();
        // The journal was not cleared, so the eight entries of the changeover are skipped. c woke
        // at the end of the previous frame but starts only in this one.
        Assert.Equal(new[] { "c.Start", "c.Update" }, journal.Skip(8));
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_a_disabled_component_does_not_update()
    {
        var (host, journal) = TwoObjectScene();
        var scene = host.LoadScene(0);
        host.Step();
        journal.Clear();

        scene.Find("hidden")!.SetActive(true);
        // Activation wakes the object inside the SetActive call, with no step in between; its
        // Start follows in the next frame.
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, journal);

        var b = scene.Find("a/b")!.GetComponent<Recorder>()!;
        b.Enabled = false;
        // Cleared after disabling b, so that the list below holds only what the step itself
        // writes.
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "h.Start", "a.Update", "h.Update" }, journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame()
    {
        var (host, journal) = TwoObjectScene();
        var scene = host.LoadScene(0);
        host.Step();
        var a = scene.Find("a")!;
        a.GetComponent<Recorder>()!.OnUpdate = r =>
        {
            GameObject.Destroy(r.GameObject);
            Assert.False(r.GameObject.IsDestroyed); // still here for the rest of the frame
        };
        journal.Clear();
        host.Step();
        // b still updates after its parent was marked for destruction. At the end of the frame the
        // whole subtree is disabled before any of it is destroyed.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy" }, journal);
        Assert.True(a.IsDestroyed);
        Assert.Null(scene.Find("a"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_live_component()
    {
        var (host, journal) = TwoObjectScene();
        host.LoadScene(0);
        host.Step();
        journal.Clear();
        host.Runtime.Pause(true);
        host.Runtime.Pause(false);
        host.Runtime.Quit();
        // Each call reaches both live components before the next one begins. The hidden object
        // never woke and receives nothing.
        Assert.Equal(new[] { "a.Pause", "b.Pause", "a.Resume", "b.Resume", "a.Quit", "b.Quit" }, journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        var (host, journal) = TwoObjectScene();
        var scene = host.LoadScene(0);
        host.Step();
        scene.Find("a")!.GetComponent<Recorder>()!.OnUpdate = _ => throw new InvalidOperationException("boom");
        journal.Clear();
        host.Step();
        Assert.Contains("b.Update", journal);
        // The log line must carry the quoted object name as well as the exception message, so that
        // the failing object can be found.
        Assert.Contains(host.Log.Lines, l => l.StartsWith("ERROR") && l.Contains("\"a\"") && l.Contains("boom"));
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load()
    {
        var (host, journal) = TwoObjectScene();
        var scene = host.LoadScene(0);
        host.Step();
        var a = scene.Find("a")!;
        GameObject.DontDestroyOnLoad(a);
        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        Assert.False(a.IsDestroyed);
        // The kept object is still listed among the runtime's roots although the scene that
        // created it has been replaced.
        Assert.Contains(a, host.Runtime.Roots);
        Assert.DoesNotContain("a.OnDestroy", journal);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_replaces_the_scene_on_a_later_frame()
    {
        var (host, _) = TwoObjectScene();
        host.LoadScene(0);
        var op = host.Runtime.Scenes.LoadSceneAsync(1);
        host.Step();
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.9f);
        Assert.Equal(0, host.Runtime.Scenes.ActiveScene!.BuildIndex);
        op.AllowSceneActivation = false;
        // Twenty steps show that progress stays at 0.9 for as long as activation is withheld; once
        // it is allowed, a single step completes the load.
        host.Step(20);
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, host.Runtime.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void A_clone_points_at_its_own_children_and_keeps_outside_references()
    {
        var host = new HeadlessHost();
        GameObject? outside = null, template = null;
        // The callback fills these captured variables during LoadScene, so they are null until
        // then.
        host.Register(0, "S", s =>
        {
            outside = s.CreateRoot("outside");
            template = s.CreateRoot("template");
            var child = template.AddChild("child");
            var holder = template.AddComponent<Holder>();
            holder.inner = child;
            holder.outer = outside;
            holder.list = new List<GameObject> { child, outside };
        });
        var scene = host.LoadScene(0);
        var copy = GameObject.Instantiate(template!, outside!.Transform);
        var h = copy.GetComponent<Holder>()!;
        // References into the cloned tree are redirected to the clone's own objects, while those
        // pointing outside it are kept. The same rule applies to each list element.
        Assert.Same(copy.FindChild("child"), h.inner);
        Assert.Same(outside, h.outer);
        Assert.Same(copy.FindChild("child"), h.list[0]);
        // The list itself must be a new one, or editing the clone's list would change the
        // template's.
        Assert.NotSame(template!.GetComponent<Holder>()!.list, h.list);
        Assert.Equal("template", copy.Name);
        Assert.True(h.Woke);
    }

    private sealed class Holder : Component
    {
        public GameObject? inner, outer;
        public List<GameObject> list = new();
        public bool Woke;
        protected override void Awake() => Woke = true;
    }
}
