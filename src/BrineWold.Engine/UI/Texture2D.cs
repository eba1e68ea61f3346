namespace BrineWold.Engine.UI;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, rows from the top. The host uploads a texture to
/// the graphics card the first time it draws it and again whenever <see cref="Version"/> changes
/// (video frames, a light mask painted at run time).
/// </summary>
/// <remarks>
/// A picture read from a file (<see cref="FromSource"/>) is decoded only when its pixels are first
/// asked for, and may let them go again once the host holds them (<see cref="ReleasePixels"/>):
/// a story scene names a few hundred pictures and shows a handful, and a 1920 x 1920 background
/// is 14 MB decoded.
/// </remarks>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    private Texture2D(string name, int width, int height, Func<byte[]?> source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        _source = source;
    }

    /// <summary>
    /// A texture whose pixels come from <paramref name="source"/> when first needed (and again after
    /// <see cref="ReleasePixels"/>). A source that fails, or gives the wrong amount, leaves the picture transparent.
    /// </summary>
    public static Texture2D FromSource(string name, int width, int height, Func<byte[]?> source) => new(name, width, height, source);

    private byte[]? _pixels;
    private readonly Func<byte[]?>? _source;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                var read = _source?.Invoke();
                _pixels = read is not null && read.Length == Width * Height * 4 ? read : new byte[Width * Height * 4];
            }
            return _pixels;
        }
    }

    /// <summary>False while a picture read from a file has not been decoded yet, or has let its pixels go.</summary>
    public bool PixelsInMemory => _pixels is not null;

    /// <summary>
    /// Drops the memory copy of a picture that can be read again from its file and was never changed
    /// (the host calls this once the picture is on the graphics card). Returns whether it did.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_source is null || Version != 0 || _pixels is null) return false;
        _pixels = null;
        return true;
    }

    /// <summary>Bumped on every change so that hosts know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the host: its own handle for the uploaded texture.</summary>
    public object? HostTexture { get; set; }

    public int HostVersion { get; set; } = -1;

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        _pixels = pixels;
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
