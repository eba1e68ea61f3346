/*
 * Feeds argument arrays to LaunchOptionsParser.Parse and checks the result, which holds either
 * Options or an Error text. Good lines are compared with a whole LaunchOptions object, so a flag
 * that leaks into another setting shows up too. Bad ones must match their message word for word,
 * so rewording a message means changing the table here.
 */
using BrineWold.Desktop.Launch;

namespace BrineWold.Desktop.Tests.Launch;

public class LaunchOptionsParserTests
{
    [Fact]
    public void Every_flag_is_read_in_both_spellings()
    {
        var spaced = LaunchOptionsParser.Parse(
        [
            "--data-dir", "/tmp/saves", "--content", "/tmp/content", "--lang", "cn", "--fullscreen",
            "--scene", "3", "--screenshot", "shot.png", "--after", "2.5", "--tools",
        ]);
        var joined = LaunchOptionsParser.Parse(
        [
            "--data-dir=/tmp/saves", "--content=/tmp/content", "--lang=cn", "--fullscreen",
            "--scene=3", "--screenshot=shot.png", "--after=2.5", "--tools",
        ]);

        // Compared by value, so LaunchOptions must keep value equality. The language is typed in
        // lower case and comes out as CN.
        var expected = new LaunchOptions
        {
            DataDir = "/tmp/saves",
            ContentDir = "/tmp/content",
            Language = "CN",
            WindowMode = WindowMode.Fullscreen,
            Scene = 3,
            ScreenshotPath = "shot.png",
            ScreenshotAfter = 2.5,
            Tools = true,
        };
        Assert.True(spaced.Ok, spaced.Error);
        Assert.Equal(expected, spaced.Options);
        Assert.Equal(expected, joined.Options);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var result = LaunchOptionsParser.Parse([]);

        Assert.True(result.Ok);
        Assert.Equal(new LaunchOptions(), result.Options);
        Assert.Equal(WindowMode.Default, result.Options!.WindowMode);
        Assert.Null(result.Options.Scene);
        Assert.Equal(LaunchOptionsParser.DefaultScreenshotDelay, result.Options.ScreenshotAfter);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string flag)
    {
        // Help counts as a parsed option rather than an error, so Options is present.
        Assert.True(LaunchOptionsParser.Parse([flag]).Options!.Help);
    }

    /// <summary>
    /// A flag such as --windowed is not taken as the value of --content, while -1 after --scene is
    /// taken and then refused for its range. NaN needs refusing on its own account, since it parses
    /// as a double and fails no less-than-zero test. The --after and window mode cases depend on
    /// which flags appear together.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--lang", "EN" }, "--lang must be TW or CN, not 'EN'")]
    [InlineData(new[] { "--lang" }, "--lang needs a value")]
    [InlineData(new[] { "--content", "--windowed" }, "--content needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scene", "-1" }, "--scene needs a scene number (0 or more), not '-1'")]
    [InlineData(new[] { "--scene", "two" }, "--scene needs a scene number (0 or more), not 'two'")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "soon" }, "--after needs a number of seconds (0 or more), not 'soon'")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "NaN" }, "--after needs a number of seconds (0 or more), not 'NaN'")]
    [InlineData(new[] { "--after", "2" }, "--after only makes sense with --screenshot FILE")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "--windowed and --fullscreen cannot be used together")]
    [InlineData(new[] { "--tools=yes" }, "--tools takes no value")]
    public void Bad_command_lines_are_refused_with_a_reason(string[] args, string message)
    {
        var result = LaunchOptionsParser.Parse(args);

        Assert.False(result.Ok);
        Assert.Null(result.Options);
        Assert.Equal(message, result.Error);
    }

    [Fact]
    public void Repeating_a_window_flag_is_harmless_and_later_values_win()
    {
        // The clash between window flags is about different modes, so the same flag twice passes;
        // for --scene the second value, 2, replaces 1.
        var result = LaunchOptionsParser.Parse(["--windowed", "--windowed", "--scene", "1", "--scene", "2"]);

        Assert.Equal(WindowMode.Windowed, result.Options!.WindowMode);
        Assert.Equal(2, result.Options.Scene);
    }
}
