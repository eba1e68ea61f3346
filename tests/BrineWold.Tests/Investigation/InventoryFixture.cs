using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;

namespace BrineWold.Tests.Investigation;

/// <summary>
/// Scene 1 with a game controller, an audio manager and an inventory manager with its got-item
/// panel, over a temporary content folder of item assets. Scene 2 is the same, so a scene change
/// shows what a fresh scene rebuilds from progress.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public const string Folder = "AddItemInventoryItems";

    public InventoryFixture(Action<Scene>? before = null, Action<TempContent>? content = null)
    {
        Content = new TempContent();
        content?.Invoke(Content);
        Host = new HeadlessHost(Content.Root);
        for (var index = 1; index <= 2; index++)
        {
            Host.Register(index, "Inventory" + index, scene =>
            {
                var shell = scene.CreateRoot("GameControl");
                var control = shell.AddComponent<GameControl>();
                control.saveData = shell.AddComponent<SaveData>();
                control.audioManager = AudioManager.Create(scene.CreateRoot("AudioManager"));
                before?.Invoke(scene);

                var root = scene.CreateRoot("Inventory");
                var panel = root.AddChild("GetItemPanel");
                panel.SetActive(false);
                var manager = root.AddComponent<InventoryManager>();
                manager.gameControl = control;
                manager.audioManager = control.audioManager;
                manager.getItemPanel = panel;
                manager.itemName = panel.AddChild("Name").AddComponent<Label>();
                manager.itemDescription = panel.AddChild("Description").AddComponent<Label>();
                manager.itemImg = panel.AddChild("Picture").AddComponent<Image>();
            });
        }
    }

    public TempContent Content { get; }

    public HeadlessHost Host { get; }

    public GameControl Control => Host.Find("GameControl").GetComponent<GameControl>()!;

    public InventoryManager Manager => Host.Find("Inventory").GetComponent<InventoryManager>()!;

    public AudioManager Audio => Host.Find("AudioManager").GetComponent<AudioManager>()!;

    /// <summary>Stores a progress record holding these saved lists, as a previous session would have.</summary>
    public InventoryFixture Saved(string[] items, string[] itemPath, string[]? collections = null, string[]? collectionPath = null)
    {
        var record = new PlayerData();
        record.items = [.. items];
        record.itemPath = [.. itemPath];
        record.collections = [.. collections ?? []];
        record.collectionPath = [.. collectionPath ?? []];
        record.language = "TW";
        Host.Prefs.SetString(SaveData.RecordKey, Engine.Storage.JsonRecord.ToJson(record));
        return this;
    }

    public InventoryFixture Start(int scene = 1)
    {
        Host.LoadScene(scene);
        Host.Step();
        return this;
    }

    public void ChangeScene(int scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step(2);
    }

    public InventoryItems Load(string name, string folder = Folder) =>
        Host.Runtime.Resources.LoadAsset<InventoryItems>(folder + "/" + name)
        ?? throw new InvalidOperationException("no item asset " + folder + "/" + name);

    public AudioClip Tone(float level, string path)
    {
        var samples = new float[AudioMixer.DefaultSampleRate];
        Array.Fill(samples, level);
        var clip = new AudioClip(path, AudioMixer.DefaultSampleRate, 1, samples);
        Host.Runtime.Resources.Preload(path, clip);
        return clip;
    }

    public void Dispose() => Content.Dispose();
}
