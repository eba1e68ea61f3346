namespace BrineWold.Shell;

/// <summary>
/// Everything the player has achieved, as one plain record. It is stored as one JSON object
/// under "brinewoldData"; the members are written in the order declared here, so the order
/// of these fields is part of the save format and must not change.
/// </summary>
public sealed class PlayerData
{
    public int currentBookmark;
    public List<string> stageClear = new();
    public List<string> items = new();
    public List<string> itemPath = new();
    public List<string> collections = new();
    public List<string> collectionPath = new();
    public bool isChoiceLoop;
    public int loopChoiceCounter;
    public int loopChoiceJumpmark;
    public int replayCount;

    /// <summary>Mode name of the last game the story started. The key is spelled so in every save.</summary>
    public string prevousGameName = "";

    public string bgm = "";
    public string mainMenuBG = "";
    public int unlockTrueEndHempbag;
    public int unlockTrueEndKwanDrawer;
    public int unlockTrueEndBetty;
    public int unlockTrueEndStory;
    public string language = "";
    public List<string> CG = new();
    public int currency;

    /// <summary>Carried along in every save; nothing in the game adds to it yet.</summary>
    public List<string> shopRecord = new();

    /// <summary>Names of the unlocked chapters (save points), such as "Chapter1".</summary>
    public List<string> saveptDatas = new();

    public string Lin_Body_Save = "";
    public string Lin_Head_Save = "";
    public string Lin_Expression_Save = "";
    public bool isGivenJadeNecklace;
    public List<string> cardList = new();
    public bool isTester;
    public List<string> achievementList = new();

    /// <summary>The language a first run starts in: simplified Chinese devices get "CN", every other device "TW".</summary>
    public static string FirstRunLanguage(string systemLanguage)
    {
        // Culture names: "zh-CN", "zh-SG", "zh-Hans", "zh-Hans-CN" are simplified; "zh-TW",
        // "zh-HK", "zh-Hant" and the bare "zh" are not.
        var name = (systemLanguage ?? "").Trim().Replace('_', '-');
        if (name.Equals("ChineseSimplified", StringComparison.OrdinalIgnoreCase))
            return "CN";
        var parts = name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return "TW";
        foreach (var part in parts.Skip(1))
        {
            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return "CN";
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase)) return "TW";
        }
        var region = parts[1];
        return region.Equals("CN", StringComparison.OrdinalIgnoreCase)
            || region.Equals("SG", StringComparison.OrdinalIgnoreCase)
            || region.Equals("MY", StringComparison.OrdinalIgnoreCase)
            ? "CN"
            : "TW";
    }
}
