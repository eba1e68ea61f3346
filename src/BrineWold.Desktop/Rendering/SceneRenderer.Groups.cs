using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace BrineWold.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>A part-faded group's subtree goes onto a layer of its own (shared with the soft masks' stack), cleared to transparent.</summary>
    private void BeginGroup(in DrawCommand command) => PushLayer(command.Clip);

    /// <summary>Lays the group's layer onto what is below, faded as one picture by the group's alpha.</summary>
    private void EndGroup(in DrawCommand command)
    {
        if (_layerDepth == 0) return;
        _batch.Flush();
        var layer = PopLayer();
        _batch.SetScissor(ToScissor(command.Clip));
        // The layer holds premultiplied colour, so the whole of it is scaled by the alpha.
        float a = Math.Clamp(command.Color.A, 0f, 1f);
        DrawWholeTarget(layer, new XnaColor(a, a, a, a));
        _batch.Flush();
    }
}
