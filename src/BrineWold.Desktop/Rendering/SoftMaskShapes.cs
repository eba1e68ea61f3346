using BrineWold.Engine.Core;
using Microsoft.Xna.Framework.Graphics;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Alpha pictures of soft mask shapes (a rect with fading edges, or a soft oval), built on the CPU and kept
/// by size and softness. Sizes are rounded to steps so a light that grows or shrinks a little reuses its shape.
/// </summary>
public sealed class SoftMaskShapes : IDisposable
{
    private const int MaxSide = 256;
    private const int SizeStep = 16;
    private const int SoftnessSteps = 64;

    private readonly Dictionary<(int W, int H, int SoftX, int SoftY, bool Ellipse), Texture2D> _shapes = new();

    public int Count => _shapes.Count;

    public Texture2D Get(GraphicsDevice device, Rect rect, float softness, bool ellipse, float pixelScale)
    {
        int w = Quantise(rect.Width * pixelScale);
        int h = Quantise(rect.Height * pixelScale);
        int softX = rect.Width > 0 ? (int)MathF.Round(Math.Clamp(softness / rect.Width, 0, 0.5f) * SoftnessSteps * 2) : 0;
        int softY = rect.Height > 0 ? (int)MathF.Round(Math.Clamp(softness / rect.Height, 0, 0.5f) * SoftnessSteps * 2) : 0;
        var key = (w, h, softX, softY, ellipse);
        if (_shapes.TryGetValue(key, out var texture)) return texture;

        texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        texture.SetData(Build(w, h, softX / (SoftnessSteps * 2f), softY / (SoftnessSteps * 2f), ellipse));
        _shapes.Add(key, texture);
        return texture;
    }

    private static int Quantise(float pixels)
    {
        int side = (int)MathF.Ceiling(pixels / SizeStep) * SizeStep;
        return Math.Clamp(side, SizeStep, MaxSide);
    }

    /// <summary>
    /// RGBA bytes of the shape; only alpha matters. <paramref name="softX"/> and <paramref name="softY"/> are the
    /// fading edge as a share of the width and height.
    /// </summary>
    public static byte[] Build(int width, int height, float softX, float softY, bool ellipse)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height;
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width;
                float alpha;
                if (ellipse)
                {
                    float nx = (u - 0.5f) * 2, ny = (v - 0.5f) * 2;
                    float r = MathF.Sqrt(nx * nx + ny * ny);
                    // Softness as a share of the radius; a hard oval still gets one pixel of smoothing.
                    float soft = MathF.Max(MathF.Max(softX, softY) * 2, 1.5f / MathF.Min(width, height));
                    alpha = SmoothStep(1f, 1f - soft, r);
                }
                else
                {
                    float ax = softX > 0 ? SmoothStep(0, softX, MathF.Min(u, 1 - u)) : 1;
                    float ay = softY > 0 ? SmoothStep(0, softY, MathF.Min(v, 1 - v)) : 1;
                    alpha = ax * ay;
                }
                int i = (y * width + x) * 4;
                byte a = (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255);
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = a;
            }
        }
        return rgba;
    }

    /// <summary>0 at <paramref name="edge0"/>, 1 at <paramref name="edge1"/>, smooth in between (either order).</summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public void Dispose()
    {
        foreach (var texture in _shapes.Values) texture.Dispose();
        _shapes.Clear();
    }
}
