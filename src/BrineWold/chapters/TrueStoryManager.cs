using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// The true-story chapter button. It opens once all three true-ending clues have been found in
/// the story, then is bought for <see cref="ChapterManager.Price"/> Jade like a story chapter.
/// Tester mode does not open it: the clues are the only key.
/// </summary>
public class TrueStoryManager : Component
{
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
    public string saveChapter = "";
    public string chapter = "";
    public string chapterName = "";
    public string chapter_CN = "";
    public string chapterName_CN = "";
    public GameObject? lockImg;
    public bool canClick;
    public GameObject? trueEndHintPanel;

    private PayPanelBinding? binding;
    private bool started;

    private PayPanelBinding Binding => binding ??= new PayPanelBinding(PayUnlockChapter, OnConfirmPayPanelClose);

    private ChapterButtonView View => new(chapterUI, chapterNameUI, lockImg, GetComponent<Button>());

    protected override void Start()
    {
        started = true;
        CheckStageClear();
    }

    protected override void OnEnable()
    {
        if (started)
            CheckStageClear();
    }

    /// <summary>Open exactly when the three clue flags are set; the side-story flag plays no part.</summary>
    public void CheckStageClear()
    {
        bool open = gameControl.unlockTrueEndHempbag == 1
            && gameControl.unlockTrueEndKwanDrawer == 1
            && gameControl.unlockTrueEndBetty == 1;

        if (open)
            View.ShowOpen(gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);
        else
            View.ShowLocked();
        canClick = open;
        trueEndHintPanel?.SetActive(open);
        costPanel?.SetActive(bookmark > 0 && !gameControl.unLockedSavept.Contains(saveChapter));
    }

    /// <summary>The button: start the bought chapter, or offer to buy an open one.</summary>
    public void OnChapterClicked()
    {
        Binding.UnbindPay(payButton);
        gameControl.replayCount = 0;

        if (gameControl.unLockedSavept.Contains(saveChapter))
        {
            audioManager?.PlayButtonSFX(clickSFX);
            gameControl.currentBookmark = bookmark;
            SceneChange.FadeTo(this, loadSceneManager, ChapterManager.StoryScene);
            return;
        }

        audioManager?.PlayButtonSFX(lockSFX);
        if (!canClick)
            return;
        if (gameControl.currency < ChapterManager.Price)
        {
            shopPanel?.SetActive(true);
            NoCurrencyNotice?.SetTrigger(ChapterManager.NoCurrencyTrigger);
            return;
        }
        Binding.Open(confirmPayPanel, payButton, noButton, backButton);
    }

    /// <summary>Bound to the pay button while this chapter is on the panel. No click sound here, unlike the story chapters.</summary>
    public void PayUnlockChapter()
    {
        gameControl.currency -= ChapterManager.Price;
        currencyManager?.ShowCurrency();
        gameControl.unLockedSavept.Add(saveChapter);
        gameControl.currentBookmark = bookmark;
        SceneChange.FadeTo(this, loadSceneManager, ChapterManager.StoryScene);
    }

    /// <summary>Bound to the panel's No and Back buttons.</summary>
    public void OnConfirmPayPanelClose() => Binding.UnbindPay(payButton);
}
