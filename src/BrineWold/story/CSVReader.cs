using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Shell;

namespace BrineWold.Story;

/// <summary>Reads the story script of the player's language into its lines.</summary>
public class CSVReader : Component
{
    public GameControl gameControl = null!;
    public TextAsset? csvData_TW;
    public TextAsset? csvData_CN;

    /// <summary>
    /// A new list of every line of the script, in table order: the simplified table for "CN",
    /// the traditional one for anything else.
    /// </summary>
    /// <exception cref="StoryScriptFormatException">An integer cell holds no integer.</exception>
    public List<Dialogue> Parse()
    {
        var asset = gameControl.language == "CN" ? csvData_CN : csvData_TW;
        return StoryScriptParser.Parse(asset?.Text, asset?.Name ?? "(no script)");
    }
}
