namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Fits the 1920 x 1080 canvas into a window of any size, keeping its shape: the largest whole picture that
/// fits, centred, with bars on the two sides that are too long. Window pixels have their origin top-left and
/// y down; canvas units have their origin bottom-left and y up, as the game's positions are authored.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, int X, int Y, int Width, int Height)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        int width = Math.Max(1, (int)MathF.Round(CanvasWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(CanvasHeight * scale));
        int x = (windowWidth - width) / 2;
        int y = (windowHeight - height) / 2;
        return new Letterbox(windowWidth, windowHeight, scale, x, y, width, height);
    }

    /// <summary>Window pixel (top-left origin) to canvas units (bottom-left origin, y up).</summary>
    public System.Numerics.Vector2 WindowToCanvas(float windowX, float windowY) =>
        new((windowX - X) / Scale, CanvasHeight - (windowY - Y) / Scale);

    /// <summary>Canvas units to window pixels (top-left origin).</summary>
    public System.Numerics.Vector2 CanvasToWindow(float canvasX, float canvasY) =>
        new(X + canvasX * Scale, Y + (CanvasHeight - canvasY) * Scale);

    /// <summary>True when the window point lies on the picture rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}
