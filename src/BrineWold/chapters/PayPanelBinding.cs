using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// One buyer's hold on the shared confirmation panel (a story chapter, the true story, or the
/// next chapter at a stage clear). The panel's pay button must be bound to exactly the buyer
/// that opened it, so each buyer drops its own binding before it decides and when the panel is
/// declined, and binds itself again on every opening. The delegates are made once, so removing
/// one always finds the one that was added.
/// </summary>
internal sealed class PayPanelBinding
{
    private readonly Action pay;
    private readonly Action close;
    private PayPanelWatcher? watcher;

    public PayPanelBinding(Action pay, Action close)
    {
        this.pay = pay;
        this.close = close;
    }

    /// <summary>Drops this buyer's pay action from the pay button (nothing if it holds none).</summary>
    public void UnbindPay(Button? payButton)
    {
        payButton?.OnClick.RemoveListener(pay);
        if (watcher is not null)
        {
            watcher.Closed -= close;
            watcher = null;
        }
    }

    /// <summary>
    /// Offers the chapter for <see cref="ChapterManager.Price"/> Jade: with too little, the shop
    /// opens with its notice; otherwise the confirmation panel, bound to this buyer.
    /// </summary>
    public void Offer(GameControl control, GameObject? shopPanel, Animator? notice,
        GameObject? panel, Button? payButton, Button? noButton, Button? backButton)
    {
        if (control.currency < ChapterManager.Price)
        {
            shopPanel?.SetActive(true);
            notice?.SetTrigger(ChapterManager.NoCurrencyTrigger);
            return;
        }
        Open(panel, payButton, noButton, backButton);
    }

    /// <summary>
    /// Takes the price, shows the new balance and records the chapter as bought. The balance is
    /// not tested again: it was tested when the panel opened.
    /// </summary>
    public static void Charge(GameControl control, CurrencyManager? jade, string chapterKey)
    {
        control.currency -= ChapterManager.Price;
        jade?.ShowCurrency();
        control.unLockedSavept.Add(chapterKey);
    }

    /// <summary>Shows the panel and binds pay to this buyer, decline and back to its close.</summary>
    private void Open(GameObject? panel, Button? payButton, Button? noButton, Button? backButton)
    {
        panel?.SetActive(true);
        payButton?.OnClick.AddListener(pay);

        // Each opening binds decline and back again; a binding from an earlier opening is
        // replaced rather than piled up.
        noButton?.OnClick.RemoveListener(close);
        noButton?.OnClick.AddListener(close);
        backButton?.OnClick.RemoveListener(close);
        backButton?.OnClick.AddListener(close);

        watcher = panel?.GetComponent<PayPanelWatcher>();
        if (watcher is not null)
            watcher.Closed += close;
    }
}
