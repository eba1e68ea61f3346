using BrineWold.Engine.Core;
using BrineWold.Engine.Storage;

namespace BrineWold.Shell;

/// <summary>
/// Turns the scene's <see cref="PlayerData"/> into the stored text under "brinewoldData" and
/// back. Only the game controller calls it.
/// </summary>
public class SaveData : Component
{
    /// <summary>The preference key of the progress record.</summary>
    public const string RecordKey = "brinewoldData";

    /// <summary>Unreadable records are kept under this key (numbered when it is taken) before a fresh one replaces them.</summary>
    public const string UnreadableKey = "brinewoldData.unreadable";

    public PlayerData data = new();

    /// <summary>Stores <see cref="data"/> as JSON under "brinewoldData", replacing what was there.</summary>
    public void Save()
    {
        Runtime.Prefs.SetString(RecordKey, JsonRecord.ToJson(data));
        Runtime.Prefs.Save();
    }

    /// <summary>
    /// Reads the stored record into a new <see cref="data"/>. Unknown keys are dropped and missing
    /// ones keep their fresh values. A text that is not a record is set aside under
    /// <see cref="UnreadableKey"/>, logged once, and false is returned so the caller starts afresh.
    /// </summary>
    public bool Load()
    {
        var text = Runtime.Prefs.GetString(RecordKey, "");
        PlayerData? loaded = null;
        try
        {
            loaded = JsonRecord.FromJson<PlayerData>(text);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException
                                      or System.Text.Json.JsonException)
        {
            loaded = null;
        }
        if (loaded is null)
        {
            var aside = FreeAsideKey(Runtime.Prefs);
            Runtime.Prefs.SetString(aside, text);
            Runtime.Log.Error("progress record under \"" + RecordKey + "\" is unreadable; kept as \"" + aside + "\" and started afresh");
            return false;
        }
        Normalise(loaded);
        data = loaded;
        return true;
    }

    /// <summary>Sets the first-run values. <c>loopChoiceJumpmark</c> is left as it is.</summary>
    public void initialization()
    {
        data.currentBookmark = 0;
        data.stageClear = new List<string>();
        data.items = new List<string>();
        data.itemPath = new List<string>();
        data.collections = new List<string>();
        data.collectionPath = new List<string>();
        data.isChoiceLoop = false;
        data.loopChoiceCounter = 0;
        data.replayCount = 0;
        data.prevousGameName = "";
        data.bgm = "";
        data.mainMenuBG = "Normal";
        data.unlockTrueEndHempbag = 0;
        data.unlockTrueEndKwanDrawer = 0;
        data.unlockTrueEndBetty = 0;
        data.unlockTrueEndStory = 0;
        data.language = PlayerData.FirstRunLanguage(Runtime.Platform.SystemLanguage);
        data.CG = new List<string>();
        data.currency = 20;
        data.shopRecord = new List<string>();
        data.saveptDatas = new List<string>();
        data.Lin_Body_Save = "";
        data.Lin_Head_Save = "";
        data.Lin_Expression_Save = "";
        data.isGivenJadeNecklace = false;
        data.cardList = new List<string>();
        data.isTester = false;
        data.achievementList = new List<string>();
        Runtime.Log.Info("language: " + data.language);
    }

    // A hand-edited or older record may carry null for a list or a text; every reader
    // expects an empty one.
    private static void Normalise(PlayerData d)
    {
        d.stageClear ??= new();
        d.items ??= new();
        d.itemPath ??= new();
        d.collections ??= new();
        d.collectionPath ??= new();
        d.prevousGameName ??= "";
        d.bgm ??= "";
        d.mainMenuBG ??= "";
        d.language ??= "";
        d.CG ??= new();
        d.shopRecord ??= new();
        d.saveptDatas ??= new();
        d.Lin_Body_Save ??= "";
        d.Lin_Head_Save ??= "";
        d.Lin_Expression_Save ??= "";
        d.cardList ??= new();
        d.achievementList ??= new();
    }

    private static string FreeAsideKey(IPreferences prefs)
    {
        if (!prefs.HasKey(UnreadableKey))
            return UnreadableKey;
        for (var n = 2; ; n++)
        {
            var key = UnreadableKey + "." + n;
            if (!prefs.HasKey(key))
                return key;
        }
    }
}
