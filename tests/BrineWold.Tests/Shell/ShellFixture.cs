using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

/// <summary>
/// A small world for the shell's tests: scenes 1 and 2 each hold a controller (with its save
/// store) first, an audio manager with its four channels, then whatever the test adds, and a
/// probe that notes what it saw when the scene started.
/// </summary>
internal sealed class ShellFixture : ShellScenes<ShellFixture>
{
    private readonly Action<Scene>? extra;

    public ShellFixture(Action<Scene>? extra = null, string systemLanguage = "zh-TW")
        : base(new HeadlessHost(), "Fixture", systemLanguage) => this.extra = extra;

    public StartProbe Probe => Host.Find("Probe").GetComponent<StartProbe>()!;

    public string StoredRecord => Host.Prefs.GetString(SaveData.RecordKey, "");

    /// <summary>The loudest sample of the next frame.</summary>
    public float PeakOfNextFrame()
    {
        Host.ResetAudioPeak();
        Host.Step();
        return Host.AudioPeak;
    }

    protected override void Build(Scene scene, GameControl control)
    {
        extra?.Invoke(scene);
        scene.CreateRoot("Probe").AddComponent<StartProbe>();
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
