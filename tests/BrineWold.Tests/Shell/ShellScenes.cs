using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

/// <summary>
/// Scenes 1 and 2 of a headless host, each starting as the game's scenes do: the game controller
/// with its save store, the audio manager, then what the fixture adds in <see cref="Build"/>.
/// Two alike scenes, so a scene change shows what a fresh scene rebuilds from progress.
/// </summary>
internal abstract class ShellScenes<TSelf> where TSelf : ShellScenes<TSelf>
{
    protected ShellScenes(HeadlessHost host, string sceneName, string systemLanguage = "zh-TW")
    {
        Host = host;
        Host.Platform.SystemLanguage = systemLanguage;
        for (var index = 1; index <= 2; index++)
            Host.Register(index, sceneName + index, scene => Build(scene, AddShell(scene)));
    }

    public HeadlessHost Host { get; }

    public GameControl Control => Host.Find("GameControl").GetComponent<GameControl>()!;

    public AudioManager Audio => Host.Find("AudioManager").GetComponent<AudioManager>()!;

    /// <summary>The game controller (its save store first, as the game builds it) and the audio manager.</summary>
    public static GameControl AddShell(Scene scene)
    {
        var shell = scene.CreateRoot("GameControl");
        var save = shell.AddComponent<SaveData>();
        var control = shell.AddComponent<GameControl>();
        control.saveData = save;
        control.audioManager = AudioManager.Create(scene.CreateRoot("AudioManager"));
        return control;
    }

    /// <summary>Loads a scene and lets its Starts run.</summary>
    public TSelf Start(int scene = 1)
    {
        Host.LoadScene(scene);
        Host.Step();
        return (TSelf)this;
    }

    /// <summary>Goes to another scene the way the game does, at the end of a frame.</summary>
    public void ChangeScene(int scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step(2);
    }

    /// <summary>A tone (see <see cref="Tones"/>), preloaded at <paramref name="path"/> when one is given.</summary>
    public AudioClip Tone(float level, string? path = null, float seconds = 1f) =>
        path is null ? Tones.Clip(level, seconds: seconds) : Tones.Preload(Host, path, level, seconds);

    /// <summary>What the fixture puts in each scene after the controller and the audio manager.</summary>
    protected abstract void Build(Scene scene, GameControl control);
}

/// <summary>Clips of constant level, so the loudest sample of a frame tells which sound is playing.</summary>
internal static class Tones
{
    public static AudioClip Clip(float level, string? name = null, float seconds = 1f)
    {
        var samples = new float[(int)(AudioMixer.DefaultSampleRate * seconds)];
        Array.Fill(samples, level);
        return new AudioClip(name ?? "tone" + level, AudioMixer.DefaultSampleRate, 1, samples);
    }

    /// <summary>A tone the game finds where it loads the sound at <paramref name="path"/>.</summary>
    public static AudioClip Preload(HeadlessHost host, string path, float level, float seconds = 1f)
    {
        var clip = Clip(level, path, seconds);
        host.Runtime.Resources.Preload(path, clip);
        return clip;
    }
}
