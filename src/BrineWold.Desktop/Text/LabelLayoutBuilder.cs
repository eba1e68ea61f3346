/*
 * Turns a label into positioned text runs and inline pictures, written into a LabelLayout that the
 * caller keeps. Update returns early while the layout still matches the label; otherwise Build
 * gets the rich-text runs, BuildElements flattens them into measured elements, LineBreaker groups
 * those into lines and sets each X, and EmitLine joins neighbours of one style back into runs. The
 * lists and the string builder are scratch space that each build overwrites, so one instance must
 * not lay out two labels at the same time.
 */
using System.Numerics;
using System.Text;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Text;

/// <summary>
/// Lays a label out: rich-text runs into characters and inline pictures, lines broken to the rect's width
/// (Chinese between any characters, Latin at spaces), each line aligned, and the block placed in the rect.
/// All in layout pixels (canvas units times the window's scale), so glyphs can be rasterised at the size they
/// show at. Needs only glyph metrics, not a graphics device.
/// </summary>
public sealed class LabelLayoutBuilder
{
    /// <summary>
    /// Takes one place in the plain text for a picture, although the picture's element has
    /// TextLength 0. EmitLine ends a text run at a picture, so this character falls in no run.
    /// </summary>
    public const char SpriteStandIn = '\uFFFC';

    private readonly IGlyphMetrics _metrics;
    private readonly List<RichTextRun> _runs = new();
    private readonly List<LayoutElement> _elements = new();
    private readonly List<LayoutLine> _lines = new();
    /// <summary>
    /// LayoutElement.StyleIndex points in here; Box is the pixel size times the line spacing.
    /// </summary>
    private readonly List<(Color? Color, int PixelSize, bool Bold, float Box)> _styles = new();
    private readonly StringBuilder _plain = new();

    public LabelLayoutBuilder(IGlyphMetrics metrics) => _metrics = metrics;

    /// <summary>Brings <paramref name="layout"/> up to date for the label at this rect size and scale; false when it already was.</summary>
    public bool Update(LabelLayout layout, Label label, Vector2 rectSize, float pixelScale)
    {
        if (layout.Matches(label, rectSize, pixelScale)) return false;
        Build(layout, label, rectSize, pixelScale);
        return true;
    }

    private void Build(LabelLayout layout, Label label, Vector2 rectSize, float pixelScale)
    {
        // These copies are what LabelLayout.Matches compares. A new input that affects the layout
        // must be stored here and compared there, or a stale layout is kept.
        layout.SourceText = label.Text;
        layout.SourceFontSize = label.FontSize;
        layout.SourceRectSize = rectSize;
        layout.SourceAlignment = label.Alignment;
        layout.SourceWrap = label.WordWrap;
        layout.SourceRich = label.RichText;
        layout.SourceBold = label.Bold;
        layout.SourceLineSpacing = label.LineSpacing;
        layout.SourceSprites = label.SpriteSet;
        layout.PixelScale = pixelScale;
        layout.Built = true;

        if (label.RichText) RichText.Parse(label.Text, _runs);
        else
        {
            // With rich text off the whole text is one run, and its null size makes BuildElements
            // fall back to the label's font size.
            _runs.Clear();
            _runs.Add(new RichTextRun(label.Text, null, null, false));
        }

        // A zero or negative line spacing counts as 1.
        float spacing = label.LineSpacing > 0 ? label.LineSpacing : 1f;
        int basePixels = PixelSize(label.FontSize, pixelScale);
        BuildElements(label, pixelScale, spacing);
        layout.Plain = _plain.ToString();

        // A negative rect size lays out like its positive counterpart.
        float width = MathF.Abs(rectSize.X) * pixelScale;
        float height = MathF.Abs(rectSize.Y) * pixelScale;
        // At width 0 wrapping would put nearly every character on its own line, so the text stays
        // unwrapped.
        bool wrap = label.WordWrap && width > 0;
        // Must follow BuildElements and precede EmitLine, which reads the X values set here. A
        // blank line has no element to take a height from, so it gets the label's own: 20 pixels
        // at spacing 1.5 gives 30.
        LineBreaker.Break(_elements, width, wrap, basePixels * spacing, _lines);

        float blockHeight = 0, blockWidth = 0;
        foreach (var line in _lines)
        {
            blockHeight += line.Height;
            blockWidth = MathF.Max(blockWidth, line.Width);
        }
        layout.Width = blockWidth;
        layout.Height = blockHeight;
        layout.LineCount = _lines.Count;

        var (horizontal, vertical) = Split(label.Alignment);
        // A block taller than the rect gets a negative top: 60 in a rect of 40 starts at -10 when
        // centred and at -20 when bottom-aligned.
        float top = vertical switch
        {
            0 => 0,
            1 => (height - blockHeight) / 2,
            _ => height - blockHeight,
        };

        layout.Runs.Clear();
        layout.Sprites.Clear();
        foreach (var line in _lines)
        {
            float offsetX = horizontal switch
            {
                0 => 0,
                1 => (width - line.Width) / 2,
                _ => width - line.Width,
            };
            EmitLine(layout, line, offsetX, top + line.Top, label.SpriteSet);
        }
    }

    private void BuildElements(Label label, float pixelScale, float spacing)
    {
        _elements.Clear();
        _styles.Clear();
        _plain.Clear();
        foreach (var run in _runs)
        {
            int pixels = PixelSize(run.Size ?? label.FontSize, pixelScale);
            float box = pixels * spacing;
            var entry = (run.Color, pixels, run.Bold || label.Bold, box);
            // Runs cut apart only by a tag that changed nothing (or by a picture) draw as one.
            if (_styles.Count == 0 || _styles[^1] != entry) _styles.Add(entry);
            int style = _styles.Count - 1;

            if (run.IsSprite)
            {
                var sprite = label.SpriteSet?.Get(run.SpriteIndex);
                if (sprite is null || sprite.Height <= 0) continue; // an unknown picture shows nothing
                _elements.Add(new LayoutElement
                {
                    TextIndex = _plain.Length,
                    TextLength = 0,
                    SpriteIndex = run.SpriteIndex,
                    StyleIndex = style,
                    Class = BreakClass.Ideographic,
                    Advance = pixels * (sprite.Width / (float)sprite.Height),
                    LineHeight = box,
                });
                _plain.Append(SpriteStandIn);
                continue;
            }

            string text = run.Text;
            for (int i = 0; i < text.Length; i++)
            {
                // A surrogate pair becomes one element, so no line break can split it.
                int length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                int codepoint = length == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
                if (codepoint == '\r')
                {
                    continue; // Windows line ends count once
                }
                var cls = LineBreakRules.Classify(codepoint);
                // A tab is as wide as four spaces, and other control characters take no width.
                // Math.Min keeps the cast from wrapping, which would turn U+10000 into the control
                // character 0.
                float advance = cls == BreakClass.NewLine ? 0
                    : codepoint == '\t' ? _metrics.Advance(' ', pixels) * 4
                    : char.IsControl((char)Math.Min(codepoint, 0xFFFF)) && codepoint <= 0xFFFF ? 0
                    : _metrics.Advance(codepoint, pixels);
                _elements.Add(new LayoutElement
                {
                    TextIndex = _plain.Length,
                    TextLength = length,
                    SpriteIndex = -1,
                    StyleIndex = style,
                    Class = cls,
                    Advance = advance,
                    LineHeight = box,
                });
                _plain.Append(text, i, length);
                // The loop adds the other 1, so a pair moves on by two.
                i += length - 1;
            }
        }
    }

    private void EmitLine(LabelLayout layout, LayoutLine line, float offsetX, float lineTop, SpriteSet? sprites)
    {
        int i = line.Start;
        while (i < line.End)
        {
            var e = _elements[i];
            var style = _styles[e.StyleIndex];
            float boxTop = lineTop + line.Height - style.Box;
            if (e.SpriteIndex >= 0)
            {
                float h = style.PixelSize;
                // The lookups cannot give null here, as BuildElements added elements just for
                // sprites it found in this same set.
                layout.Sprites.Add(new InlineSpriteLayout
                {
                    Sprite = sprites!.Get(e.SpriteIndex)!,
                    X = offsetX + e.X,
                    Y = boxTop + (style.Box - h) / 2,
                    Width = e.Advance,
                    Height = h,
                    Color = style.Color,
                });
                i++;
                continue;
            }

            int start = i;
            while (i < line.End && _elements[i].SpriteIndex < 0 && _elements[i].StyleIndex == e.StyleIndex
                   && _elements[i].Class != BreakClass.NewLine)
                i++;
            // The first element passes the other tests, so a line feed alone can stop the scan at
            // once; without this step the loop would never end.
            if (i == start)
            {
                i++; // a line feed inside the line range: nothing to draw
                continue;
            }
            var last = _elements[i - 1];
            float glyphHeight = _metrics.LineHeight(style.PixelSize);
            // The characters of a run are contiguous in the plain text, so first and last give its
            // length: from index 5 to a pair at 9 is 9 + 2 - 5 = 6.
            layout.Runs.Add(new TextRunLayout
            {
                Start = e.TextIndex,
                Length = last.TextIndex + last.TextLength - e.TextIndex,
                X = offsetX + e.X,
                Y = boxTop + (style.Box - glyphHeight) / 2,
                PixelSize = style.PixelSize,
                Color = style.Color,
                Bold = style.Bold,
            });
        }
    }

    /// <summary>
    /// Rounds to whole pixels, halves to the even number: 18 at scale 1.25 is 22.5 and gives 22.
    /// The result is at least 1, even for a size of zero.
    /// </summary>
    public static int PixelSize(float canvasSize, float pixelScale) =>
        Math.Clamp((int)MathF.Round(canvasSize * pixelScale), 1, 512);

    /// <summary>0 left/top, 1 centre/middle, 2 right/bottom.</summary>
    private static (int Horizontal, int Vertical) Split(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0, 0),
        TextAlignment.Top => (1, 0),
        TextAlignment.TopRight => (2, 0),
        TextAlignment.Left => (0, 1),
        TextAlignment.Center => (1, 1),
        TextAlignment.Right => (2, 1),
        TextAlignment.BottomLeft => (0, 2),
        TextAlignment.Bottom => (1, 2),
        _ => (2, 2),
    };
}
