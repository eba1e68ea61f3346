/*
 * Builds one static screen with no input handling or per-frame code. Build hangs every picture and
 * the title on a single 1920 x 1080 canvas, and child positions are offsets from that canvas's
 * centre with y up. Children are added back to front, so the order of the blocks matters as much
 * as their coordinates. MoonTexture computes the one picture that is not a flat colour.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Scenes;

/// <summary>
/// Stands in for the opening scene until the real ones exist: the marsh at dusk as a flat colour, a moon over
/// the water and the title in both scripts.
/// </summary>
public sealed class PlaceholderScene : ISceneDefinition
{
    public const int BuildIndex = 0;
    public const string Title = "鹽沼村 BrineWold 盐沼村";

    public string Name => "Placeholder";

    public void Build(Scene scene)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Size = new Vector2(1920, 1080);
        canvas.Transform.LocalPosition = new Vector3(960, 540, 0);

        var background = canvas.AddChild("Background");
        background.Transform.Size = new Vector2(1920, 1080);
        background.AddComponent<Image>().Color = Color.FromHex("#1C2A3A");

        var water = canvas.AddChild("Water");
        water.Transform.Size = new Vector2(1920, 360);
        // Centred 360 below the middle and 360 tall, the water spans y -540 to -180, the bottom
        // third of the canvas.
        water.Transform.LocalPosition = new Vector3(0, -360, 0);
        water.AddComponent<Image>().Color = Color.FromHex("#2E4A5C");

        var moon = canvas.AddChild("Moon");
        moon.Transform.Size = new Vector2(320, 320);
        moon.Transform.LocalPosition = new Vector3(520, 200, 0);
        moon.AddComponent<Image>().Sprite = new Sprite("Moon", MoonTexture(256));

        var title = canvas.AddChild("Title");
        title.Transform.Size = new Vector2(1600, 160);
        title.Transform.LocalPosition = new Vector3(0, -120, 0);
        var label = title.AddComponent<Label>();
        label.Text = Title;
        label.FontSize = 96;
        label.Alignment = TextAlignment.Center;
        label.Color = Color.FromHex("#F2E6C8");
    }

    /// <summary>A pale disc with a soft rim, drawn in code so the placeholder needs no files.</summary>
    private static Texture2D MoonTexture(int size)
    {
        var pixels = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Half a pixel is added to measure from pixel centres, which keeps the disc
                // symmetric.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                // Opaque up to d = 11/12, then a linear fade to 0 at the rim: about 11 pixels for
                // size 256. The clamp keeps the corners, where d exceeds 1, transparent.
                float alpha = Math.Clamp((1f - d) * 12f, 0f, 1f);
                float shade = 0.85f + 0.15f * (1f - d);
                int i = (y * size + x) * 4;
                pixels[i] = (byte)(250 * shade);
                pixels[i + 1] = (byte)(240 * shade);
                pixels[i + 2] = (byte)(215 * shade);
                pixels[i + 3] = (byte)(255 * alpha);
            }
        }
        return new Texture2D("Moon", size, size, pixels);
    }
}
