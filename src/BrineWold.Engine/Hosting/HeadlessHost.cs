using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Hosting;

/// <summary>
/// The host every test uses: no window, in-memory preferences, a seeded random source, a log
/// kept in memory, and a fixed frame delta, so time follows the frame count exactly. Taps,
/// presses, drags and keys are given in canvas units and take effect on the next frame.
/// </summary>
public sealed partial class HeadlessHost
{
    private readonly InputFrame frame = new();

    public HeadlessHost(string? contentRoot = null, int seed = 1, float frameDelta = 1f / 60f, IPreferences? prefs = null)
    {
        FrameDelta = frameDelta;
        Log = new MemoryLog();
        Prefs = prefs ?? new MemoryPreferences();
        Platform = new TestPlatformServices();
        var rewardedVideo = new FakeRewardedVideoService();
        RewardedVideo = rewardedVideo;
        Runtime = new EngineRuntime(new RuntimeServices
        {
            Log = Log,
            Prefs = Prefs,
            Random = new SeededRandomSource(seed),
            Platform = Platform,
            Resources = new ResourceLoader(contentRoot, Log),
            RewardedVideo = rewardedVideo,
        });
        InitialiseSubsystems();
    }

    public EngineRuntime Runtime { get; }
    public MemoryLog Log { get; }
    public IPreferences Prefs { get; }
    public TestPlatformServices Platform { get; }

    /// <summary>The rewarded-video service the runtime uses; tests raise its events.</summary>
    public FakeRewardedVideoService RewardedVideo { get; }
    public float FrameDelta { get; }

    /// <summary>Subsystems in other files hook in here (the audio buffer).</summary>
    partial void InitialiseSubsystems();

    partial void AfterFrame();

    public void Register(int buildIndex, ISceneDefinition definition) => Runtime.Scenes.Register(buildIndex, definition);

    public void Register(int buildIndex, string name, Action<Scene> build) => Register(buildIndex, new SceneDefinition(name, build));

    /// <summary>Loads a scene at once (its Awakes and OnEnables run; Starts run on the next step).</summary>
    public Scene LoadScene(int buildIndex)
    {
        Runtime.Scenes.LoadSceneImmediately(buildIndex);
        return Runtime.Scenes.ActiveScene!;
    }

    /// <summary>Runs frames with the fixed delta.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Input.Apply(frame);
            frame.ClearTransient();
            Runtime.Tick(FrameDelta);
            AfterFrame();
        }
    }

    /// <summary>Runs as many frames as it takes for this much game time to pass (rounded up).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameDelta - 1e-4)));

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Press on one frame, release on the next.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Step();
        Release();
        Step();
    }

    public void Tap(Vector2 p) => Tap(p.X, p.Y);

    /// <summary>Taps the centre of an object's rect.</summary>
    public void Tap(GameObject target) => Tap(target.Transform.GetWorldRect().Center);

    public void Press(float x, float y)
    {
        frame.PointerDown = true;
        frame.PointerPosition = new Vector2(x, y);
    }

    public void MovePointer(float x, float y) => frame.PointerPosition = new Vector2(x, y);

    public void Release() => frame.PointerDown = false;

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from.X, from.Y);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MovePointer(p.X, p.Y);
            Step();
        }
        Release();
        Step();
    }

    /// <summary>Key down on one frame, up on the next.</summary>
    public void PressKey(Key key)
    {
        frame.KeysHeld.Add(key);
        Step();
        frame.KeysHeld.Remove(key);
        Step();
    }

    public void HoldKey(Key key) => frame.KeysHeld.Add(key);

    public void ReleaseKey(Key key) => frame.KeysHeld.Remove(key);

    /// <summary>Types text into the focused field on the next frame.</summary>
    public void TypeText(string text)
    {
        frame.TypedText = text;
        Step();
    }

    public void Scroll(float x, float y, float delta)
    {
        frame.PointerPosition = new Vector2(x, y);
        frame.ScrollDelta = delta;
        Step();
    }

    /// <summary>The object at a path in the active scene ("Canvas/DialogueBox"), or an exception naming the path.</summary>
    public GameObject Find(string path) =>
        Runtime.Scenes.ActiveScene?.Find(path) ?? throw new InvalidOperationException($"No object at \"{path}\" in the active scene.");
}
