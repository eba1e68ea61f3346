/*
 * Checks how the inventory manager keeps its two lists of item assets in step with the names and
 * folders the game controller holds as progress. Each test builds a small headless scene over
 * temporary item assets, may put a saved record in place with Saved, and then calls Start, which
 * is when the manager reads that progress. From there the tests add, remove or clear items and
 * compare the manager's asset lists with the controller's string lists. One test turns instead to
 * the got-item panel and its sound.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;

namespace BrineWold.Tests.Investigation;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor and Dispose give each case its
/// own content folder and scene.
/// </summary>
public class InventoryManagerTests : IDisposable
{
    private const string F = InventoryFixture.Folder;

    private readonly InventoryFixture fixture;

    public InventoryManagerTests()
    {
        // One asset per combination of flags. Only Recipe is marked to survive a clear, and
        // DrawerKey lies in a second folder, so it loads only if its name is paired with its own
        // folder.
        fixture = new InventoryFixture(content: c => c
            .Item(F, "Recipe", needSave: true)
            .Item(F, "Baby")
            .Item(F, "Matches")
            .Item(F, "Col_Marble", inventory: false, collection: true)
            .Item(F, "Both", inventory: true, collection: true)
            .Item(F, "Neither", inventory: false, collection: false)
            .Item("Keys", "DrawerKey"));
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Reads the controller's current list and copies it at each call, so it follows along when a
    /// write-back swaps in a new list object.
    /// </summary>
    private string[] SavedItems => [.. fixture.Control.items];

    [Fact]
    public void Scene_start_rebuilds_both_lists_from_progress_in_order_and_skips_missing_assets()
    {
        // The padding in " Baby " and " Keys" must be trimmed before the lookup. "Gone" has no
        // asset, and dropping it must not shift the later names onto the wrong folders.
        fixture.Saved(
            items: [" Baby ", "Gone", "DrawerKey", "Col_Marble"],
            itemPath: [F, F, " Keys", F],
            collections: ["Col_Marble", "Recipe"],
            collectionPath: [F, F]).Start();

        var manager = fixture.Manager;
        // Every saved name goes back into the list it came from, whatever the asset's flags say.
        Assert.Equal(["Baby", "DrawerKey", "Col_Marble"], manager.items.Select(i => i.name));
        Assert.Equal(["Col_Marble", "Recipe"], manager.collections.Select(i => i.name));
        // Loading the same path twice yields the same object, which is why other tests can compare
        // held items by reference.
        Assert.Same(fixture.Load("Baby"), manager.items[0]);
        // Nothing is written back until the first change in the scene.
        Assert.Equal([" Baby ", "Gone", "DrawerKey", "Col_Marble"], SavedItems);
    }

    [Fact]
    public void A_folder_list_shorter_than_the_name_list_keeps_the_pairs_that_exist_and_logs_once()
    {
        // Three names against one folder: only index 0 forms a pair, so Matches and Recipe are not
        // loaded.
        fixture.Saved(items: ["Baby", "Matches", "Recipe"], itemPath: [F]).Start();

        Assert.Equal(["Baby"], fixture.Manager.items.Select(i => i.name));
        Assert.Single(fixture.Host.Log.InfoMessages, l => l.Contains("itemPath"));

        // A write-back replaces the saved lists with what the manager holds. Baby was loaded and
        // Matches is now added, so the unpaired Recipe drops out of progress and both lists have
        // length 2 again.
        fixture.Manager.AddItem(fixture.Load("Matches"));
        Assert.Equal(["Baby", "Matches"], SavedItems);
        Assert.Equal([F, F], fixture.Control.itemPath);
    }

    [Fact]
    public void A_component_that_tests_items_before_the_manager_started_still_sees_the_saved_inventory()
    {
        // Needs a fixture of its own, because the before hook has to create the reader's root
        // ahead of the inventory's.
        var fixtureWithEarlyReader = new InventoryFixture(
            before: scene => scene.CreateRoot("EarlyReader").AddComponent<EarlyReader>(),
            content: c => c.Item(F, "Baby"));
        using var _ = fixtureWithEarlyReader;
        fixtureWithEarlyReader.Saved(items: ["Baby"], itemPath: [F]).Start();

        var reader = fixtureWithEarlyReader.Host.Find("EarlyReader").GetComponent<EarlyReader>()!;
        Assert.True(reader.SawBaby);
        // The early read must neither empty the saved list nor double it.
        Assert.Equal(["Baby"], fixtureWithEarlyReader.Control.items);
    }

    /// <summary>
    /// The inventory flag wins: Both goes to items alone. Neither is stored nowhere, yet AddItem
    /// still returns true, so its result does not prove that the item is held.
    /// </summary>
    [Theory]
    [InlineData("Baby", true, 1, 0)]
    [InlineData("Col_Marble", true, 0, 1)]
    [InlineData("Both", true, 1, 0)]
    [InlineData("Neither", false, 0, 0)]
    public void AddItem_files_an_item_by_its_flags_and_HasItem_looks_in_the_same_list(string name, bool held, int inItems, int inCollections)
    {
        fixture.Start();
        var item = fixture.Load(name);

        Assert.True(fixture.Manager.AddItem(item));

        Assert.Equal(held, fixture.Manager.HasItem(item));
        Assert.Equal(inItems, fixture.Manager.items.Count);
        Assert.Equal(inCollections, fixture.Manager.collections.Count);
        Assert.Equal(inItems, fixture.Control.items.Count);
        Assert.Equal(inCollections, fixture.Control.collections.Count);
    }

    [Fact]
    public void Adding_twice_without_a_test_stores_two_copies_that_survive_a_scene_change()
    {
        // AddItem does not look for duplicates. Scene 2 rebuilds its lists from progress, so two
        // saved names come back as two references to the one asset.
        fixture.Start();
        var baby = fixture.Load("Baby");
        fixture.Manager.AddItem(baby);
        fixture.Manager.AddItem(baby);
        fixture.Manager.AddItem(fixture.Load("Col_Marble"));

        fixture.ChangeScene(2);

        Assert.Equal([baby, baby], fixture.Manager.items);
        Assert.Equal(["Col_Marble"], fixture.Manager.collections.Select(i => i.name));
    }

    [Fact]
    public void RemoveItem_takes_the_first_copy_and_refuses_what_is_not_held()
    {
        fixture.Start();
        var baby = fixture.Load("Baby");
        var matches = fixture.Load("Matches");
        var marble = fixture.Load("Col_Marble");
        fixture.Manager.AddItem(baby);
        fixture.Manager.AddItem(matches);
        fixture.Manager.AddItem(baby);
        fixture.Manager.AddItem(marble);

        // From Baby, Matches, Baby the first copy goes, leaving Matches, Baby. Taking the last
        // copy would leave Baby, Matches.
        Assert.True(fixture.Manager.RemoveItem(baby));
        Assert.Equal(["Matches", "Baby"], SavedItems);

        // A write-back installs a new list object, so finding the same one afterwards shows that a
        // refused removal wrote nothing.
        var listBefore = fixture.Control.items;
        Assert.False(fixture.Manager.RemoveItem(fixture.Load("Recipe")));
        // Collection pieces are never removed.
        Assert.False(fixture.Manager.RemoveItem(marble));
        Assert.Same(listBefore, fixture.Control.items);
        Assert.Equal([marble], fixture.Manager.collections);
    }

    [Fact]
    public void ClearInventory_keeps_only_items_marked_to_survive_and_leaves_collection_pieces()
    {
        fixture.Start();
        foreach (var name in new[] { "Recipe", "Baby", "Matches", "Col_Marble" })
            fixture.Manager.AddItem(fixture.Load(name));

        // Col_Marble is not marked to survive either; it stays because clearing touches the items
        // list only. The folder list must shrink with the names, here to one entry.
        fixture.Manager.ClearInventory();

        Assert.Equal(["Recipe"], SavedItems);
        Assert.Equal([F], fixture.Control.itemPath);
        Assert.Equal(["Col_Marble"], fixture.Control.collections);
    }

    [Fact]
    public void Write_back_gives_the_controller_four_new_lists_of_trimmed_names_and_folders_of_equal_length()
    {
        // The padded folder sits in the asset's own path value, so the trimmed result shows that
        // the write-back takes the folder from the asset and cleans it.
        using var spaced = new InventoryFixture(content: c => c
            .Item(F, "Baby", path: " " + F + " ")
            .Item(F, "Col_Marble", inventory: false, collection: true));
        spaced.Start();
        var oldItems = spaced.Control.items;

        spaced.Manager.AddItem(spaced.Load("Baby"));
        spaced.Manager.AddItem(spaced.Load("Col_Marble"));

        Assert.NotSame(oldItems, spaced.Control.items);
        Assert.Equal(["Baby"], spaced.Control.items);
        Assert.Equal([F], spaced.Control.itemPath);
        Assert.Equal(spaced.Control.collections.Count, spaced.Control.collectionPath.Count);
        Assert.Equal([F], spaced.Control.collectionPath);
    }

    /// <summary>
    /// EN has no texts of its own here, so both labels keep the "before" they were given, while the
    /// picture and sound still change.
    /// </summary>
    [Theory]
    [InlineData("TW", "Baby TW", "Baby about TW")]
    [InlineData("CN", "Baby CN", "Baby about CN")]
    [InlineData("EN", "before", "before")]
    public void The_got_item_panel_shows_picture_sound_and_the_texts_of_the_language(string language, string name, string about)
    {
        using var pictured = new InventoryFixture(content: c => c.Item(F, "Baby", sprite: "Items/Baby"));
        var sprite = new Sprite("Baby", new Texture2D("Baby", 4, 4));
        pictured.Host.Runtime.Resources.Preload("Items/Baby", sprite);
        pictured.Start();
        var manager = pictured.Manager;
        manager.pickupSound = pictured.Tone(0.3f, "Sounds/sfx/pickup");
        manager.itemName!.Text = "before";
        manager.itemDescription!.Text = "before";
        // Set after the scene has started, so the panel has to read the language when it opens.
        pictured.Control.language = language;

        manager.SetGetItemPenel(pictured.Load("Baby"));

        Assert.True(manager.getItemPanel!.ActiveSelf);
        Assert.Same(sprite, manager.itemImg!.Sprite);
        Assert.Equal(name, manager.itemName.Text);
        Assert.Equal(about, manager.itemDescription.Text);
        // Resetting first limits the peak to the next frame, where the pickup tone of 0.3 must be
        // heard.
        pictured.Host.ResetAudioPeak();
        pictured.Host.Step();
        Assert.Equal(0.3f, pictured.Host.AudioPeak, 2);
    }

    /// <summary>Sits before the inventory in the scene and tests for an item in its own Start.</summary>
    private sealed class EarlyReader : Component
    {
        public bool SawBaby;

        protected override void Start()
        {
            // Single throws unless exactly one root has this name, so a changed scene layout fails
            // here and not as a false SawBaby.
            var manager = Runtime.Scenes.ActiveScene!.Roots.Single(r => r.Name == "Inventory").GetComponent<InventoryManager>()!;
            var baby = Runtime.Resources.LoadAsset<InventoryItems>(InventoryFixture.Folder + "/Baby")!;
            SawBaby = manager.HasItem(baby);
        }
    }
}
