/*
 * Looks up helper programs on PATH and runs xdotool for the window tests. A test attribute can ask
 * OnPath first and skip, while Xdotool assumes the program is there and turns a non-zero exit into
 * a test failure.
 */
using System.Diagnostics;

namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>The programs the window tests drive besides the game.</summary>
public static class Executables
{
    /// <summary>
    /// An unset PATH counts as empty and gives false. The name is matched exactly as a file name,
    /// with no extension added.
    /// </summary>
    public static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, name)));

    /// <summary>Runs xdotool against <paramref name="display"/> and fails the test if it does not succeed.</summary>
    public static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        // xdotool's own error text goes into the failure message; only exit code 0 returns the
        // output.
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors}");
        return output;
    }
}
