using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>A label that an investigation file writes in both scripts; it shows the player's one.</summary>
public class CaptionText : Component
{
    public GameControl? gameControl;
    public string traditional = "";
    public string simplified = "";

    protected override void OnEnable()
    {
        if (GetComponent<Label>() is { } label)
            label.Text = gameControl?.language == "CN" ? simplified : traditional;
    }
}
