using System.Globalization;
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// The bag: the inventory page (the items held) and the collection page (the pieces held,
/// counted out of 19), each a scrolling grid of <see cref="ItemSlot"/>s, with a detail area for
/// the chosen item and, for a collection piece, a large view. It only reads the inventory.
/// </summary>
/// <remarks>
/// The slots are filled when the scene starts and each time the bag button is pressed, not on
/// a tab switch, so an item obtained while the bag is open shows after the next press.
/// </remarks>
public class InventoryUIManager : Component
{
    /// <summary>The number of collection pieces the story holds, written after the count.</summary>
    public const string CollectionTotal = "/19";

    internal GameControl? gameControl;
    internal InventoryManager? inventoryManager;
    internal Label? itemName;
    internal Label? itemDescription;
    internal Image? itemImg;
    internal Button? itemImgBtn;
    internal Image? CollectionImage;
    internal List<GameObject> itemSlots = new();
    internal List<GameObject> collectionSlots = new();
    internal GameObject? inventorySlotContent;
    internal Vector3 inventorySlotPos;
    internal GameObject? collectionSlotContent;
    internal Vector3 collectionSlotPos;
    public GameObject? inventorySlotBar;
    public GameObject? collectionSlotBar;
    public Image? inventoryImg;
    public Image? collectionImg;
    public Sprite? inventoryOn;
    public Sprite? collectionOn;
    public Sprite? inventoryOff;
    public Sprite? collectionOff;
    public Label? collectionCountText;

    protected override void Start()
    {
        if (inventorySlotContent != null)
            inventorySlotPos = inventorySlotContent.Transform.LocalPosition;
        if (collectionSlotContent != null)
            collectionSlotPos = collectionSlotContent.Transform.LocalPosition;
        ReloadInventoryUI();
        PopulateInventory();
    }

    public void OnBagClicked()
    {
        ShowInventoryPage();
        ReloadInventoryUI();
        PopulateInventory();
    }

    public void OnInventoryPageClicked()
    {
        ShowInventoryPage();
        ReloadInventoryUI();
    }

    public void OnCollectionPageClicked()
    {
        inventorySlotBar?.SetActive(false);
        collectionSlotBar?.SetActive(true);
        if (collectionCountText != null)
        {
            var held = inventoryManager?.collections.Count ?? 0;
            collectionCountText.Text = held.ToString(CultureInfo.InvariantCulture) + CollectionTotal;
        }
        SetTabs(inventoryOff, collectionOn);
        ReloadInventoryUI();
    }

    public void ShowItemContent(InventoryItems? item)
    {
        if (item == null)
            return;

        var language = gameControl?.language;
        if (language == "TW")
        {
            SetText(itemName, item.itemName);
            SetText(itemDescription, item.itemDiscription);
        }
        else if (language == "CN")
        {
            SetText(itemName, item.itemName_CN);
            SetText(itemDescription, item.itemDiscription_CN);
        }

        if (itemImg != null)
        {
            itemImg.Sprite = item.itemSprite;
            itemImg.Enabled = true;
        }

        if (!item.collection)
        {
            // The large view keeps the last piece's picture; only its button goes dead.
            if (itemImgBtn != null)
                itemImgBtn.Interactable = false;
            return;
        }

        if (itemImgBtn != null)
            itemImgBtn.Interactable = true;
        if (CollectionImage != null)
            CollectionImage.Sprite = item.itemSprite;
    }

    /// <summary>Clears the detail area and scrolls both pages back to their start.</summary>
    public void ReloadInventoryUI()
    {
        SetText(itemName, "");
        SetText(itemDescription, "");
        if (itemImg != null)
            itemImg.Enabled = false;
        ScrollBack(inventorySlotContent, inventorySlotPos);
        ScrollBack(collectionSlotContent, collectionSlotPos);
    }

    /// <summary>Puts the held items into the slots, in the order they were obtained.</summary>
    public void PopulateInventory()
    {
        foreach (var slot in itemSlots.Concat(collectionSlots))
            Fill(slot, null);
        if (inventoryManager == null)
            return;
        inventoryManager.EnsureRebuilt();
        FillPage(itemSlots, inventoryManager.items);
        FillPage(collectionSlots, inventoryManager.collections);
    }

    private void ShowInventoryPage()
    {
        inventorySlotBar?.SetActive(true);
        collectionSlotBar?.SetActive(false);
        SetText(collectionCountText, "");
        SetTabs(inventoryOn, collectionOff);
    }

    private void SetTabs(Sprite? inventoryTab, Sprite? collectionTab)
    {
        if (collectionImg != null)
            collectionImg.Sprite = collectionTab;
        if (inventoryImg != null)
            inventoryImg.Sprite = inventoryTab;
    }

    // A page has as many places as slots; anything held beyond the last place is not shown.
    private static void FillPage(List<GameObject> slots, List<InventoryItems> held)
    {
        for (var i = 0; i < held.Count && i < slots.Count; i++)
            Fill(slots[i], held[i]);
    }

    private static void Fill(GameObject slotObject, InventoryItems? item)
    {
        var slot = slotObject.GetComponent<ItemSlot>();
        if (slot == null)
            return;
        slot.item = item;
        if (slot.imgObj == null)
            return;
        if (item != null && slot.imgObj.GetComponent<Image>() is { } picture)
            picture.Sprite = item.itemSprite;
        slot.imgObj.SetActive(item != null);
    }

    private static void ScrollBack(GameObject? content, Vector3 start)
    {
        if (content == null)
            return;
        // The scroll view keeps its own offset; put it back too, or the next drag would jump.
        content.Transform.Parent?.GameObject.GetComponent<ScrollRect>()?.ScrollToTop();
        content.Transform.LocalPosition = start;
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }
}
