using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>Small pictures drawn in code: shades that must be soft, which a flat panel cannot be.</summary>
public static class UiTextures
{
    private const int GradientSteps = 128;

    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>, smoothed at both ends.</summary>
    public static Sprite VerticalGradient(Color bottom, Color top) =>
        // Texture rows run top to bottom.
        new("Gradient", new Texture2D("Gradient", 1, GradientSteps, Ramp(bottom, top, y => 1f - y / (GradientSteps - 1f))));

    /// <summary>A horizontal gradient from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static Sprite HorizontalGradient(Color left, Color right) =>
        new("Gradient", new Texture2D("Gradient", GradientSteps, 1, Ramp(left, right, x => x / (GradientSteps - 1f))));

    /// <summary>Writes <paramref name="color"/> as the RGBA pixel at <paramref name="index"/> (in bytes).</summary>
    public static void PutPixel(byte[] pixels, int index, Color color)
    {
        pixels[index] = (byte)(color.R * 255f);
        pixels[index + 1] = (byte)(color.G * 255f);
        pixels[index + 2] = (byte)(color.B * 255f);
        pixels[index + 3] = (byte)(color.A * 255f);
    }

    // One pixel a step, from 'from' (position 0) to 'to' (position 1); smoothstep keeps the ends from showing a seam.
    private static byte[] Ramp(Color from, Color to, Func<int, float> position)
    {
        var pixels = new byte[GradientSteps * 4];
        for (var i = 0; i < GradientSteps; i++)
        {
            var t = position(i);
            t = t * t * (3f - 2f * t);
            PutPixel(pixels, i * 4, Color.Lerp(from, to, t));
        }
        return pixels;
    }
}
