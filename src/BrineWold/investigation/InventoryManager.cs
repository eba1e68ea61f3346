using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// The items and collection pieces the player holds in this scene, in the order obtained.
/// Rebuilt from the progress record when the scene starts and written back to the game
/// controller after every change.
/// </summary>
public class InventoryManager : Component
{
    internal GameControl? gameControl;
    internal AudioManager? audioManager;
    public AudioClip? pickupSound;
    public List<InventoryItems> items = new();
    public List<InventoryItems> collections = new();
    public GameObject? getItemPanel;
    internal Label? itemName;
    internal Label? itemDescription;
    internal Image? itemImg;

    bool rebuilt;

    /// <summary>True once the lists hold what the progress record names.</summary>
    public bool IsRebuilt => rebuilt;

    protected override void Start() => EnsureRebuilt();

    /// <summary>
    /// Rebuilds the lists from progress the first time anything needs them. Every operation
    /// goes through here, so no component can add, remove or test an item (and no write-back
    /// can replace the saved names) before the saved inventory is in place, whatever order the
    /// scene's components start in.
    /// </summary>
    public void EnsureRebuilt()
    {
        if (rebuilt)
            return;
        rebuilt = true;
        items = new List<InventoryItems>();
        collections = new List<InventoryItems>();
        if (gameControl == null)
            return;
        LoadSaved(gameControl.items, gameControl.itemPath, items, "items", "itemPath");
        LoadSaved(gameControl.collections, gameControl.collectionPath, collections, "collections", "collectionPath");
    }

    void LoadSaved(List<string>? names, List<string>? paths, List<InventoryItems> into, string namesField, string pathsField)
    {
        if (names == null)
            return;
        var pathCount = paths?.Count ?? 0;
        for (var i = 0; i < names.Count; i++)
        {
            if (i >= pathCount)
            {
                // A record that lost part of its folder list: keep the pairs that exist, and
                // let the next write-back drop the names that have no folder.
                Runtime.Log.Info($"InventoryManager: {namesField} holds {names.Count} names but {pathsField} only {pathCount} folders; dropped {names.Count - pathCount}");
                break;
            }
            var assetPath = ((paths![i] ?? "").Trim() + "/" + (names[i] ?? "").Trim()).Trim();
            var item = Runtime.Resources.LoadAsset<InventoryItems>(assetPath);
            if (item != null)
                into.Add(item);
        }
    }

    public bool AddItem(InventoryItems item)
    {
        EnsureRebuilt();
        if (item.inventory)
            items.Add(item);
        else if (item.collection)
            collections.Add(item);
        SavetoGameControl();
        return true;
    }

    public bool RemoveItem(InventoryItems item)
    {
        EnsureRebuilt();
        if (!items.Remove(item))
            return false;
        SavetoGameControl();
        return true;
    }

    public bool HasItem(InventoryItems item)
    {
        EnsureRebuilt();
        if (item.inventory)
            return items.Contains(item);
        if (item.collection)
            return collections.Contains(item);
        return false;
    }

    public void ClearInventory()
    {
        EnsureRebuilt();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!items[i].needSave)
                items.RemoveAt(i);
        }
        SavetoGameControl();
    }

    public void SetGetItemPenel(InventoryItems items)
    {
        if (audioManager != null && pickupSound != null)
            audioManager.PlaySFX(pickupSound);
        getItemPanel?.SetActive(true);
        if (itemImg != null)
            itemImg.Sprite = items.itemSprite;

        var language = gameControl?.language;
        if (language == "TW")
        {
            SetText(itemName, items.itemName);
            SetText(itemDescription, items.itemDiscription);
        }
        else if (language == "CN")
        {
            SetText(itemName, items.itemName_CN);
            SetText(itemDescription, items.itemDiscription_CN);
        }
    }

    static void SetText(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }

    void SavetoGameControl()
    {
        if (gameControl == null)
            return;
        gameControl.items?.Clear();
        gameControl.itemPath?.Clear();
        gameControl.collections?.Clear();
        gameControl.collectionPath?.Clear();
        gameControl.items = new List<string>();
        gameControl.itemPath = new List<string>();
        gameControl.collections = new List<string>();
        gameControl.collectionPath = new List<string>();
        foreach (var item in items)
        {
            gameControl.items.Add(item.name.Trim());
            gameControl.itemPath.Add((item.path ?? "").Trim());
        }
        foreach (var piece in collections)
        {
            gameControl.collections.Add(piece.name.Trim());
            gameControl.collectionPath.Add((piece.path ?? "").Trim());
        }
    }
}
