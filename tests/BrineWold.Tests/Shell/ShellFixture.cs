using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

/// <summary>
/// A small world for the shell's tests: scenes 1 and 2 each hold a controller (with its save
/// store) first, then whatever the test adds, and a probe that notes what it saw when the
/// scene started.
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
                shell.AddComponent<GameControl>().saveData = shell.GetComponent<SaveData>();
                extra?.Invoke(scene);
                scene.CreateRoot("Probe").AddComponent<StartProbe>();
            });
        }
    }

    public HeadlessHost Host { get; }

    public GameControl Control => Host.Find("GameControl").GetComponent<GameControl>()!;

    public StartProbe Probe => Host.Find("Probe").GetComponent<StartProbe>()!;

    public string StoredRecord => Host.Prefs.GetString(SaveData.RecordKey, "");

    /// <summary>Loads scene 1 and lets its Starts run.</summary>
    public ShellFixture Start(int scene = 1)
    {
        Host.LoadScene(scene);
        Host.Step();
        return this;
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
