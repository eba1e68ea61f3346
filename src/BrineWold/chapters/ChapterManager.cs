using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// One chapter button of the chapter screen. Its row of the chapter table (filled in by
/// <see cref="ChapterCSVReader"/>) says where the chapter starts, what it is called and which
/// cleared stages open it. The first chapter and bought chapters start at once; an open chapter
/// not yet bought costs <see cref="Price"/> Jade through the shared confirmation panel.
/// </summary>
public class ChapterManager : Component
{
    /// <summary>What a chapter costs to unlock, in Jade.</summary>
    public const int Price = 10;

    /// <summary>The story scene's build index.</summary>
    public const int StoryScene = 3;

    public const string NoCurrencyTrigger = "NoCurrency";

    public int chapterID;
    public AudioManager? audioManager;
    public AudioClip? lockSFX;
    public AudioClip? clickSFX;
    public LoadSceneManager? loadSceneManager;
    public GameControl gameControl = null!;
    public CurrencyManager? currencyManager;
    public GameObject? confirmPayPanel;
    public GameObject? shopPanel;
    public Animator? NoCurrencyNotice;
    public Label? chapterUI;
    public Label? chapterNameUI;
    public GameObject? costPanel;
    public Button? payButton;
    public Button? noButton;
    public Button? backButton;
    public int bookmark;
    public List<string> previousChapter = new();
    public string saveChapter = "";
    public string chapter = "";
    public string chapterName = "";
    public string chapter_CN = "";
    public string chapterName_CN = "";
    public GameObject? lockImg;
    public bool canClick;

    private PayPanelBinding? binding;
    private bool started;

    private PayPanelBinding Binding => binding ??= new PayPanelBinding(PayUnlockChapter, OnConfirmPayPanelClose);

    private ChapterButtonView View => new(chapterUI, chapterNameUI, lockImg, GetComponent<Button>());

    protected override void Start()
    {
        started = true;
        CheckStageClear();
    }

    // The first showing is the scene start; after that every showing looks at the progress again.
    protected override void OnEnable()
    {
        if (started)
            CheckStageClear();
    }

    /// <summary>Works out open, locked and the price tag from the progress.</summary>
    public void CheckStageClear()
    {
        if (gameControl.isTester)
        {
            SetTexts();
            canClick = true;
            return;
        }

        if (bookmark > 0 && previousChapter.Count > 0)
        {
            if (CheckForMatch())
            {
                View.ShowOpen(gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);
                canClick = true;
            }
            else
            {
                View.ShowLocked();
                canClick = false;
            }
        }

        // The first chapter is always open; its lock picture and labels stay as the scene made them.
        if (bookmark == 0)
        {
            SetTexts();
            canClick = true;
        }

        costPanel?.SetActive(bookmark > 0 && !gameControl.unLockedSavept.Contains(saveChapter));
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
        Binding.UnbindPay(payButton);
        gameControl.replayCount = 0;

        if (bookmark != 0 && !gameControl.unLockedSavept.Contains(saveChapter))
        {
            audioManager?.PlayButtonSFX(lockSFX);
            if (!canClick)
                return;
            if (gameControl.currency < Price)
            {
                shopPanel?.SetActive(true);
                NoCurrencyNotice?.SetTrigger(NoCurrencyTrigger);
                return;
            }
            Binding.Open(confirmPayPanel, payButton, noButton, backButton);
            return;
        }

        audioManager?.PlayButtonSFX(clickSFX);
        gameControl.currentBookmark = bookmark;
        SceneChange.FadeTo(this, loadSceneManager, StoryScene);
    }

    /// <summary>Bound to the pay button while this chapter's purchase is on the panel.</summary>
    public void PayUnlockChapter()
    {
        // The balance was tested when the panel opened.
        audioManager?.PlayButtonSFX(clickSFX);
        gameControl.currency -= Price;
        currencyManager?.ShowCurrency();
        gameControl.unLockedSavept.Add(saveChapter);
        gameControl.currentBookmark = bookmark;
        SceneChange.FadeTo(this, loadSceneManager, StoryScene);
    }

    /// <summary>Bound to the panel's No and Back buttons: this chapter lets go of the pay button.</summary>
    public void OnConfirmPayPanelClose() => Binding.UnbindPay(payButton);

    private void SetTexts() => View.SetTexts(gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);
}
