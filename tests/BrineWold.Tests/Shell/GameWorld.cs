using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

/// <summary>
/// The real game in a headless host: the shipped content and the scenes as GameSetup registers
/// them. The shell's button sounds are replaced by tones of known level, so a test can tell
/// which one played and on which channel.
/// </summary>
internal sealed class GameWorld
{
    public const float SelectTone = 0.3f;
    public const float ClickTone = 0.2f;
    public const float BackTone = 0.1f;

    public GameWorld(string systemLanguage = "zh-TW")
    {
        Host = new HeadlessHost(ContentPaths.Root);
        Host.Platform.SystemLanguage = systemLanguage;
        GameSetup.Register(Host.Runtime);
        Tone("Sounds/sfx/smashselect", SelectTone);
        Tone("Sounds/sfx/Menu Click", ClickTone);
        Tone("Sounds/sfx/backbutton", BackTone);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Runtime.Scenes.ActiveScene!;

    public int SceneIndex => Scene.BuildIndex;

    public GameControl Control => Host.Find("GameControl").GetComponent<GameControl>()!;

    public AudioManager Audio => Host.Find("AudioManager").GetComponent<AudioManager>()!;

    public LoadSceneManager Loader => Host.Find("Transition").GetComponent<LoadSceneManager>()!;

    public GameObject BufferPanel => Host.Find("Transition/BufferPanel");

    public GameObject LoadingScreen => Host.Find("Transition/LoadingScreen");

    /// <summary>Loads a scene and waits out its one-second buffer, so taps reach it.</summary>
    public GameWorld Open(int scene)
    {
        Host.LoadScene(scene);
        Host.Step();
        Host.StepSeconds(1.05f);
        return this;
    }

    /// <summary>Steps until another scene (or the same index anew) is active.</summary>
    public bool StepUntilNewScene(int maxFrames = 600)
    {
        var before = Scene;
        return Host.StepUntil(() => !ReferenceEquals(Scene, before), maxFrames);
    }

    public void Tap(string path) => Host.Tap(Host.Find(path));

    private void Tone(string path, float level) => Tones.Preload(Host, path, level, seconds: 0.5f);
}
