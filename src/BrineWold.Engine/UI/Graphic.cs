using BrineWold.Engine.Core;

namespace BrineWold.Engine.UI;

/// <summary>
/// Something drawn in the canvas. With <see cref="RaycastTarget"/> it catches touches: the
/// topmost such graphic under a touch gets it, and nothing below it does.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button on its target graphic to show pressed or disabled states.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Colour as drawn: own colour, button tint and the alpha of every canvas group above.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
        }
    }
}
