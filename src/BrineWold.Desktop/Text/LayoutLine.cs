namespace BrineWold.Desktop.Text;

/// <summary>A laid-out line: elements [Start, End) of the element list, with trailing spaces left out of its width.</summary>
public struct LayoutLine
{
    public int Start;
    public int End;
    public float Width;
    public float Height;

    /// <summary>Top of the line, measured down from the top of the text block.</summary>
    public float Top;

    /// <summary>Horizontal shift that the alignment gives the line.</summary>
    public float OffsetX;
}
