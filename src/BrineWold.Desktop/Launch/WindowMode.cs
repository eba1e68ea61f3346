namespace BrineWold.Desktop.Launch;

/// <summary>How the window opens; <see cref="Default"/> leaves it to the saved window setting (windowed today).</summary>
public enum WindowMode
{
    Default,
    Windowed,
    Fullscreen,
}
