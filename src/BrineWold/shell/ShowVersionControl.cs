using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>Writes "Version: v" and the build's version into the label on its object.</summary>
public class ShowVersionControl : Component
{
    protected override void Start()
    {
        var label = GameObject.GetComponent<Label>();
        if (label is not null)
            label.Text = "Version: v" + Runtime.Platform.AppVersion;
    }
}
