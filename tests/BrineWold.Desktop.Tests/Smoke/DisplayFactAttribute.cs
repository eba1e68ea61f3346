namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>
/// A test that opens a real window. Without a display (or without a tool it names) it is skipped with the
/// reason, unless CI=true: on CI a missing display must fail loudly rather than hide behind a skip.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private string? _skip;

    /// <summary>The test starts a virtual display of its own size, so a display given from outside will not do.</summary>
    public bool NeedsXvfb { get; set; }

    /// <summary>The test types and clicks into the window with xdotool.</summary>
    public bool NeedsXdotool { get; set; }

    public override string Skip
    {
        get
        {
            if (_skip is not null || VirtualDisplay.OnCi) return _skip!;
            if (SharedDisplay.Instance.Display is null) return $"No display for a window test: {SharedDisplay.Instance.Unavailable}";
            if (NeedsXvfb && !Executables.OnPath("Xvfb")) return "This window test starts a display of its own size and needs Xvfb (the xvfb package)";
            if (NeedsXdotool && !Executables.OnPath("xdotool")) return "This window test types into the window and needs xdotool (the xdotool package)";
            return null!;
        }
        set => _skip = value;
    }
}
