using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Text;

/// <summary>A stretch of one line in one style: characters [Start, Start+Length) of the layout's plain text.</summary>
public struct TextRunLayout
{
    public int Start;
    public int Length;

    /// <summary>Top-left of the run in layout pixels, measured from the label rect's top-left, y down.</summary>
    public float X;
    public float Y;

    public int PixelSize;

    /// <summary>A colour tag's colour, or null for the label's own colour.</summary>
    public Color? Color;

    public bool Bold;
}
