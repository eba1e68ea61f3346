using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// The tester login. The two words come from the build's settings as salted hashes
/// (<see cref="WordHash"/>); the entered text is trimmed and checked against each.
/// </summary>
public class TesterLogin : Component
{
    public GameControl? gameControl;

    /// <summary>Hash of the word that switches tester mode on.</summary>
    public string testerLoginPW = "";

    public InputField? pwInput;
    public GameObject? tickImg;
    public GameObject? crossImg;

    /// <summary>Hash of the word that switches tester mode off.</summary>
    public string testerResetWord = "";

    public void OnEnterClicked()
    {
        var text = (pwInput?.Text ?? "").Trim();
        if (pwInput is not null)
            pwInput.Text = "";
        var control = gameControl ?? GameControl.instance;

        if (WordHash.Matches(testerLoginPW, text))
        {
            if (control is not null)
                control.isTester = true;
            Mark(success: true);
        }
        else
        {
            Mark(success: false);
        }

        if (WordHash.Matches(testerResetWord, text))
        {
            if (pwInput is not null)
                pwInput.Text = "";
            if (control is not null)
                control.isTester = false;
            Mark(success: true);
        }
    }

    private void Mark(bool success)
    {
        tickImg?.SetActive(success);
        crossImg?.SetActive(!success);
    }
}
