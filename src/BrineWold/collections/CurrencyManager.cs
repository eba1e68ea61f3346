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

    protected override void Start() => ShowCurrency();

    // A label that was hidden while the balance changed (the shop's, behind a closed panel) is right again when shown.
    protected override void OnEnable() => ShowCurrency();

    /// <summary>Writes the balance, in plain decimal digits, into the label on this object.</summary>
    public void ShowCurrency()
    {
        var control = gameControl ?? GameControl.instance;
        var label = GetComponent<Label>();
        if (control is null || label is null)
            return;
        label.Text = control.currency.ToString(CultureInfo.InvariantCulture);
    }
}
