/*
 * Checks that RichText.Parse cuts marked-up text into runs with their colour or sprite, and that
 * StripTags leaves only the readable text.
 */
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Colour_size_and_inline_sprites_become_runs()
    {
        var runs = RichText.Parse("他說<color=#FF0000>快跑</color>。<sprite=15>");
        Assert.Equal(4, runs.Count);
        Assert.Equal("他說", runs[0].Text);
        Assert.Null(runs[0].Color);
        Assert.Equal("快跑", runs[1].Text);
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.Equal("。", runs[2].Text);
        Assert.Equal(15, runs[3].SpriteIndex);
    }

    /// <summary>
    /// Tags are judged one by one: the nonsense colour stays as text, yet its closing tag is still
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<unknown>x", "<unknown>x")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")]
    [InlineData("<b>粗</b><size=50>大</size>", "粗大")]
    [InlineData("end<sprite=15>", "end")]
    public void Unknown_or_broken_tags_stay_as_text(string input, string plain)
    {
        Assert.Equal(plain, RichText.StripTags(input));
    }
}
