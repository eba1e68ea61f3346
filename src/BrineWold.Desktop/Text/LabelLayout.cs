using System.Numerics;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Text;

/// <summary>
/// A label laid out for drawing at one pixel scale. Kept per label and rebuilt only when something that
/// changes the layout changes (text, size, rect, alignment, wrapping, scale), so steady frames reuse it.
/// </summary>
public sealed class LabelLayout
{
    /// <summary>The text with tags removed; an inline sprite stands as U+FFFC.</summary>
    public string Plain { get; internal set; } = "";

    public List<TextRunLayout> Runs { get; } = new();

    public List<InlineSpriteLayout> Sprites { get; } = new();

    public int LineCount { get; internal set; }

    /// <summary>Size of the text block in layout pixels.</summary>
    public float Width { get; internal set; }
    public float Height { get; internal set; }

    /// <summary>Layout pixels per canvas unit.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>Frame on which the layout was last drawn (for dropping layouts of labels that are gone).</summary>
    public int LastUsedFrame { get; set; }

    // What the layout was built from.
    internal string? SourceText;
    internal float SourceFontSize;
    internal Vector2 SourceRectSize;
    internal TextAlignment SourceAlignment;
    internal bool SourceWrap;
    internal bool SourceRich;
    internal bool SourceBold;
    internal float SourceLineSpacing;
    internal SpriteSet? SourceSprites;
    internal bool Built;

    internal bool Matches(Label label, Vector2 rectSize, float pixelScale) =>
        Built
        && (ReferenceEquals(SourceText, label.Text) || string.Equals(SourceText, label.Text, StringComparison.Ordinal))
        && SourceFontSize == label.FontSize
        && SourceRectSize == rectSize
        && SourceAlignment == label.Alignment
        && SourceWrap == label.WordWrap
        && SourceRich == label.RichText
        && SourceBold == label.Bold
        && SourceLineSpacing == label.LineSpacing
        && ReferenceEquals(SourceSprites, label.SpriteSet)
        && PixelScale == pixelScale;
}
