using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

/// <summary>
/// A small world for the shell's tests: scenes 1 and 2 each hold a controller (with its save
/// store) first, an audio manager with its four channels, then whatever the test adds, and a
/// probe that notes what it saw when the scene started.
/// </summary>
internal sealed class ShellFixture
{
    public ShellFixture(Action<Scene>? extra = null, string systemLanguage = "zh-TW")
    {
        Host = new HeadlessHost();
        Host.Platform.SystemLanguage = systemLanguage;
        for (var index = 1; index <= 2; index++)
        {
            Host.Register(index, "Fixture" + index, scene =>
            {
                var shell = scene.CreateRoot("GameControl");
                shell.AddComponent<SaveData>();
                var control = shell.AddComponent<GameControl>();
                control.saveData = shell.GetComponent<SaveData>();
                control.audioManager = AudioManager.Create(scene.CreateRoot("AudioManager"));
                extra?.Invoke(scene);
                scene.CreateRoot("Probe").AddComponent<StartProbe>();
            });
        }
    }

    public HeadlessHost Host { get; }

    public GameControl Control => Host.Find("GameControl").GetComponent<GameControl>()!;

    public AudioManager Audio => Host.Find("AudioManager").GetComponent<AudioManager>()!;

    public StartProbe Probe => Host.Find("Probe").GetComponent<StartProbe>()!;

    public string StoredRecord => Host.Prefs.GetString(SaveData.RecordKey, "");

    /// <summary>Loads scene 1 and lets its Starts run.</summary>
    public ShellFixture Start(int scene = 1)
    {
        Host.LoadScene(scene);
        Host.Step();
        return this;
    }

    /// <summary>
    /// A clip of constant level, so the rendered peak tells which sound is playing. Preloaded
    /// at <paramref name="path"/> when one is given.
    /// </summary>
    public AudioClip Tone(float level, string? path = null, float seconds = 1f)
    {
        var samples = new float[(int)(AudioMixer.DefaultSampleRate * seconds)];
        Array.Fill(samples, level);
        var clip = new AudioClip(path ?? "tone" + level, AudioMixer.DefaultSampleRate, 1, samples);
        if (path is not null)
            Host.Runtime.Resources.Preload(path, clip);
        return clip;
    }

    /// <summary>The loudest sample of the next frame.</summary>
    public float PeakOfNextFrame()
    {
        Host.ResetAudioPeak();
        Host.Step();
        return Host.AudioPeak;
    }

    /// <summary>Goes to another scene the way the game does, at the end of a frame.</summary>
    public void ChangeScene(int scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step(2);
    }
}

/// <summary>Records, in its Start, what a component that reads progress would find.</summary>
internal sealed class StartProbe : Component
{
    public bool RecordStored;
    public int Currency = -1;
    public string Language = "";

    protected override void Start()
    {
        RecordStored = Runtime.Prefs.HasKey(SaveData.RecordKey);
        var control = GameControl.instance;
        if (control is null)
            return;
        Currency = control.currency;
        Language = control.language;
    }
}
