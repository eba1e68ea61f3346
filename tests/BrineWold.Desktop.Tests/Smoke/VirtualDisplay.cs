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

    public VirtualDisplay()
    {
        // A developer who already has a display (and no Xvfb) can still run the window tests on it.
        string? existing = Environment.GetEnvironmentVariable("BRINEWOLD_TEST_DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        try
        {
            var start = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" })
                start.ArgumentList.Add(arg);
            _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginErrorReadLine();

            var line = _server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
            {
                Unavailable = "Xvfb started but reported no display number within 20 s";
                Stop();
                return;
            }
            Display = ":" + line.Result.Trim();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Unavailable = $"Xvfb cannot be started ({e.Message}); install the xvfb package to run the window tests";
        }
    }

    /// <summary>The DISPLAY value for the game, or null when there is none.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display, for the skip message.</summary>
    public string? Unavailable { get; }

    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public void Dispose() => Stop();

    private void Stop()
    {
        if (_server is null) return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }
}
