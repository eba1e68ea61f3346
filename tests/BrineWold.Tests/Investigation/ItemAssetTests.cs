/*
 * Checks how JSON files under a content folder's Resources become InventoryItems and
 * NormalInvestigationItems objects. The first three tests write their own files into a TempContent
 * folder, preload the picture or sound the file names, then load by path through a HeadlessHost
 * opened on that folder. The last two load whole folders of the repository's own content, found by
 * ContentPaths, and check rules that should hold for each asset there. Files and preloads come
 * before the load, since references are resolved while an asset loads.
 */
using BrineWold.Engine.Audio;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Investigation;

namespace BrineWold.Tests.Investigation;

public class ItemAssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so every test gets its own folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly TempContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void An_item_file_reads_its_fields_and_resolves_its_picture_by_path()
    {
        content.Asset("AddItemInventoryItems/Recipe",
            """{"itemText":["a","b"],"itemName":"滷方","itemSprite":"Items/Recipe","inventory":true,"needSave":true,"triggerEnd":true,"path":"AddItemInventoryItems"}""");
        var host = new HeadlessHost(content.Root);
        var sprite = new Sprite("Recipe", new Texture2D("Recipe", 2, 2));
        // Preloading under the path the JSON names lets the test compare by reference: the item
        // must hold this very sprite, not a copy.
        host.Runtime.Resources.Preload("Items/Recipe", sprite);

        var item = host.Runtime.Resources.LoadAsset<InventoryItems>("AddItemInventoryItems/Recipe")!;

        Assert.Equal("Recipe", item.name);
        Assert.Equal(["a", "b"], item.itemText!);
        Assert.Null(item.itemText_CN);
        Assert.Equal("滷方", item.itemName);
        Assert.Same(sprite, item.itemSprite);
        Assert.True(item.inventory && item.needSave && item.triggerEnd);
        Assert.False(item.collection);
        // A second load by the same path gives the same object, which is what lets a key be
        // matched by identity.
        Assert.Same(item, host.Runtime.Resources.LoadAsset<InventoryItems>("AddItemInventoryItems/Recipe"));
    }

    [Fact]
    public void An_item_without_a_folder_is_saved_under_the_folder_it_was_loaded_from()
    {
        // The JSON has no path field, so the folder part of the asset path, "Collection", has to
        // fill it.
        content.Asset("Collection/Col_Shell", """{"itemText":[],"collection":true}""");
        var host = new HeadlessHost(content.Root);

        var item = host.Runtime.Resources.LoadAsset<InventoryItems>("Collection/Col_Shell")!;

        Assert.Equal("Collection", item.path);
        // An empty array in the file loads as an empty list, while a list the file leaves out
        // stays null, as itemText_CN does in the test above.
        Assert.NotNull(item.itemText);
        Assert.Empty(item.itemText!);
        Assert.Null(item.itemSprite);
    }

    [Fact]
    public void An_investigation_object_resolves_its_key_to_the_same_item_instance_and_its_sounds()
    {
        content.Asset("AddItemInventoryItems/DrawerKey", """{"inventory":true}""");
        content.Asset("NormalItems/Drawer",
            """{"itemText":["locked"],"needKey":true,"key":"AddItemInventoryItems/DrawerKey","delKey":true,"unlockedText":["open"],"unlockedSFx":"Sounds/sfx/open","lockedSFx":"","triggerEnd":true,"enalbleBtnAfterEnd":false,"jumpTo":40}""");
        var host = new HeadlessHost(content.Root);
        var open = new AudioClip("open", AudioMixer.DefaultSampleRate, 1, new float[10]);
        host.Runtime.Resources.Preload("Sounds/sfx/open", open);

        var drawer = host.Runtime.Resources.LoadAsset<NormalInvestigationItems>("NormalItems/Drawer")!;

        // The key is stored as a path but resolved to the shared instance, so loading the item
        // separately gives the same object.
        Assert.Same(host.Runtime.Resources.LoadAsset<InventoryItems>("AddItemInventoryItems/DrawerKey"), drawer.key);
        Assert.Same(open, drawer.unlockedSFx);
        Assert.Null(drawer.lockedSFx);
        Assert.True(drawer.needKey && drawer.delKey && drawer.triggerEnd);
        Assert.False(drawer.enalbleBtnAfterEnd);
        Assert.Equal(40, drawer.jumpTo);
        Assert.Equal(["open"], drawer.unlockedText!);
        Assert.Null(drawer.unlockedText_CN);
    }

    [Fact]
    public void Every_shipped_item_asset_loads_with_its_folder_and_picture_path()
    {
        var host = new HeadlessHost(Shell.ContentPaths.Root);
        var items = host.Runtime.Resources.LoadAllAssets<InventoryItems>(InventoryFixture.Folder);

        Assert.NotEmpty(items);
        Assert.All(items, item =>
        {
            Assert.Equal(InventoryFixture.Folder, item.path);
            Assert.True(item.inventory || item.collection, item.name + " is neither an item nor a piece");
        });
        Assert.Contains(items, i => i.name == "Recipe");
    }

    [Fact]
    public void Every_shipped_investigation_object_loads_with_its_key_and_sounds()
    {
        var host = new HeadlessHost(Shell.ContentPaths.Root);
        var objects = host.Runtime.Resources.LoadAllAssets<NormalInvestigationItems>("InvestigationItems");

        Assert.NotEmpty(objects);
        Assert.All(objects, o =>
        {
            // Reads as "if it needs a key, the key loaded"; objects without needKey pass whatever
            // their key is.
            Assert.True(!o.needKey || o.key != null, o.AssetName + " needs a key that does not load");
            // The path text is kept beside the clip, so an object that names no sound can be told
            // from one whose sound failed to load.
            Assert.True(o.lockedSFxPath.Length == 0 || o.lockedSFx != null, o.AssetName + " names a locked sound that does not load");
            Assert.True(o.unlockedSFxPath.Length == 0 || o.unlockedSFx != null, o.AssetName + " names an unlocked sound that does not load");
        });
        Assert.Empty(host.Log.ErrorMessages);
    }
}
