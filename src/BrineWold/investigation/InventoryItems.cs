using System.Text.Json.Serialization;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;

namespace BrineWold.Investigation;

/// <summary>
/// An inventory item or a collection piece, authored as one JSON file per item under
/// content/Resources/&lt;folder&gt;/&lt;Name&gt;.json. The file name is the item's name, the
/// name the story and the investigations test for ("Recipe", "TrashRoomKey"). Loading the
/// same path twice gives the same instance, so items are compared as assets.
/// </summary>
/// <remarks>
/// In the file, <c>itemSprite</c> is a picture path under Resources ("Items/Recipe"); the
/// loader turns it into the sprite. A file without <c>path</c> is saved under the folder it
/// was loaded from.
/// </remarks>
public sealed class InventoryItems : ResourceAsset
{
    /// <summary>Sentences shown when the item is picked up in an investigation; absent (null) is not the same as empty.</summary>
    public List<string>? itemText;
    public List<string>? itemText_CN;
    public string itemName = "";
    public string itemDiscription = "";
    public string itemName_CN = "";
    public string itemDiscription_CN = "";

    [JsonIgnore]
    public Sprite? itemSprite;

    public bool inventory;
    public bool collection;
    public bool needSave;
    public bool triggerEnd;
    public string path = "";

    /// <summary>The picture's path as written in the file.</summary>
    [JsonPropertyName("itemSprite")]
    public string itemSpritePath = "";

    /// <summary>The item's name: its file name without extension.</summary>
    [JsonIgnore]
    public string name => AssetName;

    protected override void OnLoaded(ResourceLoader loader)
    {
        var picture = (itemSpritePath ?? "").Trim();
        itemSprite = picture.Length == 0 ? null : loader.Load<Sprite>(picture);
        if (string.IsNullOrWhiteSpace(path))
            path = AssetFolder;
    }
}
