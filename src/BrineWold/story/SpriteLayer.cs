using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>
/// A picture layer of the stage (background, CG, sprite layers, prop) that shows nothing
/// while it has no picture: a missing or cleared name leaves the layer empty rather than a
/// white block. Checked after every frame's updates, before the frame is drawn.
/// </summary>
public class SpriteLayer : Component
{
    private Image? image;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        Runtime.FrameEnded += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Runtime.FrameEnded -= Refresh;

    private void Refresh()
    {
        if (image is not null)
        {
            image.Enabled = image.Sprite is not null;
        }
    }
}
