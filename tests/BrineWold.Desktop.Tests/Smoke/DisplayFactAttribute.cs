namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>
/// A test that opens a real window. Without a display it is skipped with the reason, unless CI=true: on CI a
/// missing display must fail loudly rather than hide behind a skip.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!VirtualDisplay.OnCi && SharedDisplay.Instance.Display is null)
            Skip = $"No display for a window test: {SharedDisplay.Instance.Unavailable}";
    }
}
