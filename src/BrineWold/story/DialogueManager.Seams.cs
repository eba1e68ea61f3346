namespace BrineWold.Story;

// The steps of a line's dispatch that belong to other parts of the game. Each is called at its
// exact place in DisplayNextSentence (or the game-line branch), so filling one in changes
// nothing else; an unfilled one compiles away.
//
// Whose seam is whose:
//   DialogueManager.Cues.cs (script cues, call functions, game hand-off):
//     GiveAndTakeItems, StartPlaySounds, StartInvestigation, StartCommentBox, StartShowGames,
//     StartHandleVibration, DisableHiddenJadeNecklace, SetJadeNecklaceState,
//     unlockTrueEndSaveData, CheckHaveRecipe, EndDetermination, CheckTrueEnd, ClearInventory,
//     UnlockAchievement, EnableHiddenJadeNecklace.
//   DialogueManager.Chapters.cs (chapter card, stage and ending clear):
//     StartShowChapter, StartStageClear.
//
// The fields these steps use (investigationControl, inventoryManager, gamePanel, jadeNecklace,
// jadeRing, hiddenJadeNecklace, startInvestigationAnim, commentBox, dialogueVibrateAnim,
// chapterTimeline, chapterPanel, chapterTextUI, chapterNameUI, stageClearPanel, endClearPanel,
// endNum, endName, nextLvPanel, nextLvCost, checkNextLvDialogue) are all declared in
// DialogueManager.cs, in the order of the runner's field list; the other files add methods.
public partial class DialogueManager
{
    /// <summary>Every line: give the line's addItem, then take away its delItem.</summary>
    partial void GiveAndTakeItems();

    /// <summary>Every line: start the PlaySounds routine (music, effect, voice).</summary>
    partial void StartPlaySounds();

    /// <summary>Game lines: the investigation banner ("StartInvestigation", "StartInvestigation2").</summary>
    partial void StartInvestigation();

    /// <summary>Text and game lines: start the CommentBox routine (review prompt after 1 s).</summary>
    partial void StartCommentBox();

    /// <summary>Game lines, last step: start the ShowGames routine (fade, then the game panel).</summary>
    partial void StartShowGames();

    /// <summary>Text lines: start the HandleVibration routine.</summary>
    partial void StartHandleVibration();

    /// <summary>Text lines, first call function: "DisableHiddenJadeNecklace".</summary>
    partial void DisableHiddenJadeNecklace();

    /// <summary>Text lines: "isGivenJadeNecklace" and "notGivenJadeNecklace".</summary>
    partial void SetJadeNecklaceState();

    /// <summary>Text lines: the four true-end flags and their achievements.</summary>
    partial void unlockTrueEndSaveData();

    /// <summary>Text lines: "CheckHaveRecipe" branch.</summary>
    partial void CheckHaveRecipe();

    /// <summary>Text lines: "JadeNecklaceDetermination", then "LastEndDetermination".</summary>
    partial void EndDetermination();

    /// <summary>Text lines: "CheckTrueEnd" branch.</summary>
    partial void CheckTrueEnd();

    /// <summary>Text lines: "ClearInventory".</summary>
    partial void ClearInventory();

    /// <summary>Text lines, last call function: "UnlockAchievement".</summary>
    partial void UnlockAchievement();

    /// <summary>Choice lines, before the boxes are filled: "EnableHiddenJadeNecklace".</summary>
    partial void EnableHiddenJadeNecklace();

    /// <summary>Lines with chapter state 1: start the ShowChapter routine.</summary>
    partial void StartShowChapter();

    /// <summary>
    /// Lines with chapter state -1 or -2, after the continue button stopped taking taps: start
    /// the ShowStageClear routine.
    /// </summary>
    partial void StartStageClear();
}
