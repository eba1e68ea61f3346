/*
 * Checks how text is split into lines, using characters of one fixed size so that a width
 * translates directly into a character count. Elements turns a string into one layout element per
 * char, Lines runs LineBreaker.Break over them and cuts the string at the resulting ranges, and
 * the tests compare the pieces with the expected ones. The stacking test calls the breaker itself
 * because it needs the positions that Break writes back into the elements.
 */
using BrineWold.Desktop.Text;

namespace BrineWold.Desktop.Tests.Text;

public class LineBreakerTests
{
    /// <summary>Every character is 10 wide and 20 high, so a width of 50 holds five of them.</summary>
    private static List<LayoutElement> Elements(string text)
    {
        var list = new List<LayoutElement>();
        for (int i = 0; i < text.Length; i++)
        {
            list.Add(new LayoutElement
            {
                TextIndex = i,
                TextLength = 1,
                SpriteIndex = -1,
                Class = LineBreakRules.Classify(text[i]),
                Advance = 10,
                LineHeight = 20,
            });
        }
        return list;
    }

    /// <summary>
    /// Start and End index the elements, with End exclusive, so a slice runs from the first
    /// element's TextIndex to one past the last one's. An empty line gives 0..0, which avoids
    /// reading an element that may not exist.
    /// </summary>
    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var elements = Elements(text);
        var lines = new List<LayoutLine>();
        LineBreaker.Break(elements, width, wrap, 20, lines);
        return lines.Select(l => text[elements.Count == 0 || l.Start >= l.End ? 0..0 : elements[l.Start].TextIndex..(elements[l.End - 1].TextIndex + 1)]).ToArray();
    }

    /// <summary>
    /// With width 30, three characters fit, so 天黑了 would fill the first line; but ， would then come
    /// first on the next, so 了 moves down with it. Break spaces and line feeds belong to no piece:
    /// "the salt" is 80 wide and drops the space before "marsh".
    /// </summary>
    [Theory]
    [InlineData("鹽沼村的夜晚很安靜", 50, new[] { "鹽沼村的夜", "晚很安靜" })]
    [InlineData("我說：「走吧」", 40, new[] { "我說：", "「走吧」" })]          // 「 stays with 走
    [InlineData("他說：「走吧。」", 40, new[] { "他說：", "「走", "吧。」" })] // 。」 stay with 吧
    [InlineData("天黑了，快回家。", 30, new[] { "天黑", "了，快", "回家。" })] // ， never starts a line
    [InlineData("the salt marsh", 50, new[] { "the", "salt", "marsh" })]
    [InlineData("the salt marsh", 100, new[] { "the salt", "marsh" })]
    [InlineData("BrineWold", 50, new[] { "Brine", "Wold" })]                 // a word longer than the line breaks
    [InlineData("鹽沼村BrineWold", 50, new[] { "鹽沼村", "Brine", "Wold" })]  // a Latin word after Chinese moves whole
    [InlineData("第一行\n第二行", 500, new[] { "第一行", "第二行" })]
    [InlineData("空行\n\n之後", 500, new[] { "空行", "", "之後" })]
    [InlineData("", 50, new[] { "" })]
    public void Lines_break_where_a_reader_expects(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        // The width of 30 would hold three characters; with wrap off it must have no effect.
        Assert.Equal(["鹽沼村的夜晚很安靜 and long", "二"], Lines("鹽沼村的夜晚很安靜 and long\n二", 30, wrap: false));
    }

    [Fact]
    public void Lines_stack_downwards_and_measure_without_trailing_spaces()
    {
        var elements = Elements("ab cd efgh");
        var lines = new List<LayoutLine>();

        // Four characters fit. "ab cd" needs 50, so the break falls before index 3; "cd efgh"
        // needs 70, so it breaks again, and "efgh" fills its 40 exactly.
        LineBreaker.Break(elements, 40, true, 20, lines);

        Assert.Equal(3, lines.Count);
        Assert.Equal([0f, 20f, 40f], lines.Select(l => l.Top));
        Assert.Equal(20f, lines[0].Width); // "ab " hangs its space
        Assert.Equal(0f, elements[3].X);    // "c" starts the second line
        Assert.Equal(1, elements[3].Line);
        Assert.Equal(10f, elements[4].X);
    }

    [Fact]
    public void A_text_ending_in_a_line_feed_shows_the_empty_last_line()
    {
        Assert.Equal(["一", ""], Lines("一\n", 100));
    }

    [Theory]
    [InlineData('鹽', BreakClass.Ideographic)]
    [InlineData('，', BreakClass.Closing)]
    [InlineData('」', BreakClass.Closing)]
    [InlineData('「', BreakClass.Opening)]
    [InlineData('a', BreakClass.Word)]
    [InlineData(' ', BreakClass.Space)]
    [InlineData('\u3000', BreakClass.Space)]
    [InlineData('\n', BreakClass.NewLine)]
    public void Characters_are_classified(char c, BreakClass expected)
    {
        Assert.Equal(expected, LineBreakRules.Classify(c));
    }
}
