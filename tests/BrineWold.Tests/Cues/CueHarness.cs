using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Resources;
using BrineWold.Investigation;
using BrineWold.Scenes;
using BrineWold.Shell;
using BrineWold.Story;
using BrineWold.Tests.Investigation;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Cues;

/// <summary>
/// The real story scene over a temporary content folder of item assets, with probe games
/// named "ProbeA", "ProbeB" and "InternetInvestigation" on its game panel.
/// </summary>
internal sealed class CueHarness : IDisposable
{
    public const string Items = InventoryFixture.Folder;

    public static readonly string[] ProbeNames = ["ProbeA", "ProbeB", InvestigationControl.InternetInvestigationName];

    /// <summary>The items the cue tests give, take and test for, the two jade pieces among them.</summary>
    public static void StandardItems(TempContent content) => content
        .Item(Items, "Baby")
        .Item(Items, "Matches")
        .Item(Items, "Recipe", needSave: true)
        .Item(Items, "JadeNecklace")
        .Item(Items, "JadeRing")
        .Item(Items, "Col_Marble", inventory: false, collection: true);

    private CueHarness(string script, Action<TempContent>? content)
    {
        Content = new TempContent();
        content?.Invoke(Content);
        Host = new HeadlessHost(Content.Root);
        Host.Register(StoryScene.BuildIndex, new StoryScene
        {
            Scripts = _ => (new TextAsset(StoryScene.ScriptTW, script), null),
            StageJson = _ => StoryHarness.FixtureStage,
            HostedGames = panel =>
            {
                foreach (var name in ProbeNames)
                    ProbeGame.AddTo(panel, panel.dialogueManager!, name);
            },
        });
    }

    public TempContent Content { get; }

    public HeadlessHost Host { get; }

    public DialogueManager Runner { get; private set; } = null!;

    public GameControl Control { get; private set; } = null!;

    public InvestigationControl Panel => Runner.investigationControl!;

    public InventoryManager Inventory => Runner.inventoryManager!;

    public AudioManager Audio => Runner.audioManager!;

    /// <summary>
    /// Loads the story scene on a fresh host; <paramref name="progress"/> changes the loaded
    /// progress before the runner starts (and before anything is stepped).
    /// </summary>
    public static CueHarness Start(string script, Action<GameControl>? progress = null, Action<TempContent>? content = null, Action<HeadlessHost>? before = null)
    {
        var harness = new CueHarness(script, content);
        before?.Invoke(harness.Host);
        harness.Load(progress);
        return harness;
    }

    public void Load(Action<GameControl>? progress = null)
    {
        Host.LoadScene(StoryScene.BuildIndex);
        Control = Host.Find("GameControl").GetComponent<GameControl>()!;
        Runner = Host.Find("Canvas/Systems/DialogueManager").GetComponent<DialogueManager>()!;
        progress?.Invoke(Control);
        Host.Step();

        // The scene's first second swallows touches (the shell's buffer after a scene change).
        Host.Find("Transition/BufferPanel").SetActive(false);
    }

    public ProbeGame Probe(string name) => Host.Find("Canvas/" + StoryScene.GamePanelName + "/" + name).GetComponent<ProbeGame>()!;

    public GameObject Find(string path) => Host.Find(path);

    public InventoryItems Item(string name, string folder = Items) =>
        Host.Runtime.Resources.LoadAsset<InventoryItems>(folder + "/" + name)!;

    /// <summary>Advances the story as the continue button does.</summary>
    public void Advance() => Runner.OnButtonClick();

    /// <summary>A silent clip of this length, preloaded at that path.</summary>
    public AudioClip Clip(string path, float seconds = 5f)
    {
        var clip = new AudioClip(path, AudioMixer.DefaultSampleRate, 1, new float[(int)(AudioMixer.DefaultSampleRate * seconds)]);
        Host.Runtime.Resources.Preload(path, clip);
        return clip;
    }

    /// <summary>Gives the controller the shipped achievement table and a pop-up name line, as the achievements layer does.</summary>
    public Engine.UI.Label WireAchievements()
    {
        var table = Host.Runtime.Resources.LoadContentText("CSV/BrineWoldAchievement.txt")
            ?? File.ReadAllText(Path.Combine(Shell.ContentPaths.Root, "CSV", "BrineWoldAchievement.txt"));
        var holder = Find("GameControl");
        var reader = holder.AddComponent<BrineWold.Collections.AchievementCSVReader>();
        reader.achievements = new TextAsset("BrineWoldAchievement", table);
        reader.ReadAchievementCSV();
        Control.achievementCSVReader = reader;
        Control.achievementName = holder.AddChild("AchievementName").AddComponent<Engine.UI.Label>();
        return Control.achievementName;
    }

    public void Dispose() => Content.Dispose();
}
