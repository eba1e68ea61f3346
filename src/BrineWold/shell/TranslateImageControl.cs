using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// Shows the picture for the current language from the image key table: key;folder/;traditional
/// sprite;simplified sprite. The key and folder cells are taken as written, without trimming.
/// </summary>
public class TranslateImageControl : Component
{
    public TextAsset? ImageCSV;
    public GameControl? gameControl;
    private Image? imgNeedTranslate;
    public string keyID = "";

    protected override void Start()
    {
        imgNeedTranslate = GameObject.GetComponent<Image>();
        if (ImageCSV is null)
            return;

        var language = (gameControl ?? GameControl.instance)?.language;
        foreach (var line in ImageCSV.Text.Split('\n'))
        {
            var cells = line.Split(';');
            if (cells.Length != 4)
            {
                Runtime.Log.Info(line + "does not have 4 values");
                break;
            }
            if (cells[0] != keyID)
                continue;
            var name = (language == "CN" ? cells[3] : cells[2]).Trim();
            var sprite = Runtime.Resources.Load<Sprite>(cells[1] + name);
            if (sprite is not null && imgNeedTranslate is not null)
                imgNeedTranslate.Sprite = sprite;
        }
    }
}
