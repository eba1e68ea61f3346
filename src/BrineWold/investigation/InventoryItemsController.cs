using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Investigation;

/// <summary>
/// An item lying in an investigation scene that the player can pick up: into the inventory or,
/// for a collection piece, into the collection. Sits on an object with a button and an image;
/// the object's first child is its visible look, hidden once the item is taken.
/// </summary>
public class InventoryItemsController : Component
{
    internal InventoryManager? inventoryManager;
    internal InvestigationControl? investigationControl;
    Button? inventoryItemBtn;
    public InventoryItems? inventoryItems;

    protected override void Start()
    {
        inventoryItemBtn = GetComponent<Button>();
        inventoryItemBtn?.OnClick.AddListener(InventoryItemClickedAction);

        // A piece once collected never shows again. Inventory items stay unless the object
        // also carries CheckActive: some scenes want a held key to lie there still.
        if (inventoryItems is { collection: true } && inventoryManager != null && inventoryManager.HasItem(inventoryItems))
            GameObject.SetActive(false);
    }

    public void InventoryItemClickedAction()
    {
        if (inventoryItems == null || inventoryManager == null || investigationControl == null)
            return;

        PickItem();

        var sentences = SentencesFor(inventoryItems, inventoryManager.gameControl?.language);
        if (inventoryItems.triggerEnd)
        {
            // No sentence list at all (not even an empty one): the pickup itself ends the search,
            // and the story goes on at the game line's own jump mark.
            if (sentences == null)
            {
                inventoryManager.getItemPanel?.SetActive(false);
                StartRoutine(investigationControl.EndInvestigation());
                return;
            }
            investigationControl.isEnd = true;
        }
        investigationControl.ShowSentences(sentences);
    }

    void PickItem()
    {
        inventoryManager!.SetGetItemPenel(inventoryItems!);
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.SetActive(false);

        // Taken once: the spot no longer answers, and taps fall through to the picture.
        if (inventoryItemBtn != null)
            inventoryItemBtn.Enabled = false;
        if (GetComponent<Image>() is { } image)
            image.RaycastTarget = false;

        if (!inventoryManager.HasItem(inventoryItems!))
            inventoryManager.AddItem(inventoryItems!);
    }

    static List<string>? SentencesFor(InventoryItems item, string? language) => language switch
    {
        "TW" => item.itemText,
        "CN" => item.itemText_CN,
        _ => null,
    };
}
