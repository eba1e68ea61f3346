using System.Diagnostics;

namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>
/// An Xvfb server for the window tests. Xvfb picks a free display number itself and writes it to us
/// (-displayfd), so parallel runs never fight over ":99". When no Xvfb can be started the tests skip with
/// the reason, except on CI (CI=true), where a missing display is a failure.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    /// <summary>The shared display, or the one a developer names in BRINEWOLD_TEST_DISPLAY.</summary>
    public VirtualDisplay()
    {
        // A developer who already has a display (and no Xvfb) can still run the window tests on it.
        string? existing = Environment.GetEnvironmentVariable("BRINEWOLD_TEST_DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        _server = StartXvfb("1920x1080x24", out string? display, out string? unavailable);
        Display = display;
        Unavailable = unavailable;
    }

    /// <summary>An Xvfb of its own with one screen of <paramref name="screen"/> (such as "1024x768x24").</summary>
    public VirtualDisplay(string screen)
    {
        _server = StartXvfb(screen, out string? display, out string? unavailable);
        Display = display;
        Unavailable = unavailable;
    }

    private static Process? StartXvfb(string screen, out string? display, out string? unavailable)
    {
        display = null;
        unavailable = null;
        Process? server = null;

        try
        {
            var start = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" })
                start.ArgumentList.Add(arg);
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();

            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
            {
                unavailable = "Xvfb started but reported no display number within 20 s";
                Stop(server);
                return null;
            }
            display = ":" + line.Result.Trim();
            return server;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            unavailable = $"Xvfb cannot be started ({e.Message}); install the xvfb package to run the window tests";
            if (server is not null) Stop(server);
            return null;
        }
    }

    /// <summary>The DISPLAY value for the game, or null when there is none.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display, for the skip message.</summary>
    public string? Unavailable { get; }

    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
