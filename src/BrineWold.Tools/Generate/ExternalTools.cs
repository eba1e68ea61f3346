using System.Diagnostics;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Runs oggenc and espeak-ng. Arguments go through the argument list, never a shell, so a line of
/// the story (which becomes a voice) cannot turn into a command.
/// </summary>
public static class ExternalTools
{
    public static bool Has(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool)))
                return true;
        }
        return false;
    }

    public static void Run(string tool, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {tool}");
        var err = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{tool} failed ({p.ExitCode}): {err.Result.Trim()}");
    }

    /// <summary>Encodes a WAV to OGG Vorbis. A fixed stream serial keeps the output the same on every run.</summary>
    public static void OggEncode(string wav, string ogg, int quality, ulong seed)
    {
        Run("oggenc", new[] { "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-s", ((uint)(seed & 0x7FFFFFFF)).ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", ogg, wav });
    }
}
