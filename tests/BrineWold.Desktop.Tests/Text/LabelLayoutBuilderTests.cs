/*
 * Pins how LabelLayoutBuilder turns a label's text into positioned runs and sprites, using made-up
 * glyph widths so each expected number can be worked out by hand. NewLabel builds a label inside a
 * headless scene, Layout runs the builder into a fresh LabelLayout, and RunTexts cuts the runs
 * back out of the plain text. The last test instead keeps one layout across several updates, to
 * see when the builder reports a rebuild.
 */
using System.Numerics;
using BrineWold.Desktop.Text;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Tests.Text;

public class LabelLayoutBuilderTests
{
    /// <summary>Chinese characters are as wide as the font size, Latin ones half as wide; lines are as high as the font size.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        /// <summary>
        /// At size 10 a Chinese character is 10 wide and a Latin letter 5, so positions in the
        /// tests are simple sums.
        /// </summary>
        public float Advance(int codepoint, int pixelSize) => LineBreakRules.IsIdeographic(codepoint) ? pixelSize : pixelSize / 2f;

        public float LineHeight(int pixelSize) => pixelSize;
    }

    private readonly LabelLayoutBuilder _builder = new(new FixedMetrics());
    private readonly HeadlessHost _host = new();

    private Label NewLabel(string text, float fontSize = 10, TextAlignment alignment = TextAlignment.TopLeft)
    {
        Label? label = null;
        // The label exists only once LoadScene has run this callback, which is why it is captured
        // and returned afterwards. xUnit creates the class anew for each test, so scene 0 is
        // registered on a fresh host.
        _host.Register(0, "Fixture", scene =>
        {
            label = scene.CreateRoot("Label").AddComponent<Label>();
            label.Text = text;
            label.FontSize = fontSize;
            label.Alignment = alignment;
            // With spacing 1 the step from line to line equals the font size.
            label.LineSpacing = 1f;
        });
        _host.LoadScene(0);
        return label!;
    }

    private LabelLayout Layout(Label label, float width, float height, float scale = 1f)
    {
        var layout = new LabelLayout();
        _builder.Update(layout, label, new Vector2(width, height), scale);
        return layout;
    }

    /// <summary>
    /// Start and Length index into Plain, the text with its tags taken out, not into the label's
    /// Text.
    /// </summary>
    private static string[] RunTexts(LabelLayout layout) =>
        layout.Runs.Select(r => layout.Plain.Substring(r.Start, r.Length)).ToArray();

    [Fact]
    public void Colour_tags_split_runs_and_keep_their_colour()
    {
        var label = NewLabel("<color=#FF0000>紅色</color>的鹽");

        var layout = Layout(label, 1000, 100);

        Assert.Equal("紅色的鹽", layout.Plain);
        Assert.Equal(["紅色", "的鹽"], RunTexts(layout));
        Assert.Equal(new Color(1, 0, 0, 1), layout.Runs[0].Color);
        Assert.Null(layout.Runs[1].Color);
        // Two characters of width 10 come before it.
        Assert.Equal(20f, layout.Runs[1].X);
    }

    [Fact]
    public void An_inline_sprite_takes_its_place_in_the_line_at_the_font_height()
    {
        var label = NewLabel("得到<sprite=0>玉");
        var icon = new Sprite("Jade", Texture2D.Solid("Jade", 20, 10, Color.White));
        label.SpriteSet = new SpriteSet("Icons", [icon]);

        var layout = Layout(label, 1000, 100);

        var sprite = Assert.Single(layout.Sprites);
        Assert.Same(icon, sprite.Sprite);
        // The sprite starts after two characters (20) and is scaled from 20 x 10 to the font
        // height of 10, which leaves its width at 20.
        Assert.Equal((20f, 10f, 20f), (sprite.X, sprite.Height, sprite.Width)); // twice as wide as high
        Assert.Equal(["得到", "玉"], RunTexts(layout));
        // 20 of text plus 20 of sprite.
        Assert.Equal(40f, layout.Runs[1].X);
    }

    [Fact]
    public void A_sprite_index_outside_the_set_shows_nothing()
    {
        var label = NewLabel("甲<sprite=5>乙");
        label.SpriteSet = new SpriteSet("Icons", []);

        var layout = Layout(label, 1000, 100);

        Assert.Empty(layout.Sprites);
        // The tag vanishes and does not split the text: one run remains, not two.
        Assert.Equal(["甲乙"], RunTexts(layout));
    }

    [Fact]
    public void Chinese_wraps_inside_the_rect_and_lines_stack_down()
    {
        var label = NewLabel("一二三四五六七");

        var layout = Layout(label, 30, 100);

        // A width of 30 holds exactly three characters of 10, so a line that fills the rect to its
        // edge still fits.
        Assert.Equal(["一二三", "四五六", "七"], RunTexts(layout));
        Assert.Equal([0f, 10f, 20f], layout.Runs.Select(r => r.Y));
        Assert.Equal(3, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Top, 40f, 0f)]
    [InlineData(TextAlignment.TopRight, 80f, 0f)]
    [InlineData(TextAlignment.Center, 40f, 45f)]
    [InlineData(TextAlignment.BottomRight, 80f, 90f)]
    public void Alignment_places_the_block_in_the_rect(TextAlignment alignment, float x, float y)
    {
        var label = NewLabel("鹽沼", alignment: alignment);

        var run = Assert.Single(Layout(label, 100, 100).Runs);

        // The block is 20 x 10 in a 100 x 100 rect: centred it starts at (100 - 20) / 2 = 40 and
        // (100 - 10) / 2 = 45, and at the bottom right at 80 and 90.
        Assert.Equal((x, y), (run.X, run.Y));
    }

    [Fact]
    public void Layout_is_in_window_pixels_so_glyphs_are_rasterised_at_the_size_they_show()
    {
        var label = NewLabel("鹽沼村", fontSize: 30);

        var layout = Layout(label, 60, 100, scale: 0.5f); // a 960 x 540 window

        // Font size and rect are both scaled: 30 x 0.5 = 15 pixels, and the width of 60 becomes 30
        // pixels, room for two glyphs.
        Assert.Equal(15, layout.Runs[0].PixelSize);
        Assert.Equal(["鹽沼", "村"], RunTexts(layout)); // 30 canvas units hold two 15-pixel glyphs
    }

    [Fact]
    public void Size_tags_change_the_glyph_size_of_their_run()
    {
        var label = NewLabel("大<size=20>字</size>");

        var layout = Layout(label, 1000, 100);

        Assert.Equal([10, 20], layout.Runs.Select(r => r.PixelSize));
        Assert.Equal(10f, layout.Runs[1].X);
        Assert.Equal(10f, layout.Runs[0].Y); // the smaller run sits on the line's bottom
    }

    [Fact]
    public void Without_rich_text_tags_are_shown_as_written()
    {
        var label = NewLabel("<b>粗</b>");
        label.RichText = false;

        Assert.Equal("<b>粗</b>", Layout(label, 1000, 100).Plain);
    }

    [Fact]
    public void The_layout_is_rebuilt_only_when_something_that_moves_glyphs_changes()
    {
        var label = NewLabel("第一句");
        var layout = new LabelLayout();

        // Update returns true when it laid the text out again. The same layout is passed each
        // time, since a new one would have nothing to compare with.
        Assert.True(_builder.Update(layout, label, new Vector2(100, 50), 1f));
        Assert.False(_builder.Update(layout, label, new Vector2(100, 50), 1f));
        label.Text = "第一句" + ""; // the same text as another string instance
        Assert.False(_builder.Update(layout, label, new Vector2(100, 50), 1f));
        label.Text = "第二句";
        Assert.True(_builder.Update(layout, label, new Vector2(100, 50), 1f));
        // Scale counts as a change because it alters the pixel size of the glyphs.
        Assert.True(_builder.Update(layout, label, new Vector2(100, 50), 0.5f));
        label.Alignment = TextAlignment.Center;
        Assert.True(_builder.Update(layout, label, new Vector2(100, 50), 0.5f));
        label.Color = Color.Red; // colour is applied when drawing, not laid out
        Assert.False(_builder.Update(layout, label, new Vector2(100, 50), 0.5f));
    }
}
