using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>Small pictures drawn in code: shades that must be soft, which a flat panel cannot be.</summary>
public static class UiTextures
{
    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>, smoothed at both ends.</summary>
    public static Sprite VerticalGradient(Color bottom, Color top)
    {
        const int height = 128;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            // Texture rows run top to bottom; smoothstep keeps the ends from showing a seam.
            var t = 1f - y / (height - 1f);
            t = t * t * (3f - 2f * t);
            var c = Color.Lerp(bottom, top, t);
            pixels[y * 4] = (byte)(c.R * 255f);
            pixels[y * 4 + 1] = (byte)(c.G * 255f);
            pixels[y * 4 + 2] = (byte)(c.B * 255f);
            pixels[y * 4 + 3] = (byte)(c.A * 255f);
        }
        return new Sprite("Gradient", new Texture2D("Gradient", 1, height, pixels));
    }

    /// <summary>A horizontal gradient from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static Sprite HorizontalGradient(Color left, Color right)
    {
        const int width = 128;
        var pixels = new byte[width * 4];
        for (var x = 0; x < width; x++)
        {
            var t = x / (width - 1f);
            t = t * t * (3f - 2f * t);
            var c = Color.Lerp(left, right, t);
            pixels[x * 4] = (byte)(c.R * 255f);
            pixels[x * 4 + 1] = (byte)(c.G * 255f);
            pixels[x * 4 + 2] = (byte)(c.B * 255f);
            pixels[x * 4 + 3] = (byte)(c.A * 255f);
        }
        return new Sprite("Gradient", new Texture2D("Gradient", width, 1, pixels));
    }
}
