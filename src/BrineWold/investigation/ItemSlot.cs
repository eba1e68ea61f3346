using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// One place in the bag's grid. An empty place only answers with the lock sound; a filled one
/// puts its item in the detail area.
/// </summary>
public class ItemSlot : Component
{
    internal AudioManager? audioManager;
    internal AudioClip? lockSFX;
    internal AudioClip? clickSFX;
    internal InventoryUIManager? inventoryUIManager;

    /// <summary>The item shown here; null for an empty place.</summary>
    public InventoryItems? item;

    /// <summary>The picture object, shown only while the place holds an item.</summary>
    public GameObject? imgObj;

    public void OnSlotClicked()
    {
        if (item == null)
        {
            audioManager?.PlayButtonSFX(lockSFX);
            return;
        }

        audioManager?.PlayButtonSFX(clickSFX);
        inventoryUIManager?.ShowItemContent(item);
    }
}
