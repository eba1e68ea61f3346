using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Chapters;

/// <summary>
/// One buyer's hold on the shared confirmation panel. The panel's pay button must be bound to
/// exactly the buyer that opened it, so each buyer drops its own binding before it decides and
/// when the panel is declined, and binds itself again on every opening. The delegates are made
/// once, so removing one always finds the one that was added.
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

    /// <summary>Shows the panel and binds pay to this buyer, decline and back to its close.</summary>
    public void Open(GameObject? panel, Button? payButton, Button? noButton, Button? backButton)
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
