using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>Hides its object when the player already holds the inventory item it stands for.</summary>
public class CheckActive : Component
{
    internal GameControl? gameControl;
    internal InventoryItems? inventoryItems;

    protected override void Start()
    {
        // Only the saved inventory names are looked at; collection pieces hide themselves.
        if (gameControl?.items != null && inventoryItems != null
            && gameControl.items.Contains(inventoryItems.name, StringComparer.Ordinal))
            GameObject.SetActive(false);
    }
}
