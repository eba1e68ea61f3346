/*
 * Drives the bag of the story scene through taps, scrolls and key presses in a headless host, then
 * reads back slots, tabs, detail texts, pictures and sound levels. A test first calls Start, which
 * fills the progress, the item assets and the preloaded pictures and tones; the lookup properties
 * depend on the harness it stores. OpenBag, TapTab and TapSlot then act as the player and step one
 * frame, so the assertions see the result. The test of the shipped content builds its own game
 * world instead, and the last one covers the got-item panel while a game is open.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Scenes;
using BrineWold.Tests.Cues;
using BrineWold.Tests.Story;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Investigation;

/// <summary>The bag of the real story scene, opened and tapped as a player does.</summary>
public class InventoryScreenTests : IDisposable
{
    private const string F = CueHarness.Items;
    /// <summary>
    /// Three more than the 19 in the page's counter, so a test can hold more pieces than the
    /// counter's total.
    /// </summary>
    private const int PieceAssets = 22;
    /// <summary>
    /// The two levels differ so that the peak of a frame tells which of the two sounds was played.
    /// </summary>
    private const float LockLevel = 0.3f;
    private const float ClickLevel = 0.1f;

    private static readonly string[] Inventory = ["Baby", "Matches", "Recipe"];

    /// <summary>
    /// Two text lines, so a tap that wrongly reached the story would show as a changed bookmark.
    /// </summary>
    private static readonly string Story = ScriptText.Expand("""
        bookMark;dialogue
        0;first
        1;second
        """);

    /// <summary>
    /// Set by Start, and null until then. The shipped-content test never calls Start, hence the
    /// null check in Dispose.
    /// </summary>
    private CueHarness story = null!;

    public void Dispose() => story?.Dispose();

    private InventoryUIManager Bag => story.Find("Canvas/" + StoryScene.InventoryUIName).GetComponent<InventoryUIManager>()!;

    private GameObject Screen => story.Find("Canvas/" + StoryScene.InventoryUIName + "/" + StoryScene.InventoryScreenName);

    private GameObject LargeView => story.Find("Canvas/" + StoryScene.InventoryUIName + "/" + StoryScene.CollectionViewName);

    /// <summary>
    /// Looked up by way of its parent even while hidden, which the case without tester mode relies
    /// on.
    /// </summary>
    private GameObject Listing => Screen.FindChild("ListingStrip")!.FindChild(StoryScene.InventoryListingName)!;

    private static string Piece(int i) => "Col_" + i;

    /// <summary>
    /// The story scene with these items and the first <paramref name="pieces"/> collection pieces
    /// held, every item with a picture of its own, and two tones standing for the slot sounds.
    /// </summary>
    private void Start(string[] items, int pieces = 0, string language = "TW", bool tester = false, string script = "")
    {
        // Pieces are numbered from 0: with pieces = 2 the held names are Col_0 and Col_1. A count
        // above PieceAssets would name pieces that have no asset.
        var held = Enumerable.Range(0, pieces).Select(Piece).ToArray();
        story = CueHarness.Start(script.Length > 0 ? script : Story, c =>
        {
            c.items = [.. items];
            // One folder for each name, because names and folders are paired by index.
            c.itemPath = [.. items.Select(_ => F)];
            c.collections = [.. held];
            c.collectionPath = [.. held.Select(_ => F)];
            c.language = language;
            c.isTester = tester;
        }, content =>
        {
            // All three items get an asset whether held or not, so a test can add one later. A
            // held name outside this set, such as "Ghost", stays in the record without an asset.
            foreach (var name in Inventory)
                content.Item(F, name, sprite: "Items/" + name);
            for (var i = 0; i < PieceAssets; i++)
                content.Item(F, Piece(i), inventory: false, collection: true, sprite: "Collection/" + Piece(i));
        }, host =>
        {
            foreach (var name in Inventory)
                Picture(host, "Items/" + name);
            for (var i = 0; i < PieceAssets; i++)
                Picture(host, "Collection/" + Piece(i));
            Tone(host, "Sounds/sfx/Locked", LockLevel);
            Tone(host, "Sounds/sfx/Menu Click", ClickLevel);
        });
    }

    /// <summary>
    /// Each path gets a sprite object of its own. The pixels are all plain white, so tests tell
    /// pictures apart by reference.
    /// </summary>
    private static void Picture(HeadlessHost host, string path) =>
        host.Runtime.Resources.Preload(path, new Sprite(path, Texture2D.Solid(path, 2, 2, Color.White)));

    private static void Tone(HeadlessHost host, string path, float level) => Tones.Preload(host, path, level);

    /// <summary>
    /// The frame stepped after the tap lets the bag open and fill its slots before the caller
    /// looks.
    /// </summary>
    private void OpenBag()
    {
        story.Host.Tap(story.Runner.inventoryButton!);
        story.Host.Step();
    }

    /// <summary>
    /// Steps a frame itself, so a test that measures the slot's sound taps through the host
    /// directly and leaves that frame to PeakOfNextFrame.
    /// </summary>
    private void TapSlot(List<GameObject> slots, int index)
    {
        story.Host.Tap(slots[index]);
        story.Host.Step();
    }

    private void TapTab(Image tab)
    {
        story.Host.Tap(tab.GameObject);
        story.Host.Step();
    }

    /// <summary>
    /// Gives a name only where the slot's picture is visible, and null otherwise, so the result is
    /// what the player sees. Holding Matches and Baby gives "Matches", "Baby", null and so on.
    /// </summary>
    private string?[] Shown(List<GameObject> slots) =>
        slots.Select(s => s.GetComponent<ItemSlot>()!).Select(s => s.imgObj!.ActiveSelf ? s.item?.name : null).ToArray();

    /// <summary>
    /// The reset comes before the step, so sound from earlier frames, such as opening the bag, does
    /// not count towards the peak.
    /// </summary>
    private float PeakOfNextFrame()
    {
        story.Host.ResetAudioPeak();
        story.Host.Step();
        return story.Host.AudioPeak;
    }

    [Fact]
    public void The_bag_button_opens_the_inventory_page_with_what_is_held_in_the_order_obtained()
    {
        Start(["Matches", "Baby"], pieces: 2);
        var bookmark = story.Runner.currentDialogue.bookMark;

        OpenBag();

        var bag = Bag;
        Assert.True(Screen.ActiveSelf);
        Assert.True(bag.inventorySlotBar!.ActiveSelf);
        Assert.False(bag.collectionSlotBar!.ActiveSelf);
        Assert.Same(bag.inventoryOn, bag.inventoryImg!.Sprite);
        Assert.Same(bag.collectionOff, bag.collectionImg!.Sprite);
        Assert.Equal("", bag.collectionCountText!.Text);
        Assert.Equal(StoryScene.InventorySlotCount, bag.itemSlots.Count);
        // OfType drops nulls, so this line checks the order of the names but not where a gap lies;
        // the next line checks that the third slot is empty.
        Assert.Equal(["Matches", "Baby"], Shown(bag.itemSlots).Take(3).OfType<string>());
        Assert.Null(bag.itemSlots[2].GetComponent<ItemSlot>()!.item);
        var picture = bag.itemSlots[0].GetComponent<ItemSlot>()!.imgObj!.GetComponent<Image>()!;
        Assert.Same(story.Item("Matches").itemSprite, picture.Sprite);
        Assert.Equal([Piece(0), Piece(1), null], Shown(bag.collectionSlots).Take(3));
        // The detail picture stays off until a filled slot is chosen.
        Assert.False(bag.itemImg!.Enabled);

        // The bag covers the story: a tap on its backdrop does not move the story on.
        story.Host.Tap(40f, 40f);
        story.Host.Step(2);
        Assert.Equal(bookmark, story.Runner.currentDialogue.bookMark);
    }

    /// <summary>
    /// The total of 19 is fixed text beside the number held, and the number is not capped: 22
    /// pieces read "22/19". Only the filled slots stop at the slot count.
    /// </summary>
    [Theory]
    [InlineData(0, "0/19", 0)]
    [InlineData(7, "7/19", 7)]
    [InlineData(19, "19/19", 19)]
    [InlineData(PieceAssets, "22/19", StoryScene.CollectionSlotCount)]
    public void The_collection_tab_counts_the_pieces_held_out_of_19_and_shows_as_many_as_it_has_slots(int pieces, string count, int filled)
    {
        Start(["Baby"], pieces);
        OpenBag();
        var bag = Bag;

        TapTab(bag.collectionImg!);

        Assert.False(bag.inventorySlotBar!.ActiveSelf);
        Assert.True(bag.collectionSlotBar!.ActiveSelf);
        Assert.Equal(count, bag.collectionCountText!.Text);
        Assert.Same(bag.collectionOn, bag.collectionImg!.Sprite);
        Assert.Same(bag.inventoryOff, bag.inventoryImg!.Sprite);
        Assert.Equal(filled, Shown(bag.collectionSlots).Count(n => n != null));

        // Going back must restore both tab pictures and empty the counter, which belongs to the
        // collection page alone.
        TapTab(bag.inventoryImg);
        Assert.True(bag.inventorySlotBar.ActiveSelf);
        Assert.False(bag.collectionSlotBar.ActiveSelf);
        Assert.Equal("", bag.collectionCountText.Text);
        Assert.Same(bag.inventoryOn, bag.inventoryImg.Sprite);
        Assert.Same(bag.collectionOff, bag.collectionImg.Sprite);
    }

    [Fact]
    public void A_tab_switch_clears_the_detail_and_scrolls_back_but_only_the_bag_button_refills_the_slots()
    {
        Start(["Baby"], pieces: 12);
        OpenBag();
        var bag = Bag;
        var content = bag.collectionSlotContent!.Transform;
        TapTab(bag.collectionImg!);
        // Taken once the page is visible and before any scrolling; the later positions are
        // measured against it.
        var start = content.LocalPosition;

        TapSlot(bag.collectionSlots, 0);
        // The scroll is aimed at the middle of the content's parent, which stays in place while
        // the content moves.
        var middle = content.Parent!.GetWorldRect().Center;
        story.Host.Scroll(middle.X, middle.Y, -3f);
        Assert.NotEqual(start, content.LocalPosition);
        Assert.Equal(Piece(0) + " TW", bag.itemName!.Text);

        // Something obtained while the bag is open waits for the next press of the bag button.
        story.Inventory.AddItem(story.Item("Matches"));
        TapTab(bag.inventoryImg!);
        Assert.Equal(["Baby", null], Shown(bag.itemSlots).Take(2));
        Assert.Equal("", bag.itemName.Text);
        Assert.Equal("", bag.itemDescription!.Text);
        Assert.False(bag.itemImg!.Enabled);
        Assert.Equal(start, content.LocalPosition);

        // The view scrolls on from its start again, not from where it was left.
        TapTab(bag.collectionImg!);
        story.Host.Scroll(middle.X, middle.Y, -1f);
        // A scroll of -1 moves the content by 80 from its start. Any offset left over from the
        // earlier scroll of -3 would be added and make Y differ.
        Assert.Equal(start.Y + 80f, content.LocalPosition.Y, 3);

        // Closing and pressing the bag button again is what brings in Matches, added while the bag
        // was open.
        story.Host.PressKey(Key.Escape);
        story.Host.Step();
        Assert.False(Screen.ActiveSelf);
        OpenBag();
        Assert.Equal(["Baby", "Matches"], Shown(bag.itemSlots).Take(2));
    }

    [Theory]
    [InlineData("TW", "Baby TW", "Baby about TW")]
    [InlineData("CN", "Baby CN", "Baby about CN")]
    public void A_filled_slot_shows_its_item_in_the_player_s_language_with_the_click_sound(string language, string name, string about)
    {
        Start(["Baby"], language: language);
        OpenBag();
        var bag = Bag;

        // Tapped directly, without TapSlot, so that the frame carrying the click sound is the one
        // being measured.
        story.Host.Tap(bag.itemSlots[0]);
        var peak = PeakOfNextFrame();

        Assert.Equal(ClickLevel, peak, 3);
        Assert.Equal(name, bag.itemName!.Text);
        Assert.Equal(about, bag.itemDescription!.Text);
        Assert.True(bag.itemImg!.Enabled);
        Assert.Same(story.Item("Baby").itemSprite, bag.itemImg.Sprite);
        // An inventory item has no large view, so its picture must not act as a button.
        Assert.False(bag.itemImgBtn!.Interactable);
    }

    [Fact]
    public void An_empty_slot_plays_the_lock_sound_and_leaves_the_detail_as_it_was()
    {
        Start(["Baby"]);
        OpenBag();
        var bag = Bag;
        // Fills the detail first, so there is something the empty slot could wrongly clear.
        TapSlot(bag.itemSlots, 0);

        // One item is held, so index 5 is certain to be empty.
        story.Host.Tap(bag.itemSlots[5]);
        var peak = PeakOfNextFrame();

        Assert.Equal(LockLevel, peak, 3);
        Assert.Equal("Baby TW", bag.itemName!.Text);
        Assert.Same(story.Item("Baby").itemSprite, bag.itemImg!.Sprite);
    }

    [Fact]
    public void A_piece_opens_in_the_large_view_and_an_item_chosen_after_it_leaves_that_picture_behind_a_dead_button()
    {
        Start(["Baby"], pieces: 2);
        OpenBag();
        var bag = Bag;
        TapTab(bag.collectionImg!);

        TapSlot(bag.collectionSlots, 1);
        Assert.True(bag.itemImgBtn!.Interactable);
        var piece = story.Item(Piece(1)).itemSprite;
        // The large view gets its picture as soon as the piece is chosen, before the view is
        // opened.
        Assert.Same(piece, bag.CollectionImage!.Sprite);
        story.Host.Tap(bag.itemImg!.GameObject);
        story.Host.Step();
        Assert.True(LargeView.ActiveSelf);
        // This tap lands on the open large view and closes it alone; the bag beneath must stay
        // open.
        story.Host.Tap(960f, 540f);
        story.Host.Step();
        Assert.False(LargeView.ActiveSelf);
        Assert.True(Screen.ActiveSelf);

        TapTab(bag.inventoryImg!);
        TapSlot(bag.itemSlots, 0);
        Assert.False(bag.itemImgBtn.Interactable);
        // Choosing an item does not clear the piece's picture from the large view. The disabled
        // button is all that keeps the old piece from being shown for Baby, which the tap below
        // confirms.
        Assert.Same(piece, bag.CollectionImage.Sprite);
        story.Host.Tap(bag.itemImg.GameObject);
        story.Host.Step();
        Assert.False(LargeView.ActiveSelf);
    }

    [Fact]
    public void A_language_other_than_TW_or_CN_changes_the_picture_but_not_the_lines()
    {
        Start(["Baby", "Matches"]);
        OpenBag();
        var bag = Bag;
        TapSlot(bag.itemSlots, 0);

        // Changed while the bag is open, so the language must be read at each tap. The detail then
        // mixes two items: the texts of Baby beside the picture of Matches.
        story.Control.language = "EN";
        TapSlot(bag.itemSlots, 1);

        Assert.Equal("Baby TW", bag.itemName!.Text);
        Assert.Equal("Baby about TW", bag.itemDescription!.Text);
        Assert.Same(story.Item("Matches").itemSprite, bag.itemImg!.Sprite);
    }

    [Fact]
    public void The_back_key_puts_away_the_large_view_before_the_bag()
    {
        Start([], pieces: 1);
        OpenBag();
        TapTab(Bag.collectionImg!);
        TapSlot(Bag.collectionSlots, 0);
        story.Host.Tap(Bag.itemImg!.GameObject);
        story.Host.Step();

        // One press closes one layer, topmost first, so leaving takes two presses from here.
        story.Host.PressKey(Key.Escape);
        story.Host.Step();
        Assert.False(LargeView.ActiveSelf);
        Assert.True(Screen.ActiveSelf);
        story.Host.PressKey(Key.Escape);
        story.Host.Step();
        Assert.False(Screen.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_listing_of_what_is_held_shows_in_tester_mode_only_and_is_written_at_each_opening(bool tester)
    {
        // The listing has two halves, the controller's record and the manager's lists, so a name
        // in only one of them stands out.
        Start(["Matches", "Ghost"], pieces: 1, tester: tester);
        OpenBag();
        Assert.Equal(tester, Listing.ActiveInHierarchy);
        if (!tester)
            return;

        // "Ghost" has no asset: the record still names it, the scene's inventory does not.
        Assert.Equal(
            "Matches(Gamecontrol Item), Ghost(Gamecontrol Item), Col_0(Gamecontrol Collection), \n" +
            "Matches(inventoryManager Item), Col_0(inventoryManager Collection), ",
            Listing.GetComponent<Label>()!.Text);

        // Adding Baby writes the manager's lists back over the record, so Ghost disappears from
        // the first half too. The text changes only on reopening, hence the close and open.
        story.Inventory.AddItem(story.Item("Baby"));
        story.Host.PressKey(Key.Escape);
        story.Host.Step();
        OpenBag();
        Assert.Equal(
            "Matches(Gamecontrol Item), Baby(Gamecontrol Item), Col_0(Gamecontrol Collection), \n" +
            "Matches(inventoryManager Item), Baby(inventoryManager Item), Col_0(inventoryManager Collection), ",
            Listing.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_shipped_bag_has_its_painted_tabs_and_every_caption_in_the_key_table()
    {
        // Runs on the game's own content and not the harness's made-up items, so a missing picture
        // or key in the real files fails here.
        var world = new Shell.GameWorld().Open(StoryScene.BuildIndex);
        var runner = world.Host.Find("Canvas/Systems/DialogueManager").GetComponent<BrineWold.Story.DialogueManager>()!;
        world.Host.Tap(runner.inventoryButton!);
        world.Host.Step();

        var holder = world.Host.Find("Canvas/" + StoryScene.InventoryUIName);
        var bag = holder.GetComponent<InventoryUIManager>()!;
        Assert.True(holder.FindChild(StoryScene.InventoryScreenName)!.ActiveSelf);
        // The painted pictures, not the flat stand-ins drawn when a file is missing.
        Assert.All(new[] { bag.inventoryOn, bag.inventoryOff, bag.collectionOn, bag.collectionOff }, tab => Assert.Equal(300, tab!.Width));

        // The key is the text before the first semicolon of each line, trimmed and compared by
        // exact case.
        var table = File.ReadAllText(Path.Combine(Shell.ContentPaths.Root, "CSV/LanguageKey.csv"))
            .Split('\n').Select(line => line.Split(';')[0].Trim()).ToHashSet(StringComparer.Ordinal);
        // Hidden captions are included, so the pages not open now have their keys checked too.
        // Only visible ones must also carry text.
        var captions = holder.GetComponentsInChildren<BrineWold.Shell.TranslateTextControl>(includeInactive: true).ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            Assert.Contains(caption.keyID, table);
            if (caption.GameObject.ActiveInHierarchy)
                Assert.NotEqual("", caption.GameObject.GetComponent<Label>()!.Text);
        }
        Assert.Empty(world.Host.Log.ErrorMessages);
    }

    // A game line between two text lines; its own jump mark leads to line 3.
    private static string GameScript(string gameGives) => ScriptText.Expand($"""
        bookMark;jumpMark;dialogue;mode;investigationLable;addItem
        0;-1;before;;;
        1;3;;Probe;ProbeA;{gameGives}
        2;-1;skipped;;;
        3;-1;after;;;
        """);

    /// <summary>
    /// Bookmark 1 is the game line itself. With an item on that line the story goes to 2, the next
    /// line, and not to 3, where the jump mark points.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Matches", 2)]
    public void Leaving_the_got_item_panel_over_a_game_advances_the_story_only_when_the_game_line_gives_an_item(
        string gameGives, int bookmarkAfter)
    {
        Start([], script: GameScript(gameGives));
        // The first line has to finish typing so that a single Advance leads on to the game line,
        // which opens the game panel.
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        story.Host.Step();
        Assert.True(story.Panel.GameObject.ActiveSelf);

        // A pickup in the game opens the same panel.
        story.Inventory.SetGetItemPenel(story.Item("Baby"));
        var panel = story.Inventory.getItemPanel!;
        story.Host.Tap(panel.FindChild("Card")!.FindChild("LeaveButton")!);
        story.Host.Step();

        Assert.False(panel.ActiveSelf);
        Assert.Equal(bookmarkAfter, story.Runner.currentDialogue.bookMark);
        // Either way the game stays open: only its own end closes it.
        Assert.True(story.Panel.GameObject.ActiveSelf);
    }
}
