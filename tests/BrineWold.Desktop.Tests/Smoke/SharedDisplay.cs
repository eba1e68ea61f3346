namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>One virtual display for the whole test run, started on first use and stopped when the run ends.</summary>
public static class SharedDisplay
{
    private static readonly Lazy<VirtualDisplay> Lazy = new(() =>
    {
        var display = new VirtualDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display;
    });

    public static VirtualDisplay Instance => Lazy.Value;
}
