using System.Text;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// Fills the label on its object from the text key table for the current language. Cells are
/// key;traditional;simplified, and "&amp;" in a text cell starts a new line. A line with another
/// number of cells ends the table (logged); what was found before it stays.
/// </summary>
public class TranslateTextControl : Component
{
    public TextAsset? languageCSV;
    public GameControl? gameControl;
    private Label? textNeedTranslate;
    public string keyID = "";

    protected override void Start()
    {
        textNeedTranslate = GameObject.GetComponent<Label>();
        if (textNeedTranslate is null)
            return;
        textNeedTranslate.Text = "";
        if (languageCSV is null)
            return;

        var language = (gameControl ?? GameControl.instance)?.language;
        var text = new StringBuilder();
        foreach (var line in languageCSV.Text.Split('\n'))
        {
            var cells = line.Split(';');
            if (cells.Length != 3)
            {
                Runtime.Log.Info(line + "does not have 3 values");
                break;
            }
            if (cells[0].Trim() != keyID)
                continue;
            var chosen = (language == "CN" ? cells[2] : cells[1]).Trim();
            text.Append(string.Join('\n', chosen.Split('&')));
        }
        textNeedTranslate.Text = text.ToString();
    }
}
