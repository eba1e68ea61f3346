using System.Text;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// A listing for testers of what the saved record and the scene's inventory each hold, so a
/// save that went out of step with the bag shows at a glance. Written afresh each time its
/// object is shown.
/// </summary>
public class ShowInventory : Component
{
    public GameControl? gameControl;
    public InventoryManager? inventoryManager;

    protected override void OnEnable()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null)
            return;

        var text = new StringBuilder();
        foreach (var name in gameControl?.items ?? [])
            text.Append(name).Append("(Gamecontrol Item), ");
        foreach (var name in gameControl?.collections ?? [])
            text.Append(name).Append("(Gamecontrol Collection), ");
        text.Append('\n');
        if (inventoryManager != null)
        {
            inventoryManager.EnsureRebuilt();
            foreach (var item in inventoryManager.items)
                text.Append(item.name).Append("(inventoryManager Item), ");
            foreach (var piece in inventoryManager.collections)
                text.Append(piece.name).Append("(inventoryManager Collection), ");
        }
        label.Text = text.ToString();
    }
}
