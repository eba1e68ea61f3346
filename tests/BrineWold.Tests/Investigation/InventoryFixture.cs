using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Investigation;

/// <summary>
/// Scene 1 with a game controller, an audio manager and an inventory manager with its got-item
/// panel, over a temporary content folder of item assets. Scene 2 is the same, so a scene change
/// shows what a fresh scene rebuilds from progress.
/// </summary>
internal sealed class InventoryFixture : ShellScenes<InventoryFixture>, IDisposable
{
    public const string Folder = "AddItemInventoryItems";

    private readonly Action<Scene>? before;

    public InventoryFixture(Action<Scene>? before = null, Action<TempContent>? content = null)
        : base(ContentHost(content, out var temp), "Inventory")
    {
        Content = temp;
        this.before = before;
    }

    public TempContent Content { get; }

    public InventoryManager Manager => Host.Find("Inventory").GetComponent<InventoryManager>()!;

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

    public InventoryItems Load(string name, string folder = Folder) =>
        Host.Runtime.Resources.LoadAsset<InventoryItems>(folder + "/" + name)
        ?? throw new InvalidOperationException("no item asset " + folder + "/" + name);

    public void Dispose() => Content.Dispose();

    protected override void Build(Scene scene, GameControl control)
    {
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
    }

    private static HeadlessHost ContentHost(Action<TempContent>? content, out TempContent temp)
    {
        temp = new TempContent();
        content?.Invoke(temp);
        return new HeadlessHost(temp.Root);
    }
}
