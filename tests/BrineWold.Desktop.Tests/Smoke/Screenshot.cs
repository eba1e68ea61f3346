/*
 * Decodes a PNG to RGBA bytes and fits a letterbox to its size, so tests can ask for colours at
 * canvas positions whatever the window size. At and In convert canvas points to image pixels and
 * read them through Pixel, which drops alpha.
 */
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Core;
using StbImageSharp;

namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>A PNG the game wrote, with questions asked in canvas units (the letterbox is worked out from its size).</summary>
public sealed class Screenshot
{
    private readonly ImageResult _image;
    private readonly Letterbox _box;

    public Screenshot(string path)
    {
        using var stream = File.OpenRead(path);
        _image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        _box = Letterbox.Fit(_image.Width, _image.Height);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Four bytes per pixel, row after row: in a 1280 wide image, (2, 1) starts at byte 5128.
        int i = (y * _image.Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>The pixel at a canvas point.</summary>
    public (byte R, byte G, byte B) At(float canvasX, float canvasY)
    {
        var p = _box.CanvasToWindow(canvasX, canvasY);
        return Pixel(Math.Clamp((int)p.X, 0, Width - 1), Math.Clamp((int)p.Y, 0, Height - 1));
    }

    /// <summary>Every pixel inside a canvas rect.</summary>
    public IEnumerable<(byte R, byte G, byte B)> In(Rect rect)
    {
        // Canvas y runs up and image y down, so YMax gives the top row. Only whole pixels count:
        // an edge from 10.3 to 14.7 yields 11 to 13.
        var topLeft = _box.CanvasToWindow(rect.X, rect.YMax);
        var bottomRight = _box.CanvasToWindow(rect.XMax, rect.Y);
        for (int y = (int)MathF.Ceiling(topLeft.Y); y < (int)bottomRight.Y; y++)
            for (int x = (int)MathF.Ceiling(topLeft.X); x < (int)bottomRight.X; x++)
                yield return Pixel(x, y);
    }

    public int DistinctColours() =>
        Enumerable.Range(0, Width * Height).Select(i => Pixel(i % Width, i / Width)).Distinct().Count();
}
