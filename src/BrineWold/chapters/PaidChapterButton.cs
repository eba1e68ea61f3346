using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// A chapter button that sells its chapter: the story chapters and the true-story chapter. The
/// fields they share, which mean the same on both, are declared here in the order both buttons
/// give them, up to the start bookmark; each button declares the rest itself. The purchase runs
/// through the shared confirmation panel, bound to exactly the button that opened it.
/// </summary>
public abstract class PaidChapterButton : ChapterButton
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

    private PayPanelBinding? binding;

    private PayPanelBinding Binding => binding ??= new PayPanelBinding(PayUnlockChapter, OnConfirmPayPanelClose);

    /// <summary>Bound to the pay button while this chapter's purchase is on the panel.</summary>
    public abstract void PayUnlockChapter();

    /// <summary>Bound to the panel's No and Back buttons: this chapter lets go of the pay button.</summary>
    public void OnConfirmPayPanelClose() => Binding.UnbindPay(payButton);

    /// <summary>Shows the price tag exactly while the chapter still has to be bought.</summary>
    private protected void ShowCost(string saveChapter) =>
        costPanel?.SetActive(bookmark > 0 && !gameControl.unLockedSavept.Contains(saveChapter));

    /// <summary>Too little Jade opens the shop with its notice; enough opens the panel, bound to this chapter.</summary>
    private protected void OfferPurchase() =>
        Binding.Offer(gameControl, shopPanel, NoCurrencyNotice, confirmPayPanel, payButton, noButton, backButton);

    /// <summary>Takes the price, records the chapter under <paramref name="saveChapter"/> and starts it.</summary>
    private protected void Buy(string saveChapter)
    {
        PayPanelBinding.Charge(gameControl, currencyManager, saveChapter);
        StartChapter();
    }

    /// <summary>Starts the story at the chapter's bookmark.</summary>
    private protected void StartChapter() => SceneChange.ToStory(this, loadSceneManager, gameControl, bookmark);
}
