using BrineWold.Engine.Input;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.Storage;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Core;

/// <summary>
/// One running world: the scenes, the frame loop and the services the game reaches through
/// <see cref="Component.Runtime"/>. The host (the desktop window or the headless test host)
/// feeds input, calls <see cref="Tick"/> once per frame and draws <see cref="Roots"/>.
///
/// One frame: time advances; touches go to the UI (pointer down/up/click); pending Starts run;
/// every Update runs; routines resume; delayed calls run; objects queued for destruction go;
/// a pending scene load replaces the scene.
/// </summary>
public sealed partial class EngineRuntime
{
    private readonly List<GameObject> persistentRoots = new();
    private readonly List<GameObject> rootsScratch = new();

    public EngineRuntime(RuntimeServices services)
    {
        Log = services.Log;
        Prefs = services.Prefs;
        Random = services.Random;
        Platform = services.Platform;
        RewardedVideo = services.RewardedVideo;
        Resources = services.Resources ?? new ResourceLoader(null, services.Log);
        Time = new GameTime();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Ui = new UiEventSystem(this);
        InitialiseSubsystems();
    }

    public GameTime Time { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public ResourceLoader Resources { get; }
    public IPreferences Prefs { get; }
    public ILog Log { get; }
    public IRandomSource Random { get; }
    public IPlatformServices Platform { get; }
    public IRewardedVideoService? RewardedVideo { get; set; }
    public UiEventSystem Ui { get; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls Delayed { get; }

    /// <summary>Running routines, for tests and diagnostics.</summary>
    public int RunningRoutineCount => Routines.Count;

    /// <summary>Raised at the end of each frame, after destruction and scene loads.</summary>
    public event Action? FrameEnded;

    /// <summary>Subsystems in other files hook their set-up in here (audio, animation).</summary>
    partial void InitialiseSubsystems();

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (already including the host's input).</summary>
    public void Tick(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Scenes.AdvanceAsync();
        Ui.Process();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Process();
        Delayed.Process();
        Lifecycle.FlushDestroyed();
        Scenes.ProcessEndOfFrame();
        Lifecycle.FlushDestroyed();
        FrameEnded?.Invoke();
    }

    /// <summary>The window lost or regained focus (or was minimised and restored).</summary>
    public void Pause(bool paused) => Lifecycle.Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");

    /// <summary>The window is closing: the quit moment.</summary>
    public void Quit() => Lifecycle.Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");

    /// <summary>Root objects in draw order: the active scene's, then those kept across loads.</summary>
    public IReadOnlyList<GameObject> Roots
    {
        get
        {
            rootsScratch.Clear();
            if (Scenes.ActiveScene != null) rootsScratch.AddRange(Scenes.ActiveScene.RootList);
            rootsScratch.AddRange(persistentRoots);
            return rootsScratch;
        }
    }

    /// <summary>Makes a root object in the active scene (or a child, given a parent).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        if (parent != null) return parent.GameObject.AddChild(name);
        var scene = Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");
        return scene.CreateRoot(name);
    }

    internal IEnumerable<GameObject> AllLiveObjects()
    {
        var list = new List<GameObject>();
        foreach (var root in Roots.ToArray()) Collect(root, list);
        return list;

        static void Collect(GameObject go, List<GameObject> into)
        {
            if (!go.IsLive) return;
            into.Add(go);
            foreach (var c in go.Transform.Children) Collect(c.GameObject, into);
        }
    }

    internal List<GameObject> RootListOf(GameObject root) =>
        root.persistent ? persistentRoots : root.Scene?.RootList ?? persistentRoots;

    internal void AttachRoot(GameObject go)
    {
        var list = go.persistent ? persistentRoots : go.Scene?.RootList;
        if (list != null && !list.Contains(go)) list.Add(go);
    }

    internal void DetachRoot(GameObject go)
    {
        persistentRoots.Remove(go);
        go.Scene?.RootList.Remove(go);
    }

    internal void MakePersistent(GameObject root)
    {
        root.Scene?.RootList.Remove(root);
        root.persistent = true;
        SetSceneRecursive(root, null);
        persistentRoots.Add(root);

        static void SetSceneRecursive(GameObject go, Scene? scene)
        {
            go.Scene = scene;
            foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
        }
    }

    /// <summary>An exception as one log line: what was running, the exception and where it came from.</summary>
    public static string DescribeException(string what, Exception ex)
    {
        var where = ex.StackTrace?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() ?? "";
        return $"{what} threw {ex.GetType().Name}: {ex.Message} {where}".Replace('\n', ' ').Replace('\r', ' ');
    }
}
