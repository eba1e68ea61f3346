/*
 * Builds a heavy, fixed UI scene in code, so that frame measurements need no art files. Build
 * creates a 1920 x 1080 canvas and hangs the pictures, dialogue box and buttons on it through Add,
 * which sizes and places a child relative to its parent. The sprites come from the nested Textures
 * class, which paints their pixels with formulas and is created once, then shared by later builds.
 * MakeLine prepares the dialogue text when the type is initialised.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Benchmarks.Desktop;

/// <summary>
/// A frame as the story shows it at its busiest: a full-screen background, a CG layer over it, three
/// 1000-pixel-high character layers, the dialogue box with a 120-character Chinese line holding one inline
/// picture, and six buttons with labels.
/// </summary>
public sealed class StoryFrameScene : ISceneDefinition
{
    public const int BuildIndex = 900;

    /// <summary>120 characters, counting the inline picture as one.</summary>
    public static readonly string Line = MakeLine();

    /// <summary>
    /// Filling two full-screen textures pixel by pixel is slow, so it waits for the first Build and
    /// the result is kept for the life of the process.
    /// </summary>
    private static readonly Lazy<Textures> Shared = new(() => new Textures());

    public string Name => "StoryFrame";

    public void Build(Scene scene)
    {
        var t = Shared.Value;
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Size = new Vector2(1920, 1080);
        canvas.Transform.LocalPosition = new Vector3(960, 540, 0);

        Add(canvas, "Background", 0, 0, 1920, 1080).AddComponent<Image>().Sprite = t.Background;
        var cg = Add(canvas, "CG", 0, 0, 1920, 1080).AddComponent<Image>();
        cg.Sprite = t.Cg;
        cg.Color = new Color(1, 1, 1, 0.6f);

        // The x positions are -600, 0 and 600 while each layer is 700 wide, so neighbours overlap
        // by 100 units and their pixels have to be blended.
        for (int i = 0; i < 3; i++)
        {
            var character = Add(canvas, "Character" + i, -600 + i * 600, 40, 700, 1000);
            character.AddComponent<Image>().Sprite = t.Character;
        }

        var box = Add(canvas, "DialogueBox", 0, -380, 1800, 300);
        var boxImage = box.AddComponent<Image>();
        boxImage.Sprite = t.Panel;
        boxImage.Type = ImageType.Sliced;

        var name = Add(box, "Name", -700, 110, 300, 60).AddComponent<Label>();
        name.Text = "林守燈";
        name.FontSize = 40;
        name.Color = Color.FromHex("#F0D890");

        var text = Add(box, "Text", 0, -30, 1680, 200).AddComponent<Label>();
        text.Text = Line;
        text.FontSize = 36;
        text.LineSpacing = 1.3f;
        // The set has one entry, at index 0, which is the index the sprite tag in Line asks for.
        text.SpriteSet = new SpriteSet("Icons", [t.Icon]);

        string[] captions = ["自動", "紀錄", "略過", "存檔", "設定", "選單"];
        for (int i = 0; i < captions.Length; i++)
        {
            // Centres run from -750 to 750 in steps of 300; at 240 wide, the buttons have gaps of
            // 60 between them.
            var button = Add(canvas, "Button" + i, -750 + i * 300, 480, 240, 70);
            var image = button.AddComponent<Image>();
            image.Sprite = t.Panel;
            image.Type = ImageType.Sliced;
            button.AddComponent<Button>().TargetGraphic = image;
            var caption = Add(button, "Caption", 0, 0, 240, 70).AddComponent<Label>();
            caption.Text = captions[i];
            caption.FontSize = 32;
            caption.Alignment = TextAlignment.Center;
            // The caption covers its whole button, so it is taken out of hit testing to leave the
            // pointer to the button.
            caption.RaycastTarget = false;
        }
    }

    private static GameObject Add(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.AddChild(name);
        go.Transform.Size = new Vector2(w, h);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>
    /// The prose must have at least 119 characters or the slice throws. The tag goes in after the
    /// first 60, leaving 59 behind it: 60 + 1 picture + 59 = 120.
    /// </summary>
    private static string MakeLine()
    {
        const string prose = "潮水退去以後，鹽田上只剩下白色的結晶與濕冷的風。燈塔的光一圈一圈掃過村口，照見那條通往舊碼頭的小路。"
                             + "我握緊口袋裡的玉墜，想起阿婆說過的話：夜裡聽見有人喊你的名字，千萬不要回頭。可是那聲音，分明是弟弟的。"
                             + "他在霧裡叫我，一聲比一聲近，像是就站在我身後。";
        var text = prose[..119];
        return text[..60] + "<sprite=0>" + text[60..];
    }

    private sealed class Textures
    {
        public readonly Sprite Background = new("Background", Fill(1920, 1080, (x, y) => (0.1f + 0.2f * x, 0.15f, 0.25f + 0.2f * y, 1f)));
        public readonly Sprite Cg = new("CG", Fill(1920, 1080, (x, y) => (0.8f * y, 0.5f, 0.6f * x, 0.8f)));
        public readonly Sprite Character = new("Character", Fill(700, 1000, (x, y) =>
        {
            // An ellipse centred at (0.5, 0.55): the factor 3 narrows it to about 0.24 of the
            // width either side, against about 0.42 of the height. The centre gives 0 and is
            // opaque; the corner (0, 0) gives about 1.05 and is clear.
            float dx = x - 0.5f, dy = y - 0.55f;
            bool inside = dx * dx * 3 + dy * dy < 0.18f;
            return (0.85f, 0.75f * y, 0.7f, inside ? 1f : 0f);
        }));
        /// <summary>
        /// Borders of 24 on a 96-pixel square leave a 48-pixel middle to stretch when the panel is
        /// drawn sliced.
        /// </summary>
        public readonly Sprite Panel = new("Panel", Fill(96, 96, (x, y) => (0.1f, 0.12f, 0.16f, 0.85f))) { Border = new SpriteBorder(24, 24, 24, 24) };
        public readonly Sprite Icon = new("Jade", Fill(48, 48, (x, y) => (0.3f, 0.8f, 0.5f, 1f)));

        private static Texture2D Fill(int w, int h, Func<float, float, (float R, float G, float B, float A)> colour)
        {
            var px = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The callback receives fractions from 0 up to but not including 1, and must
                // return channels within 0 to 1 because the byte casts below do not clamp.
                var (r, g, b, a) = colour(x / (float)w, y / (float)h);
                // Rows follow one another with four bytes per pixel, so x = 1, y = 2 in the
                // 48-wide icon starts at byte (2 * 48 + 1) * 4 = 388.
                int i = (y * w + x) * 4;
                px[i] = (byte)(r * 255);
                px[i + 1] = (byte)(g * 255);
                px[i + 2] = (byte)(b * 255);
                px[i + 3] = (byte)(a * 255);
            }
            return new Texture2D("StoryFrame", w, h, px);
        }
    }
}
