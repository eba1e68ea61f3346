using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Chapters;

/// <summary>
/// One chapter button of the chapter screen. Its row of the chapter table (filled in by
/// <see cref="ChapterCSVReader"/>) says where the chapter starts, what it is called and which
/// cleared stages open it. The first chapter and bought chapters start at once; an open chapter
/// not yet bought costs <see cref="Price"/> Jade through the shared confirmation panel.
/// </summary>
public class ChapterManager : PaidChapterButton
{
    /// <summary>What a chapter costs to unlock, in Jade.</summary>
    public const int Price = 10;

    /// <summary>The story scene's build index.</summary>
    public const int StoryScene = 3;

    public const string NoCurrencyTrigger = "NoCurrency";

    public List<string> previousChapter = new();
    public string saveChapter = "";
    public string chapter = "";
    public string chapterName = "";
    public string chapter_CN = "";
    public string chapterName_CN = "";
    public GameObject? lockImg;
    public bool canClick;

    private ChapterButtonView View =>
        new(chapterUI, chapterNameUI, lockImg, GetComponent<Button>(), gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);

    /// <summary>Works out open, locked and the price tag from the progress.</summary>
    public override void CheckStageClear()
    {
        if (gameControl.isTester)
        {
            View.SetTexts();
            canClick = true;
            return;
        }

        // A later chapter without prerequisites is left as the scene made it, and stays shut.
        if (bookmark > 0 && previousChapter.Count > 0)
            canClick = View.Show(CheckForMatch());

        // The first chapter is always open; its lock picture and labels stay as the scene made them.
        if (bookmark == 0)
        {
            View.SetTexts();
            canClick = true;
        }

        ShowCost(saveChapter);
    }

    /// <summary>True when any prerequisite stage has been cleared.</summary>
    public bool CheckForMatch()
    {
        foreach (var stage in previousChapter)
        {
            if (gameControl.stageClear.Contains(stage))
                return true;
        }
        return false;
    }

    /// <summary>The chapter button: start the chapter, or offer to buy it.</summary>
    public void OnChapterClicked()
    {
        OnConfirmPayPanelClose();
        gameControl.replayCount = 0;

        if (bookmark != 0 && !gameControl.unLockedSavept.Contains(saveChapter))
        {
            audioManager?.PlayButtonSFX(lockSFX);
            if (canClick)
                OfferPurchase();
            return;
        }

        audioManager?.PlayButtonSFX(clickSFX);
        StartChapter();
    }

    /// <summary>Bound to the pay button while this chapter's purchase is on the panel.</summary>
    public override void PayUnlockChapter()
    {
        audioManager?.PlayButtonSFX(clickSFX);
        Buy(saveChapter);
    }
}
