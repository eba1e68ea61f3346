using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Text;

/// <summary>An inline picture of a label (&lt;sprite=N&gt;), placed like a character of its line.</summary>
public struct InlineSpriteLayout
{
    public Sprite Sprite;

    /// <summary>Top-left and size in layout pixels, from the label rect's top-left, y down.</summary>
    public float X;
    public float Y;
    public float Width;
    public float Height;

    /// <summary>A colour tag around the sprite tints it; null keeps the label's colour.</summary>
    public Color? Color;
}
