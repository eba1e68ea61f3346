/*
 * Runs the built game through GameProcess and checks its exit code and printed text for command
 * lines that end before a window is needed. No display is passed, so DISPLAY is removed from the
 * child's environment and the answers must come without one.
 */
namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>The executable's answers that need no window.</summary>
public class CommandLineProcessTests
{
    [Fact]
    public void An_unknown_flag_is_explained_and_exits_with_code_2()
    {
        var run = GameProcess.Run(["--frobnicate"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown option '--frobnicate'", run.Errors);
        Assert.Contains("--help", run.Errors);
    }

    [Fact]
    public void Help_lists_every_flag_and_exits_cleanly()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        // Compares by substring, so order and layout of the help text are free.
        foreach (var flag in new[] { "--data-dir", "--content", "--lang", "--windowed", "--fullscreen", "--scene", "--screenshot", "--after", "--tools", "--help" })
            Assert.Contains(flag, run.Output);
    }

    [Fact]
    public void A_missing_content_folder_is_refused_before_any_window_opens()
    {
        var run = GameProcess.Run(["--content", "/nonexistent/brinewold-content"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("does not exist", run.Errors);
    }
}
