using System.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Story;

/// <summary>
/// The chapter card that opens a chapter, and the stage clear or ending that closes one: the
/// story stops, the stage is recorded, an ending unlocks its achievement, and the clear panel
/// offers the menu or the next chapter (whose first line is found here).
/// </summary>
public partial class DialogueManager
{
    /// <summary>How long a chapter card waits for the line's fade before it shows.</summary>
    public const float ChapterCardFadeDelay = 1.3f;

    /// <summary>How long the clear panels wait for the fade.</summary>
    public const float StageClearDelay = 1f;

    partial void StartShowChapter() => StartRoutine(ShowChapter(currentDialogue));

    partial void StartStageClear() => StartRoutine(ShowStageClear(currentDialogue));

    /// <summary>
    /// Puts the line's chapter label and name on the card and plays the card's timeline, after
    /// the line's fade when it has one. The timeline hides the card again; the rest of the line
    /// is dispatched as usual meanwhile.
    /// </summary>
    private IEnumerator ShowChapter(Dialogue line)
    {
        if (chapterTextUI is not null)
            chapterTextUI.Text = line.chapter ?? string.Empty;
        if (chapterNameUI is not null)
            chapterNameUI.Text = line.chapterName ?? string.Empty;

        if (line.fade == 1)
            yield return new WaitForSeconds(ChapterCardFadeDelay);

        chapterPanel?.SetActive(true);
        chapterTimeline?.Play();
    }

    /// <summary>
    /// The clear sequence on clear line <paramref name="line"/> (chapter state -1 for a stage,
    /// -2 for an ending). The continue button was disabled by the dispatch and stays so: the
    /// story goes on only through the panel's buttons and a scene change.
    /// </summary>
    private IEnumerator ShowStageClear(Dialogue line)
    {
        fadeAnim?.Play();
        CheckNextLv(line.nextlv);

        bool hasNext = dialogueQueue.Count > 0 && line.nextlv != -1;
        nextLvPanel?.SetActive(hasNext);
        nextLvCost?.SetActive(hasNext && !gameControl.unLockedSavept.Contains(checkNextLvDialogue.saveChapter));

        yield return new WaitForSeconds(StageClearDelay);

        if (line.chapterState == -2)
        {
            gameControl.OnUnlockAchievement((line.saveChapter ?? string.Empty).Trim());
            if (endNum is not null)
                endNum.Text = (line.chapter ?? string.Empty).Trim();
            if (endName is not null)
                endName.Text = (line.chapterName ?? string.Empty).Trim();
            endClearPanel?.SetActive(true);
        }
        else if (line.chapterState == -1)
        {
            stageClearPanel?.SetActive(true);
        }

        // The stage is recorded as written, once.
        string stage = line.saveChapter ?? string.Empty;
        if (!gameControl.stageClear.Contains(stage))
            gameControl.stageClear.Add(stage);
    }

    /// <summary>
    /// Finds the next chapter's first line, the line with <paramref name="bookmark"/>, ahead in
    /// the queue, and takes every line up to and including it off the queue; the last one taken
    /// is <see cref="checkNextLvDialogue"/>. A bookmark that is not ahead changes nothing.
    /// </summary>
    private void CheckNextLv(int bookmark)
    {
        int found = dialogueQueue.IndexOfBookmark(bookmark);
        if (found < 0)
            return;

        var target = dialogueQueue[found];
        jumpMark = -1;
        while (dialogueQueue.TryDequeue(out var line))
        {
            checkNextLvDialogue = line;
            if (line == target)
                return;
        }
    }
}
