using System.Runtime.InteropServices;
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The house brush: washes, bleeding silhouettes, the 3 px ink line and the paper grain that
/// every picture of the game shares.
/// </summary>
public static class Ink
{
    public const float Line = 3f;

    public static SKBitmap NewBitmap(int w, int h) =>
        new(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>The outline paint: 3 px, round ends, a slight hand wobble.</summary>
    public static SKPaint Stroke(SKColor? color = null, float width = Line, float wobble = 1.1f, uint seed = 7)
    {
        var p = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color ?? Palette.Ink,
        };
        if (wobble > 0)
            p.PathEffect = SKPathEffect.CreateDiscrete(14f, wobble, seed);
        return p;
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint SoftFill(SKColor color, float blur)
    {
        var p = Fill(color);
        if (blur > 0)
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return p;
    }

    /// <summary>A vertical wash from one colour to another, through optional stops.</summary>
    public static void VerticalWash(SKCanvas c, SKRect r, SKColor[] colors, float[]? stops = null)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            colors, stops, SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
    }

    /// <summary>Fills a path with a wash that pools darker toward its bottom, as ink settles.</summary>
    public static void WashPath(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float blur = 0)
    {
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        if (blur > 0)
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, p);
    }

    /// <summary>Soft blots of pigment scattered over a rectangle: the uneven body of a wash.</summary>
    public static void Blots(SKCanvas c, Rng rng, SKRect area, SKColor color, int count, float rMin, float rMax, float alphaMin, float alphaMax)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float r = rng.Range(rMin, rMax);
            using var p = new SKPaint { IsAntialias = true };
            var col = Palette.A(color, rng.Range(alphaMin, alphaMax));
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                new[] { col, col.WithAlpha((byte)(col.Alpha / 2)), col.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.Save();
            c.Scale(1f, rng.Range(0.35f, 0.8f), x, y);
            c.DrawCircle(x, y, r, p);
            c.Restore();
        }
    }

    /// <summary>A horizontal band of fog, densest in its middle.</summary>
    public static void FogBand(SKCanvas c, float width, float y, float height, SKColor color, float alpha)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - height / 2), new SKPoint(0, y + height / 2),
            new[] { Palette.A(color, 0), Palette.A(color, alpha), Palette.A(color, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, y - height / 2, width, y + height / 2), p);
    }

    /// <summary>A ridge line across the picture, noise-shaped, closed down to the bottom.</summary>
    public static SKPath Ridge(ulong seed, float width, float baseY, float amplitude, float scale, float bottom, int step = 12)
    {
        var path = new SKPath();
        path.MoveTo(-20, bottom);
        for (float x = -20; x <= width + 20; x += step)
        {
            float n = Noise.Line(x / scale, seed, 5);
            path.LineTo(x, baseY - (n - 0.5f) * 2f * amplitude);
        }
        path.LineTo(width + 20, bottom);
        path.Close();
        return path;
    }

    /// <summary>Draws a ridge as an ink-wash silhouette whose top edge bleeds into the paper.</summary>
    public static void Silhouette(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float bleed)
    {
        WashPath(c, path, Palette.A(top, top.Alpha / 255f * 0.55f), Palette.A(bottom, bottom.Alpha / 255f * 0.55f), bleed);
        WashPath(c, path, top, bottom, bleed * 0.25f);
    }

    /// <summary>One tapering brush stroke along a quadratic curve.</summary>
    public static void Blade(SKCanvas c, SKPoint root, SKPoint tip, float bend, float baseWidth, SKColor color)
    {
        var dx = tip.X - root.X; var dy = tip.Y - root.Y;
        var len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        var nx = -dy / len; var ny = dx / len;
        var ctrl = new SKPoint((root.X + tip.X) / 2 + nx * bend, (root.Y + tip.Y) / 2 + ny * bend);
        using var path = new SKPath();
        path.MoveTo(root.X - nx * baseWidth / 2, root.Y - ny * baseWidth / 2);
        path.QuadTo(ctrl.X - nx * baseWidth * 0.3f, ctrl.Y - ny * baseWidth * 0.3f, tip.X, tip.Y);
        path.QuadTo(ctrl.X + nx * baseWidth * 0.3f, ctrl.Y + ny * baseWidth * 0.3f, root.X + nx * baseWidth / 2, root.Y + ny * baseWidth / 2);
        path.Close();
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>A clump of reeds: bent blades and a few seed heads.</summary>
    public static void Reeds(SKCanvas c, Rng rng, float x0, float x1, float baseY, float height, SKColor color, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(x0, x1);
            float h = height * rng.Range(0.45f, 1.1f);
            float lean = rng.Gauss() * height * 0.12f + height * 0.05f;
            var root = new SKPoint(x, baseY + rng.Range(-6f, 10f));
            var tip = new SKPoint(x + lean, root.Y - h);
            Blade(c, root, tip, rng.Gauss() * h * 0.08f, rng.Range(3f, 7f), color);
            if (rng.Chance(0.22))
            {
                using var head = SoftFill(Palette.A(color, 0.85f), 1.5f);
                c.Save();
                c.RotateDegrees(lean / h * 57f, tip.X, tip.Y);
                c.DrawOval(new SKRect(tip.X - 5, tip.Y - 4, tip.X + 5, tip.Y + h * 0.14f), head);
                c.Restore();
            }
        }
    }

    /// <summary>Darkens the corners, so the eye settles in the middle of the picture.</summary>
    public static void Vignette(SKCanvas c, int w, int h, float strength, SKColor? color = null, float margin = 0)
    {
        var col = color ?? Palette.Ink;
        using var p = new SKPaint { IsAntialias = true };
        float r = MathF.Sqrt(w * w + h * h) / 2f;
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), r,
            new[] { Palette.A(col, 0), Palette.A(col, 0), Palette.A(col, strength) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        // Past the radius the gradient clamps to its edge colour, so the spare margin is darkened evenly.
        c.DrawRect(new SKRect(0, -margin, w, h + margin), p);
    }

    /// <summary>
    /// Paper grain: fine fibres plus a faint speckle, applied to every opaque or translucent pixel.
    /// The speckle is kept to a couple of levels so that the pictures still compress well.
    /// </summary>
    public static void Grain(SKBitmap bmp, ulong seed, float amount = 1f)
    {
        int w = bmp.Width, h = bmp.Height;
        byte[] px = new byte[w * h * 4];
        Marshal.Copy(bmp.GetPixels(), px, 0, px.Length);
        var rng = new Rng(seed);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                int a = px[i + 3];
                if (a == 0)
                    continue;
                // Long horizontal-ish fibres of the paper, then a little speckle.
                float fibre = Noise.Value(x * 0.02f, y * 0.35f, seed) - 0.5f;
                float blot = Noise.Value(x * 0.004f, y * 0.004f, seed ^ 0xABCDUL) - 0.5f;
                int speck = (rng.NextULong() & 7) == 0 ? (int)(rng.NextULong() % 5) - 2 : 0;
                int d = (int)MathF.Round((fibre * 7f + blot * 10f) * amount) + speck;
                d = d * a / 255;
                for (int k = 0; k < 3; k++)
                    px[i + k] = (byte)Math.Clamp(px[i + k] + d, 0, a);
            }
        }
        Marshal.Copy(px, 0, bmp.GetPixels(), px.Length);
    }
}
