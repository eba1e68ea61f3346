using System.Text.Json.Serialization;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Resources;

namespace BrineWold.Investigation;

/// <summary>
/// A clickable object of an investigation scene, authored as one JSON file per object.
/// In the file, <c>key</c> is the key item's asset path ("AddItemInventoryItems/DrawerKey")
/// and the two sounds are sound paths ("Sounds/sfx/DoorLocked"); the loader resolves them.
/// </summary>
public sealed class NormalInvestigationItems : ResourceAsset
{
    public List<string>? itemText;
    public List<string>? itemText_CN;
    public bool needKey;

    [JsonIgnore]
    public InventoryItems? key;

    public bool delKey;
    public List<string>? unlockedText;
    public List<string>? unlockedText_CN;

    [JsonIgnore]
    public AudioClip? unlockedSFx;

    [JsonIgnore]
    public AudioClip? lockedSFx;

    public bool triggerEnd;
    public bool enalbleBtnAfterEnd;
    public int jumpTo;

    [JsonPropertyName("key")]
    public string keyPath = "";

    [JsonPropertyName("unlockedSFx")]
    public string unlockedSFxPath = "";

    [JsonPropertyName("lockedSFx")]
    public string lockedSFxPath = "";

    protected override void OnLoaded(ResourceLoader loader)
    {
        key = Blank(keyPath) ? null : loader.LoadAsset<InventoryItems>(keyPath.Trim());
        unlockedSFx = Blank(unlockedSFxPath) ? null : loader.Load<AudioClip>(unlockedSFxPath.Trim());
        lockedSFx = Blank(lockedSFxPath) ? null : loader.Load<AudioClip>(lockedSFxPath.Trim());
    }

    static bool Blank(string? text) => string.IsNullOrWhiteSpace(text);
}
