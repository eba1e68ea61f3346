using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// The testers' +100 Jade button. The component sits on an always-active holder and shows the
/// button only while tester mode is on, so switching tester mode in the settings panel shows or
/// hides it without leaving the screen.
/// </summary>
public class DelAddJade : Component
{
    /// <summary>What one press adds.</summary>
    public const int JadePerPress = 100;

    public GameControl? gameControl;
    public CurrencyManager? currencyManager;

    /// <summary>The button itself, shown only in tester mode.</summary>
    public GameObject? addJadeButton;

    private GameControl? Control => gameControl ?? GameControl.instance;

    protected override void OnEnable() => ShowForTester();

    protected override void Update() => ShowForTester();

    public void ADDJade()
    {
        if (Control is not { } control)
            return;
        control.currency += JadePerPress;
        currencyManager?.ShowCurrency();
    }

    private void ShowForTester()
    {
        var show = Control?.isTester == true;
        if (addJadeButton is not null && addJadeButton.ActiveSelf != show)
            addJadeButton.SetActive(show);
    }
}
