namespace BrineWold.Engine.UI;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, rows from the top. The host uploads a texture to
/// the graphics card the first time it draws it and again whenever <see cref="Version"/> changes
/// (video frames, a light mask painted at run time).
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }

    /// <summary>Bumped on every change so that hosts know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the host: its own handle for the uploaded texture.</summary>
    public object? HostTexture { get; set; }

    public int HostVersion { get; set; } = -1;

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Pixels = pixels;
        Version++;
    }

    /// <summary>Call after writing into <see cref="Pixels"/> directly.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A texture of one colour (placeholders, panels).</summary>
    public static Texture2D Solid(string name, int width, int height, Color color)
    {
        var px = new byte[width * height * 4];
        byte r = (byte)(color.R * 255), g = (byte)(color.G * 255), b = (byte)(color.B * 255), a = (byte)(color.A * 255);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }
        return new Texture2D(name, width, height, px);
    }
}
