namespace BrineWold.Desktop.Text;

/// <summary>One unit of a label's layout: a character (one or two UTF-16 code units of the plain text) or an inline picture.</summary>
public struct LayoutElement
{
    /// <summary>Where the character starts in the label's plain text (tags removed).</summary>
    public int TextIndex;

    /// <summary>UTF-16 length of the character; 0 for an inline picture.</summary>
    public int TextLength;

    /// <summary>Index into the label's sprite set for an inline picture, else -1.</summary>
    public int SpriteIndex;

    /// <summary>Index of the run style (colour, size) the element was written in.</summary>
    public int StyleIndex;

    public BreakClass Class;

    /// <summary>Horizontal advance in layout pixels.</summary>
    public float Advance;

    /// <summary>Height of the element's line box in layout pixels.</summary>
    public float LineHeight;

    /// <summary>Filled by the layout: left edge within the line.</summary>
    public float X;

    /// <summary>Filled by the layout: the line this element ended up on.</summary>
    public int Line;
}
