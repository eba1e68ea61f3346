using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace BrineWold.Engine.Platform;

/// <summary>
/// The platform of the desktop build. Links open in the desktop's browser through its opener
/// program, started directly with the address as its only argument: never through a shell, and
/// never with shell execution, which on Linux would run an executable file given as a path.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> launch;

    public DesktopPlatformServices(ILog log)
        : this(log, StartProcess)
    {
    }

    internal DesktopPlatformServices(ILog log, Func<ProcessStartInfo, bool> launch)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.launch = launch ?? throw new ArgumentNullException(nameof(launch));
        Platform = CurrentDesktop();
        // Under LANG=C the culture is the invariant one, whose name is empty.
        SystemLanguage = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";
        AppVersion = EntryVersion();
    }

    public PlatformKind Platform { get; set; }

    /// <summary>Escape is the back key on the desktop.</summary>
    public bool HasBackKey { get; set; } = true;

    public string SystemLanguage { get; set; }

    public string AppVersion { get; set; }

    /// <summary>The window's size in pixels; the host keeps it current.</summary>
    public int DisplayWidth { get; set; } = 1280;

    public int DisplayHeight { get; set; } = 720;

    /// <summary>Set by the host (a gamepad rumble, say); without it a vibration does nothing.</summary>
    public Action? VibrateHandler { get; set; }

    /// <summary>Set by the host to close the window; without it a quit request is only logged.</summary>
    public Action? QuitHandler { get; set; }

    public void Vibrate() => VibrateHandler?.Invoke();

    public void Quit()
    {
        if (QuitHandler is null)
        {
            log.Info("Quit requested, but the host handles no quit");
            return;
        }
        QuitHandler();
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryValidate(url, out string address, out string reason))
        {
            log.Error($"OpenUrl refused: {reason}");
            return false;
        }
        ProcessStartInfo? start = OpenerFor(Platform, address);
        if (start is null)
        {
            log.Error($"OpenUrl refused: no link opener on {Platform}");
            return false;
        }
        try
        {
            if (launch(start)) return true;
            log.Error($"OpenUrl failed: {start.FileName} did not start");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Error($"OpenUrl failed: {start.FileName} could not be started ({e.Message})");
            return false;
        }
    }

    /// <summary>How the desktop's opener is started for an address that passed <see cref="UrlPolicy"/>.</summary>
    internal static ProcessStartInfo? OpenerFor(PlatformKind platform, string address)
    {
        string? program = platform switch
        {
            PlatformKind.LinuxDesktop => "xdg-open",
            PlatformKind.OSXDesktop => "open",
            PlatformKind.WindowsDesktop => "explorer.exe",
            _ => null,
        };
        if (program is null) return null;
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address);
        return start;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using Process? process = Process.Start(start);
        return process is not null;
    }

    private static PlatformKind CurrentDesktop()
    {
        if (OperatingSystem.IsWindows()) return PlatformKind.WindowsDesktop;
        if (OperatingSystem.IsMacOS()) return PlatformKind.OSXDesktop;
        return PlatformKind.LinuxDesktop;
    }

    private static string EntryVersion()
    {
        Assembly? entry = Assembly.GetEntryAssembly();
        string? informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The build appends "+commit"; players see the version alone.
            int plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? informational[..plus] : informational;
        }
        return entry?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
