/*
 * Checks how the desktop services open addresses and pass on vibrate and quit requests, without
 * starting a process. Create injects a launch function that records the ProcessStartInfo in a
 * shared list, or one that a test supplies to fail. The tests then compare the result of OpenUrl
 * with what was launched and what reached the memory log.
 */
using System.ComponentModel;
using System.Diagnostics;
using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Tests.Platform;

public sealed class DesktopPlatformServicesTests
{
    private readonly MemoryLog log = new();
    private readonly List<ProcessStartInfo> started = [];

    /// <summary>
    /// The default launcher reports success, so a false result from OpenUrl must come from the
    /// service itself.
    /// </summary>
    private DesktopPlatformServices Create(PlatformKind platform, Func<ProcessStartInfo, bool>? launch = null) =>
        new(log, launch ?? (start => { started.Add(start); return true; })) { Platform = platform };

    [Theory]
    [InlineData(PlatformKind.LinuxDesktop, "xdg-open")]
    [InlineData(PlatformKind.OSXDesktop, "open")]
    [InlineData(PlatformKind.WindowsDesktop, "explorer.exe")]
    public void An_allowed_address_goes_to_the_opener_as_one_argument_without_a_shell(PlatformKind platform, string opener)
    {
        var services = Create(platform);

        // The space, semicolon, ampersand and quotes would have a meaning to a shell. Spaces
        // become %20 while the others stay as they are, so the address has to arrive as a single
        // list entry.
        Assert.True(services.OpenUrl("https://example.com/a b?x=1;touch /tmp/owned&y='2'"));

        var start = Assert.Single(started);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Process.Start does not accept Arguments together with ArgumentList, so the string form
        // must stay empty.
        Assert.Equal("", start.Arguments);
        string argument = Assert.Single(start.ArgumentList);
        Assert.Equal("https://example.com/a%20b?x=1;touch%20/tmp/owned&y='2'", argument);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_refused_address_starts_nothing_and_logs_one_line()
    {
        var services = Create(PlatformKind.LinuxDesktop);

        Assert.False(services.OpenUrl("file:///usr/bin/xterm"));

        Assert.Empty(started);
        Assert.Equal(["ERROR OpenUrl refused: the address is not absolute"], log.Lines);
    }

    [Fact]
    public void A_missing_opener_is_a_logged_failure_not_a_crash()
    {
        // Win32Exception is what Process.Start throws when the executable cannot be found.
        var services = Create(PlatformKind.LinuxDesktop, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(services.OpenUrl("https://example.com"));
        Assert.Equal(1, log.Count("ERROR OpenUrl failed: xdg-open could not be started"));
    }

    [Fact]
    public void Vibrate_and_Quit_reach_the_host_only_when_it_set_a_handler()
    {
        var services = Create(PlatformKind.LinuxDesktop);
        // Calls made before a handler is set are dropped, not queued: the counts below end at one,
        // not two.
        services.Vibrate();
        services.Quit();

        int rumbles = 0, quits = 0;
        services.VibrateHandler = () => rumbles++;
        services.QuitHandler = () => quits++;
        services.Vibrate();
        services.Quit();

        Assert.Equal((1, 1), (rumbles, quits));
    }
}
