namespace BrineWold.Tools.Story;

/// <summary>The words the story runner reacts to, by column.</summary>
public static class StoryKeywords
{
    public const string Loop = "loop";
    public const string LoopJump = "loopjump";
    public const string InGame = "InGame";
    public const string UnlockAchievement = "UnlockAchievement";

    public static readonly string[] OutfitKeywords =
    [
        "Lin_Head_Bun", "Lin_Head_LongHair", "Lin_Expression_NotSmile", "Lin_Expression_Mask",
        "Lin_Body_BettyCloth", "Lin_Body_YinCloth",
    ];

    /// <summary>Sprite names that stand for Lin's saved outfit piece rather than a picture.</summary>
    public static readonly string[] SavedOutfitNames = ["Lin_Body_Save", "Lin_Head_Save", "Lin_Expression_Save"];

    /// <summary>Call functions allowed in either call column.</summary>
    public static readonly string[] EitherColumnCalls =
    [
        "StartInvestigation", "StartInvestigation2", "CommentBox", "DisableHiddenJadeNecklace",
        "EnableHiddenJadeNecklace", "JadeNecklaceDetermination", "LastEndDetermination",
    ];

    /// <summary>Call functions read from the first call column only.</summary>
    public static readonly string[] FirstColumnCalls =
    [
        "isGivenJadeNecklace", "notGivenJadeNecklace", "unlockTrueEndHempbag", "unlockTrueEndKwanDrawer",
        "unlockTrueEndBetty", "unlockTrueEndSideStory", "CheckHaveRecipe", "CheckTrueEnd", "ClearInventory",
        UnlockAchievement,
    ];

    /// <summary>Achievements a script line may unlock by name.</summary>
    public static readonly string[] ScriptAchievements = ["GoodBoy", "GetBackBaby", "HellAndGhost"];

    /// <summary>Cut-scenes whose skip button appears once certain endings were reached.</summary>
    public static readonly string[] SkippableCutScenes =
    [
        "FongComesBack", "Trailer", "WifeGhostCutScene", "FongToJadeNecklace", "CreditVideo", "JadeRingBreakVideo",
    ];

    /// <summary>Achievement names unlocked by the program itself, which the achievement table must hold.</summary>
    public static readonly string[] ProgramAchievements =
    [
        "PlayFong", "NotHelpKwan", "DrawAllCards", "HellAndGhost", "GoodBoy", "GetBackBaby", "TrashRoom",
        "FongMoney", "FongCook", "Chicken",
    ];

    /// <summary>Call functions that pick a branch from the road cells, with the roads each reads.</summary>
    public static int RoadsRead(string call) => call switch
    {
        "CheckHaveRecipe" => 1,
        "CheckTrueEnd" => 1,
        "LastEndDetermination" => 2,
        "JadeNecklaceDetermination" => 3,
        _ => 0,
    };
}
