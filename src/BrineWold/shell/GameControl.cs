using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// The scene's live copy of the player's progress. It loads the stored record in Awake, before
/// any component's Start, and stores it again when it is disabled (a scene change), when the
/// app is paused or resumed, and when the app quits; nothing else stores progress. Every other
/// component reads and changes progress through these fields.
/// </summary>
/// <remarks>
/// Partial files: GameControl.BackKey.cs (back key, quit, language) and the achievements'
/// own GameControl.Achievements.cs, which implements <see cref="UnlockAchievement"/>.
/// </remarks>
public partial class GameControl : Component
{
    public AudioManager? audioManager;
    public Animator? getAchievementAnim;
    public Label? achievementType;
    public Label? achievementName;

    /// <summary>True from a resume until the story runner shows its next line (it restarts the saved music).</summary>
    public bool reopen;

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
    public string prevousGameName = "";
    public string bgm = "";
    public string mainMenuBG = "";
    public int unlockTrueEndHempbag;
    public int unlockTrueEndKwanDrawer;
    public int unlockTrueEndBetty;
    public int unlockTrueEndSideStory;
    public string language = "";
    public List<string> CG = new();
    public int currency;
    public List<string> shopRecord = new();
    public List<string> unLockedSavept = new();

    /// <summary>The live controller of the active scene, for components without a reference of their own.</summary>
    public static GameControl? instance;

    public SaveData? saveData;

    public string Lin_Body_Save = "";
    public string Lin_Head_Save = "";
    public string Lin_Expression_Save = "";
    public bool isGivenJadeNecklace;
    public List<string> cardList = new();
    public bool isTester;
    public List<string> achievementList = new();

    public GameObject? backButtonLastObj;
    public List<GameObject> pagesObj = new();
    public GameObject? bufferPanel;
    private bool isPagesActive;
    public GameObject? logOn;
    public GameObject? logOff;
    public GameObject? logOn_Game;
    public GameObject? logOff_Game;

    /// <summary>Result of the last back-key test: was any page open.</summary>
    internal bool IsPagesActive => isPagesActive;

    protected override void Awake()
    {
        if (!LiveInstance.IsLive(instance, Runtime))
            instance = this;

        saveData ??= GameObject.GetComponent<SaveData>() ?? GameObject.AddComponent<SaveData>();
        if (!Runtime.Prefs.HasKey(SaveData.RecordKey) || !saveData.Load())
        {
            saveData.initialization();
            saveData.Save();
        }
        reopen = false;
        CopyFromRecord(saveData.data);
    }

    protected override void OnDisable() => StoreProgress();

    protected override void OnApplicationPause(bool paused)
    {
        StoreProgress();
        if (!paused)
            reopen = true;
    }

    protected override void OnApplicationQuit() => StoreProgress();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Records and announces an achievement by its saved name.</summary>
    public void OnUnlockAchievement(string aName) => UnlockAchievement(aName);

    /// <summary>The achievements' half of <see cref="OnUnlockAchievement"/>, in GameControl.Achievements.cs.</summary>
    partial void UnlockAchievement(string aName);

    /// <summary>Copies every progress field into the record and stores it.</summary>
    internal void StoreProgress()
    {
        if (saveData is null)
            return;
        CopyToRecord(saveData.data);
        saveData.Save();
    }


    private void CopyFromRecord(PlayerData d)
    {
        currentBookmark = d.currentBookmark;
        stageClear = d.stageClear;
        items = d.items;
        itemPath = d.itemPath;
        collections = d.collections;
        collectionPath = d.collectionPath;
        isChoiceLoop = d.isChoiceLoop;
        loopChoiceCounter = d.loopChoiceCounter;
        loopChoiceJumpmark = d.loopChoiceJumpmark;
        replayCount = d.replayCount;
        prevousGameName = d.prevousGameName;
        bgm = d.bgm;
        mainMenuBG = d.mainMenuBG;
        unlockTrueEndHempbag = d.unlockTrueEndHempbag;
        unlockTrueEndKwanDrawer = d.unlockTrueEndKwanDrawer;
        unlockTrueEndBetty = d.unlockTrueEndBetty;
        unlockTrueEndSideStory = d.unlockTrueEndStory;
        language = d.language;
        CG = d.CG;
        currency = d.currency;
        shopRecord = d.shopRecord;
        unLockedSavept = d.saveptDatas;
        Lin_Body_Save = d.Lin_Body_Save;
        Lin_Head_Save = d.Lin_Head_Save;
        Lin_Expression_Save = d.Lin_Expression_Save;
        isGivenJadeNecklace = d.isGivenJadeNecklace;
        cardList = d.cardList;
        isTester = d.isTester;
        achievementList = d.achievementList;
    }

    // Lists go back by reference too: other components may have replaced a list with a new one.
    private void CopyToRecord(PlayerData d)
    {
        d.currentBookmark = currentBookmark;
        d.stageClear = stageClear;
        d.items = items;
        d.itemPath = itemPath;
        d.collections = collections;
        d.collectionPath = collectionPath;
        d.isChoiceLoop = isChoiceLoop;
        d.loopChoiceCounter = loopChoiceCounter;
        d.loopChoiceJumpmark = loopChoiceJumpmark;
        d.replayCount = replayCount;
        d.prevousGameName = prevousGameName;
        d.bgm = bgm;
        d.mainMenuBG = mainMenuBG;
        d.unlockTrueEndHempbag = unlockTrueEndHempbag;
        d.unlockTrueEndKwanDrawer = unlockTrueEndKwanDrawer;
        d.unlockTrueEndBetty = unlockTrueEndBetty;
        d.unlockTrueEndStory = unlockTrueEndSideStory;
        d.language = language;
        d.CG = CG;
        d.currency = currency;
        d.shopRecord = shopRecord;
        d.saveptDatas = unLockedSavept;
        d.Lin_Body_Save = Lin_Body_Save;
        d.Lin_Head_Save = Lin_Head_Save;
        d.Lin_Expression_Save = Lin_Expression_Save;
        d.isGivenJadeNecklace = isGivenJadeNecklace;
        d.cardList = cardList;
        d.isTester = isTester;
        d.achievementList = achievementList;
    }
}
