namespace BrineWold.Scenes.Layout;

/// <summary>
/// Where a UI object sits: its centre, measured from the centre of its parent (y up), and its
/// size, in canvas units (the canvas is 1920 x 1080).
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    /// <summary>The whole canvas.</summary>
    public static UiRect FullScreen => new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>A rect of this size centred on its parent.</summary>
    public static UiRect Centered(float width, float height) => new(0, 0, width, height);

    /// <summary>The same size, moved by (dx, dy).</summary>
    public UiRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The same centre, grown by <paramref name="margin"/> on every side (shrunk when negative).</summary>
    public UiRect Grow(float margin) => this with { Width = Width + 2 * margin, Height = Height + 2 * margin };
}
