using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Chapters;

/// <summary>
/// The true-story chapter button. It opens once all three true-ending clues have been found in
/// the story, then is bought for <see cref="ChapterManager.Price"/> Jade like a story chapter.
/// Tester mode does not open it: the clues are the only key.
/// </summary>
public class TrueStoryManager : PaidChapterButton
{
    public string saveChapter = "";
    public string chapter = "";
    public string chapterName = "";
    public string chapter_CN = "";
    public string chapterName_CN = "";
    public GameObject? lockImg;
    public bool canClick;
    public GameObject? trueEndHintPanel;

    private ChapterButtonView View =>
        new(chapterUI, chapterNameUI, lockImg, GetComponent<Button>(), gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);

    /// <summary>Open exactly when the three clue flags are set; the side-story flag plays no part.</summary>
    public override void CheckStageClear()
    {
        bool open = gameControl.unlockTrueEndHempbag == 1
            && gameControl.unlockTrueEndKwanDrawer == 1
            && gameControl.unlockTrueEndBetty == 1;

        canClick = View.Show(open);
        trueEndHintPanel?.SetActive(open);
        ShowCost(saveChapter);
    }

    /// <summary>The button: start the bought chapter, or offer to buy an open one.</summary>
    public void OnChapterClicked()
    {
        OnConfirmPayPanelClose();
        gameControl.replayCount = 0;

        if (gameControl.unLockedSavept.Contains(saveChapter))
        {
            audioManager?.PlayButtonSFX(clickSFX);
            StartChapter();
            return;
        }

        audioManager?.PlayButtonSFX(lockSFX);
        if (canClick)
            OfferPurchase();
    }

    /// <summary>Bound to the pay button while this chapter is on the panel. No click sound here, unlike the story chapters.</summary>
    public override void PayUnlockChapter() => Buy(saveChapter);
}
