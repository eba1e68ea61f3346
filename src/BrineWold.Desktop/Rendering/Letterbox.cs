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

    /// <summary>
    /// The window pixels a canvas rect covers, as the rasteriser decides it: those whose centres lie inside
    /// (left and top edges in, right and bottom out), cut to the picture. A scissor made this way holds exactly
    /// the pixels a quad over the same rect fills, so a mask's edge never lets a stray column through.
    /// </summary>
    public (int X, int Y, int Width, int Height) PixelsCovering(BrineWold.Engine.Core.Rect canvasRect)
    {
        int x0 = FirstCentreAtOrAfter(X + canvasRect.X * Scale);
        int x1 = FirstCentreAtOrAfter(X + canvasRect.XMax * Scale);
        int y0 = FirstCentreAtOrAfter(Y + (CanvasHeight - canvasRect.YMax) * Scale);
        int y1 = FirstCentreAtOrAfter(Y + (CanvasHeight - canvasRect.Y) * Scale);
        x0 = Math.Max(x0, X);
        y0 = Math.Max(y0, Y);
        x1 = Math.Min(x1, X + Width);
        y1 = Math.Min(y1, Y + Height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The first pixel whose centre (i + 0.5) is at or past <paramref name="edge"/>.</summary>
    private static int FirstCentreAtOrAfter(float edge) => (int)MathF.Ceiling(edge - 0.5f);

    /// <summary>True when the window point lies on the picture rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}
