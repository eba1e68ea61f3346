using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Chapters;

/// <summary>
/// The buttons of the stage-clear and ending panels: back to the menu, or on to the next
/// chapter, which is free once unlocked and otherwise bought for <see cref="ChapterManager.Price"/>
/// Jade through the confirmation panel. The pay binding is dropped and made again on every
/// opening, so the pay button never holds a purchase from an earlier opening.
/// </summary>
public class StageClearManager : Component
{
    /// <summary>The menu scene's build index.</summary>
    public const int MenuScene = 2;

    public LoadSceneManager? loadSceneManager;
    public GameControl gameControl = null!;
    public DialogueManager dialogueManager = null!;
    public CurrencyManager? currencyManager;
    public GameObject? confirmPayPanel;
    public GameObject? shopPanel;
    public Animator? NoCurrencyNotice;
    public Button? payButton;
    internal Button? noButton;
    internal Button? backButton;

    private PayPanelBinding? binding;

    private PayPanelBinding Binding => binding ??= new PayPanelBinding(PayUnlockChapter, OnConfirmPayPanelClose);

    /// <summary>The name of the object whose animator plays the notice that Jade is short.</summary>
    public const string NoCurrencyNoticeName = "NoCurrencyNotice";

    /// <summary>The clear panel's menu button.</summary>
    public void OnMenuClicked() => SceneChange.FadeTo(this, loadSceneManager, MenuScene);

    /// <summary>The next-chapter button.</summary>
    public void OnNextLvClicked()
    {
        Binding.UnbindPay(payButton);

        if (gameControl.unLockedSavept.Contains(dialogueManager.checkNextLvDialogue.saveChapter))
        {
            SceneChange.ToStory(this, loadSceneManager, gameControl, dialogueManager.currentDialogue.nextlv);
            return;
        }

        Binding.Offer(gameControl, shopPanel, NoCurrencyNotice, confirmPayPanel, payButton, noButton, backButton);
    }

    /// <summary>Bound to the pay button while the next chapter is on the panel.</summary>
    public void PayUnlockChapter()
    {
        // A clear line whose next chapter was not found leaves the default line, with no key.
        PayPanelBinding.Charge(gameControl, currencyManager, dialogueManager.checkNextLvDialogue.saveChapter ?? string.Empty);
        SceneChange.ToStory(this, loadSceneManager, gameControl, dialogueManager.currentDialogue.nextlv);
    }

    /// <summary>Bound to the panel's No and Back buttons.</summary>
    public void OnConfirmPayPanelClose() => Binding.UnbindPay(payButton);
}
