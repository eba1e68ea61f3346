/*
 * Builds the bag's object tree once and hands its parts to an InventoryUIManager, whose methods
 * the tab buttons then call. BuildInventoryLayer creates that manager first, because the tabs,
 * slot pages, detail sheet and large view are wired to it or stored in its fields as they are
 * made. After the build, OpenBag, CloseBag and OpenCollectionView work on the finished screens
 * without creating anything. The bag and the large view are separate pages under one holder, both
 * registered with gameControl, which is also what closes them.
 */
using System.Numerics;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes;

// The bag behind the story's inventory button: two tabs (items and collection pieces), a
// scrolling grid of slots on each page, the detail area on the right, the large view of a
// collection piece, and the testers' listing of what is held.
public sealed partial class StoryScene
{
    public const string InventoryUIName = "InventoryUI";
    public const string InventoryScreenName = "InventoryScreen";
    public const string CollectionViewName = "CollectionView";
    public const string InventoryListingName = "ShowInventory";

    public const int InventorySlotCount = 16;
    public const int CollectionSlotCount = 20;

    public const string InventoryTabOnPath = "UI/Tab_InventoryOn";
    public const string InventoryTabOffPath = "UI/Tab_InventoryOff";
    public const string CollectionTabOnPath = "UI/Tab_CollectionOn";
    public const string CollectionTabOffPath = "UI/Tab_CollectionOff";
    private const string SlotFramePath = "UI/Frame_Slot";
    private const string PaperPanelPath = "UI/Panel";
    private const string SlotClickSound = "Sounds/sfx/Menu Click";
    private const string SlotLockSound = "Sounds/sfx/Locked";
    private const string BagOpenSound = "Sounds/sfx/SFX_Bag_Rustle";

    private const int SlotColumns = 4;
    private const float SlotSize = 200f;
    /// <summary>
    /// Centre-to-centre distance: a 200 slot plus a 32 gap. Four columns span 3 * 232 + 200 = 896,
    /// which leaves 32 free on each side of the 960-wide page, so a wider pitch or a fifth column
    /// needs a wider PageArea too.
    /// </summary>
    private const float SlotPitch = 232f;
    private static readonly UiRect PageArea = new(-340, -70, 960, 740);
    private static readonly Color Ink = Color.FromHex("#1C2124");

    /// <summary>
    /// These three stay null until BuildInventoryLayer has run; the open and close handlers use
    /// them unchecked.
    /// </summary>
    private InventoryUIManager inventoryUI = null!;
    private GameObject inventoryScreen = null!;
    private GameObject inventoryListing = null!;

    /// <summary>
    /// Needs canvas, rig, gameControl, audioManager and runner.inventoryManager to be set already.
    /// The references are copied into the components here, so replacing one of them later would not
    /// reach the bag.
    /// </summary>
    partial void BuildInventoryLayer()
    {
        var resources = runtime.Resources;
        var manager = runner.inventoryManager!;

        // The manager sits on an object that is always active, so it remembers the scroll
        // positions and fills the slots when the scene starts, not at the first opening.
        var holder = UiKit.Node(canvas, InventoryUIName, UiRect.FullScreen);
        inventoryUI = holder.AddComponent<InventoryUIManager>();
        inventoryUI.gameControl = gameControl;
        inventoryUI.inventoryManager = manager;
        inventoryUI.inventoryOn = TabPicture(InventoryTabOnPath, UiTheme.Brass);
        inventoryUI.inventoryOff = TabPicture(InventoryTabOffPath, UiTheme.ButtonFillQuiet);
        inventoryUI.collectionOn = TabPicture(CollectionTabOnPath, UiTheme.Brass);
        inventoryUI.collectionOff = TabPicture(CollectionTabOffPath, UiTheme.ButtonFillQuiet);

        inventoryScreen = UiKit.Node(holder, InventoryScreenName, UiRect.FullScreen);
        UiKit.Dimmer(inventoryScreen);
        var card = UiKit.Panel(inventoryScreen, "Card", UiRect.Centered(1720, 960)).GameObject;

        // The tabs are 300 wide with centres 320 apart, which leaves a gap of 20. Their lower edge
        // is at 392 - 50 = 342, just above the rule at 338.
        inventoryUI.inventoryImg = BagTab(card, "InventoryTab", -660, "bag_tab_inventory", inventoryUI.OnInventoryPageClicked);
        inventoryUI.collectionImg = BagTab(card, "CollectionTab", -340, "bag_tab_collection", inventoryUI.OnCollectionPageClicked);
        UiKit.Image(card, "Rule", new UiRect(-20, 338, 1600, 2), UiTheme.BrassDim);
        inventoryUI.collectionCountText = UiKit.Label(card, "CollectionCount", new UiRect(20, 400, 240, 80), "", UiTheme.HeadingSize,
            TextAlignment.Right, UiTheme.Brass);
        UiKit.CloseButton(card, new UiRect(790, 410, 84, 84), CloseBag);

        // Loaded once and shared by the slots of both pages. The order is lock, then click; both
        // have the same type, so swapping them would still compile and exchange the sounds.
        var slotSounds = (resources.Load<AudioClip>(SlotLockSound), resources.Load<AudioClip>(SlotClickSound));
        (inventoryUI.inventorySlotBar, inventoryUI.inventorySlotContent) = SlotPage(card, "InventorySlotBar", InventorySlotCount, inventoryUI.itemSlots, slotSounds);
        (inventoryUI.collectionSlotBar, inventoryUI.collectionSlotContent) = SlotPage(card, "CollectionSlotBar", CollectionSlotCount, inventoryUI.collectionSlots, slotSounds);
        // The caption is a child of the collection page but outside its masked viewport, so it can
        // stand above the grid without being cropped. Its y of 470 from the page centre is 470 -
        // 70 = 400 on the card, level with the count. The count itself belongs to the card, so
        // hiding the page hides the caption alone.
        rig.TranslatedLabel(inventoryUI.collectionSlotBar, "CollectedCaption", new UiRect(200, 470, 200, 80), "bag_collected",
            UiTheme.BodySize, TextAlignment.Right, UiTheme.TextMuted);
        inventoryUI.collectionSlotBar.SetActive(false);

        BuildItemDetail(card);

        // For testers only: what the record and the scene's inventory each hold.
        // A dark strip along the bottom, over the card's lower edge; long lists wrap upwards.
        var strip = UiKit.Image(inventoryScreen, "ListingStrip", new UiRect(0, -470, 1920, 140), new Color(0f, 0f, 0f, 0.8f));
        inventoryListing = UiKit.Node(strip.GameObject, InventoryListingName, UiRect.Centered(1860, 124));
        var listingText = inventoryListing.AddComponent<Label>();
        listingText.FontSize = UiTheme.SmallSize * 0.8f;
        listingText.Alignment = TextAlignment.BottomLeft;
        listingText.Color = new Color(1f, 0.9f, 0.4f);
        var listing = inventoryListing.AddComponent<ShowInventory>();
        listing.gameControl = gameControl;
        listing.inventoryManager = manager;
        inventoryListing.SetActive(false);
        strip.GameObject.SetActive(false);

        BuildCollectionView(holder);

        gameControl.pagesObj.Add(inventoryScreen);
        // Must follow BuildCollectionView, which sets CollectionImage; the view's root is reached
        // as that picture's parent.
        gameControl.pagesObj.Add(inventoryUI.CollectionImage!.Transform.Parent!.GameObject);
        inventoryScreen.SetActive(false);

        // If the runner has no inventory button, or the object has no Button on it, the bag is
        // still built but gets no opener here.
        if (runner.inventoryButton?.GetComponent<Button>() is { } bagButton)
            bagButton.OnClick.AddListener(OpenBag);
    }

    /// <summary>The bag button: opens the bag on its inventory page, freshly filled.</summary>
    private void OpenBag()
    {
        audioManager.PlayButtonSFX(runtime.Resources.Load<AudioClip>(BagOpenSound));
        inventoryScreen.SetActive(true);
        // Hidden first, so the listing is written afresh at each opening.
        inventoryListing.SetActive(false);
        inventoryListing.SetActive(gameControl.isTester);
        // The strip is the listing's parent and has its own switch, so both must be on for the
        // text to show. The tester flag is read at each opening, so a change to it takes effect
        // the next time the bag is opened.
        inventoryListing.Transform.Parent!.GameObject.SetActive(gameControl.isTester);
        inventoryUI.OnBagClicked();
    }

    private void CloseBag() => gameControl.OnBackClicked(inventoryScreen);

    /// <summary>
    /// A picture that cannot be loaded is replaced by a 4 x 4 square of the fallback colour, so the
    /// result is never null and the on and off tabs still look different.
    /// </summary>
    private Sprite TabPicture(string path, Color fallback) =>
        runtime.Resources.Load<Sprite>(path) ?? new Sprite(path, Texture2D.Solid(path, 4, 4, fallback));

    /// <summary>
    /// Sets no sprite itself: the image is returned so that the caller can store it in inventoryUI,
    /// which holds the on and off pictures.
    /// </summary>
    private Image BagTab(GameObject card, string name, float x, string key, Action onClick)
    {
        var image = UiKit.Image(card, name, new UiRect(x, 392, 300, 100), Color.White, catchesTouches: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(rig.Click);
        button.OnClick.AddListener(onClick);
        // The tab's picture carries its icon on the left; the caption sits to its right.
        rig.TranslatedLabel(image.GameObject, "Label", new UiRect(36, -4, 200, 80), key, UiTheme.ButtonSize, color: Ink);
        return image;
    }

    /// <summary>One page: a masked, scrolling grid of empty slots, four to a row.</summary>
    private (GameObject Page, GameObject Content) SlotPage(GameObject card, string name, int count, List<GameObject> slots,
        (AudioClip? Lock, AudioClip? Click) sounds)
    {
        var page = UiKit.Node(card, name, PageArea);
        // Invisible, yet it catches touches, so a drag that starts in a gap between slots still
        // lands on the object that scrolls.
        var view = UiKit.Image(page, "Viewport", UiRect.Centered(PageArea.Width, PageArea.Height), Color.Clear, catchesTouches: true).GameObject;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();

        // Integer division rounded up, so a part-filled last row still counts: 16 slots give 19 /
        // 4 = 4 rows, 20 give 23 / 4 = 5, and 17 would also give 5.
        var rows = (count + SlotColumns - 1) / SlotColumns;
        var content = view.AddChild("Content");
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        // Four rows make 4 * 232 + 24 = 952 and five make 1184. Both exceed the 740-high viewport,
        // so both pages have something to scroll.
        content.Transform.Size = new Vector2(PageArea.Width, rows * SlotPitch + 24f);
        // Top edge on the viewport's top: where the scroll view itself puts it at the start.
        content.Transform.LocalPosition = new Vector3(0f, PageArea.Height / 2f, 0f);
        scroll.Content = content.Transform;

        var frame = LoadSprite(SlotFramePath);
        for (var i = 0; i < count; i++)
        {
            // Columns are centred on zero: column 0 lies at (0 - 1.5) * 232 = -348 and column 3 at
            // +348. The 2f keeps the half; an integer division would shift the grid sideways.
            var x = (i % SlotColumns - (SlotColumns - 1) / 2f) * SlotPitch;
            // Measured down from the content's top pivot. i / SlotColumns is an integer division
            // that gives the row, so slots 0 to 3 lie at -(16 + 100) = -116 and slot 4 starts the
            // next row at -348.
            var y = -(16f + SlotSize / 2f + i / SlotColumns * SlotPitch);
            var slotImage = UiKit.Image(content, "Slot" + (i + 1), new UiRect(x, y, SlotSize, SlotSize),
                frame is null ? UiTheme.PanelInset : Color.White, frame, catchesTouches: true);
            var picture = UiKit.Image(slotImage.GameObject, "Img", UiRect.Centered(SlotSize - 44, SlotSize - 44), Color.White);
            picture.PreserveAspect = true;
            // Off until the slot has something to show, so an empty slot is just its frame.
            picture.GameObject.SetActive(false);

            var slot = slotImage.GameObject.AddComponent<ItemSlot>();
            slot.audioManager = audioManager;
            slot.lockSFX = sounds.Lock;
            slot.clickSFX = sounds.Click;
            slot.inventoryUIManager = inventoryUI;
            slot.imgObj = picture.GameObject;
            var button = slotImage.GameObject.AddComponent<Button>();
            button.TargetGraphic = slotImage;
            button.OnClick.AddListener(slot.OnSlotClicked);
            // List order is grid order, left to right and then down. Object names count from 1, so
            // "Slot1" is at index 0. The list belongs to inventoryUI and is only added to, so
            // building a page twice would double its entries.
            slots.Add(slotImage.GameObject);
        }
        return (page, content);
    }

    /// <summary>The paper sheet on the right: the chosen item's picture, name and description.</summary>
    private void BuildItemDetail(GameObject card)
    {
        var paper = LoadSprite(PaperPanelPath);
        // Shares the grid's centre line and height, so the two line up. It runs from x 200 to 800,
        // which leaves 60 between it and the grid's right edge at 140.
        var sheet = UiKit.Image(card, "ItemDetail", new UiRect(500, PageArea.Y, 600, PageArea.Height), paper is null ? UiTheme.PanelInset : Color.White, paper).GameObject;
        var hint = rig.TranslatedLabel(sheet, "Hint", new UiRect(0, 0, 480, 200), "bag_pick_hint", UiTheme.BodySize,
            color: new Color(0.11f, 0.13f, 0.14f, 0.55f));

        var picture = UiKit.Image(sheet, "ItemImg", new UiRect(0, 150, 320, 320), Color.White, catchesTouches: true);
        picture.PreserveAspect = true;
        var enlarge = picture.GameObject.AddComponent<Button>();
        // The picture keeps its look when the button is off: only a collection piece opens.
        enlarge.DisabledTint = Color.White;
        enlarge.OnClick.AddListener(OpenCollectionView);
        inventoryUI.itemImg = picture;
        inventoryUI.itemImgBtn = enlarge;
        // The hint covers y -100 to 100 and so overlaps the picture (-10 to 310) and the name (-95
        // to -25); this component is given both the picture and the hint.
        var follow = sheet.AddComponent<ItemDetailHint>();
        follow.detailPicture = picture;
        follow.hint = hint.GameObject;

        var nameLabel = UiKit.Label(sheet, "ItemName", new UiRect(0, -60, 520, 70), "", UiTheme.HeadingSize * 0.8f, color: Ink);
        nameLabel.Bold = true;
        inventoryUI.itemName = nameLabel;
        var description = UiKit.Label(sheet, "ItemDescription", new UiRect(0, -235, 500, 250), "", UiTheme.BodySize * 0.9f,
            TextAlignment.Top, Ink);
        description.LineSpacing = 1.3f;
        inventoryUI.itemDescription = description;
    }

    /// <summary>The large view of a collection piece; a tap anywhere puts it away.</summary>
    private void BuildCollectionView(GameObject holder)
    {
        // A child of the holder, not of the bag's screen, so it can be closed by itself and leave
        // the bag open behind it.
        var view = UiKit.Node(holder, CollectionViewName, UiRect.FullScreen);
        var dim = UiKit.Image(view, "Dim", UiRect.FullScreen, new Color(0f, 0f, 0f, 0.85f), catchesTouches: true);
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(() => gameControl.OnBackClicked(view));
        var picture = UiKit.Image(view, "CollectionImage", new UiRect(0, 40, 880, 880), Color.White);
        picture.PreserveAspect = true;
        // The picture must remain a direct child of the view: page registration and
        // OpenCollectionView both find the view through its parent, and an extra layer between
        // them would make them act on the wrong object.
        inventoryUI.CollectionImage = picture;
        rig.TranslatedLabel(view, "Hint", new UiRect(0, -480, 1200, 60), "bag_view_close", UiTheme.SmallSize, color: UiTheme.TextMuted);
        view.SetActive(false);
    }

    /// <summary>
    /// Chooses no picture: the view shows whatever sprite CollectionImage holds at that moment, so
    /// it has to be set before the enlarge button is pressed.
    /// </summary>
    private void OpenCollectionView()
    {
        rig.Click();
        inventoryUI.CollectionImage!.Transform.Parent!.GameObject.SetActive(true);
    }
}
