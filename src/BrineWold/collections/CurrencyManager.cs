using System.Globalization;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// The Jade label. Whatever changes the balance calls <see cref="ShowCurrency"/> on the scene's
/// label right after, so the number on screen is never stale.
/// </summary>
public class CurrencyManager : Component
{
    public GameControl? gameControl;

    private int shown = int.MinValue;

    protected override void Start() => ShowCurrency();

    // A label that was hidden while the balance changed (the shop's, behind a closed panel) is right again when shown.
    protected override void OnEnable() => ShowCurrency();

    // Two labels can be on screen at once (the shop's over the counter it opened from); each
    // catches up with a change made through the other on the next frame.
    protected override void Update()
    {
        if ((gameControl ?? GameControl.instance) is { } control && control.currency != shown)
            ShowCurrency();
    }

    /// <summary>Writes the balance, in plain decimal digits, into the label on this object.</summary>
    public void ShowCurrency()
    {
        var control = gameControl ?? GameControl.instance;
        var label = GetComponent<Label>();
        if (control is null || label is null)
            return;
        shown = control.currency;
        label.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
