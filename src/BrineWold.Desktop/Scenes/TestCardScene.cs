/*
 * Fills a scene with one full-canvas root and a set of sample objects under it, each exercising a
 * different drawing or input feature. Build paints three small textures in memory through Checker,
 * Star and Gradient, which write their pixels with Put, then shares the resulting sprites among
 * the samples. Place turns a canvas rect into a child object, so the public rects here are both
 * the layout and the positions other code can look up. The video, text field and slider samples
 * also get a helper component that drives or watches them.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Particles;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Scenes;

/// <summary>
/// The window's test card (--scene 99): everything the renderer can draw, at fixed places, so a new machine,
/// a font change or a driver problem shows at a glance, and the window smoke tests know where to look.
/// Built in code, it needs nothing from content/ except the fonts.
/// </summary>
public sealed class TestCardScene : ISceneDefinition
{
    public const int BuildIndex = 99;

    public const string Title = "鹽沼村 BrineWold 盐沼村";
    public const string Paragraph =
        "潮水退去的時候，村裡的人都會走到鹽田邊上，看著白色的結晶在夕陽下閃光。老人們說，那是海的眼淚，也是祖先留給我們的禮物。" +
        "可是今年的鹽田卻一片灰暗，沒有人知道為什麼，只有那個失蹤的孩子曾經在夜裡看見過燈火。";

    /// <summary>Where the title's rect is, in canvas units (x, y bottom-left).</summary>
    public static readonly Rect TitleRect = new(160, 890, 1600, 140);

    /// <summary>Where the checkered picture is.</summary>
    public static readonly Rect PictureRect = new(160, 400, 480, 320);

    /// <summary>Where the stand-in video plays.</summary>
    public static readonly Rect VideoRect = new(1480, 190, 180, 100);

    /// <summary>Where the text field is.</summary>
    public static readonly Rect EntryRect = new(1680, 190, 200, 100);

    /// <summary>Where the slider's track is (0 at its left end, 100 at its right).</summary>
    public static readonly Rect SliderRect = new(340, 300, 300, 40);

    public static readonly Color BackgroundColor = Color.FromBytes(0x20, 0x28, 0x30);
    public static readonly Color CheckerA = Color.FromBytes(0xF0, 0x90, 0x30);
    public static readonly Color CheckerB = Color.FromBytes(0x20, 0xA0, 0xA0);

    /// <summary>The half-faded group's top picture, over the left half of its white one.</summary>
    public static readonly Color FadedTopColor = Color.FromBytes(0xE0, 0x30, 0x30);

    public string Name => "TestCard";

    /// <summary>
    /// Creation order is draw order among siblings, so a sample added later covers an earlier one
    /// where they overlap.
    /// </summary>
    public void Build(Scene scene)
    {
        var root = scene.CreateRoot("TestCard");
        root.Transform.Size = new Vector2(1920, 1080);
        root.Transform.LocalPosition = new Vector3(960, 540, 0);
        // A parent's graphic is drawn before its children, which makes this the backdrop for
        // everything else.
        root.AddComponent<Image>().Color = BackgroundColor;

        var checker = new Sprite("Checker", Checker(64, 8));
        var star = new Sprite("Star", Star(64));
        var gradient = new Sprite("Gradient", Gradient(128));

        var title = Place(root, "Title", TitleRect);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = Title;
        titleLabel.FontSize = 88;
        titleLabel.Alignment = TextAlignment.Center;
        titleLabel.Color = Color.White;

        Place(root, "Picture", PictureRect).AddComponent<Image>().Sprite = checker;

        var rich = Place(root, "RichText", new Rect(760, 560, 1000, 160)).AddComponent<Label>();
        rich.Text = "<color=#FFD060>金色</color>的鹽田 <sprite=0> 與<b>潮水</b> tide";
        rich.FontSize = 56;
        // The set has a single entry, the star, which the sprite tag with index 0 in the text
        // refers to.
        rich.SpriteSet = new SpriteSet("TestCardIcons", [star]);
        rich.Alignment = TextAlignment.Left;

        var paragraph = Place(root, "Paragraph", new Rect(760, 300, 1000, 240)).AddComponent<Label>();
        paragraph.Text = Paragraph;
        paragraph.FontSize = 36;
        paragraph.Color = Color.FromHex("#D8E0E8");
        paragraph.Outline = true;

        var rotated = Place(root, "Rotated", new Rect(660, 760, 100, 100));
        // Turned by 30 degrees, the 100 unit square has axis-aligned bounds of about 137 by 137,
        // and those are what SceneWalker tests against the clip.
        rotated.Transform.LocalRotationZ = 30;
        rotated.AddComponent<Image>().Sprite = star;

        var ring = Place(root, "Ring", new Rect(100, 100, 200, 200)).AddComponent<Image>();
        ring.Sprite = gradient;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;

        var bar = Place(root, "Bar", new Rect(360, 180, 400, 40)).AddComponent<Image>();
        bar.Color = Color.FromHex("#60C060");
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        var faded = Place(root, "Faded", new Rect(360, 100, 400, 50));
        // An alpha below 1 on an object with children makes SceneWalker open a group layer; at 1
        // the two pictures would be drawn straight to the canvas and this path would go untested.
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Place(faded, "Inner", new Rect(360, 100, 400, 50)).AddComponent<Image>().Color = Color.White;
        // Faded as one picture: where the two overlap, the white under the top one does not show.
        Place(faded, "Top", new Rect(360, 100, 200, 50)).AddComponent<Image>().Color = FadedTopColor;

        var clip = Place(root, "Clip", new Rect(820, 100, 300, 150));
        clip.AddComponent<RectMask>();
        // Larger than its mask on every side, by 100 units left and right, 60 below and 90 above,
        // so a clip that fails shows as checkers outside the mask's rect.
        Place(clip, "Clipped", new Rect(720, 40, 500, 300)).AddComponent<Image>().Sprite = checker;

        var light = Place(root, "Light", new Rect(1200, 60, 240, 240));
        var mask = light.AddComponent<RectMask>();
        // Ellipse alone is enough to select the soft mask path in SceneWalker. With a softness of
        // 40 on a 240 unit square, SoftMaskShapes gives a circle of radius 120 that is solid out
        // to about 80 units and fades from there to the rim.
        mask.Ellipse = true;
        mask.Softness = 40;
        Place(light, "Revealed", new Rect(1120, 0, 400, 360)).AddComponent<Image>().Sprite = checker;

        // The small rect only sets the centre, (1300, 780). Particles move in world space and are
        // clipped by the surrounding clip, not by this rect.
        var sparks = Place(root, "Sparks", new Rect(1290, 770, 20, 20)).AddComponent<ParticleEmitter>();
        sparks.Sprite = star;
        sparks.Color = Color.FromHex("#FFC040");
        sparks.Loop = true;
        sparks.Duration = 1f;
        sparks.Rate = 30;
        sparks.Burst = 8;
        sparks.Speed = 160;
        sparks.Spread = 70;
        sparks.Gravity = 120;
        sparks.Lifetime = 1.2f;
        sparks.StartSize = 22;
        sparks.EndSizeScale = 0.3f;
        sparks.PlayOnAwake = true;

        var video = Place(root, "Video", VideoRect);
        // Added before the image because its Frame is the texture the sprite on the next line
        // shows.
        var player = video.AddComponent<TestCardVideo>();
        video.AddComponent<Image>().Sprite = new Sprite("VideoFrame", player.Frame);

        var entry = Place(root, "Entry", EntryRect);
        entry.AddComponent<Image>().Color = Color.FromHex("#101418");
        // Inset 12 units on the left and right, giving a text rect 176 wide. The numbers are
        // canvas units although the parent is the entry.
        var entryText = Place(entry, "Text", new Rect(EntryRect.X + 12, EntryRect.Y, EntryRect.Width - 24, EntryRect.Height)).AddComponent<Label>();
        entryText.FontSize = 40;
        entryText.Alignment = TextAlignment.Left;
        entryText.Color = Color.White;
        var field = entry.AddComponent<InputField>();
        field.TextComponent = entryText;
        // Field has to be set before the component's Start runs, since Start does nothing when it
        // is null.
        entry.AddComponent<TestCardEntry>().Field = field;

        var track = Place(root, "Slider", SliderRect);
        track.AddComponent<Image>().Color = Color.FromHex("#101418");
        var fill = Place(track, "Fill", SliderRect).AddComponent<Image>();
        fill.Color = Color.FromHex("#E0B040");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The fill and the handle lie over the track. Keeping them out of hit testing leaves
        // pointer hits to the track, the object that carries the slider.
        fill.RaycastTarget = false;
        // Centred on the track's left end, the position for value 0: x runs from 332 to 348, and
        // the handle sticks out 10 units above and below.
        var handle = Place(track, "Handle", new Rect(SliderRect.X - 8, SliderRect.Y - 10, 16, SliderRect.Height + 20)).AddComponent<Image>();
        handle.Color = Color.FromHex("#F0F0F0");
        handle.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MaxValue = 100;
        // With 100 whole steps over a 300 unit track, one step is 3 units.
        slider.WholeNumbers = true;
        slider.FillImage = fill;
        slider.Handle = handle.Transform;
        track.AddComponent<TestCardSlider>().Slider = slider;

        var version = Place(root, "Caption", new Rect(1460, 40, 440, 60)).AddComponent<Label>();
        version.Text = "測試卡 test card · 99";
        version.FontSize = 30;
        version.Alignment = TextAlignment.BottomRight;
        version.Color = Color.FromHex("#8090A0");
    }

    /// <summary>A child whose rect sits at <paramref name="rect"/> in canvas units, whatever its parent.</summary>
    private static GameObject Place(GameObject parent, string name, Rect rect)
    {
        var go = parent.AddChild(name);
        go.Transform.Size = new Vector2(rect.Width, rect.Height);
        // Sets the world position, so the parent's own offset drops out: Inner has the same rect
        // as its parent Faded and lands exactly on it. Using the rect's centre is right only while
        // the pivot is in the middle.
        go.Transform.Position = new Vector3(rect.Center.X, rect.Center.Y, 0);
        return go;
    }

    private static Texture2D Checker(int size, int cells)
    {
        var px = new byte[size * size * 4];
        // Whole pixels per cell, 64 / 8 = 8 here. More cells than pixels would give 0 and make the
        // divisions below throw.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Cell column plus cell row decides the colour: pixel (0, 0) gives 0 and CheckerA, (8,
            // 0) gives 1 and CheckerB, (8, 8) gives 2 and CheckerA again.
            var c = ((x / cell) + (y / cell)) % 2 == 0 ? CheckerA : CheckerB;
            Put(px, (y * size + x) * 4, c.R, c.G, c.B, 1);
        }
        return new Texture2D("Checker", size, size, px);
    }

    private static Texture2D Star(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Sampled at pixel centres and scaled to run from -1 to 1, which keeps the shape
            // symmetric in an even-sized picture.
            float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
            float angle = MathF.Atan2(dy, dx);
            // The cosine peaks five times per turn, making five points. The outline swings between
            // 0.15 and 0.95, so the tips stay inside the picture.
            float radius = 0.55f + 0.4f * MathF.Cos(5 * angle);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // Multiplying by r turns the distance to the outline into pixels, so the edge fades
            // over one pixel: half a pixel inside gives 0.5.
            float a = Math.Clamp((radius - d) * r, 0, 1);
            // Only alpha falls at the edge while the colour stays full, because TextureCache
            // multiplies colour by alpha on upload.
            Put(px, (y * size + x) * 4, 1, 0.85f, 0.3f, a);
        }
        return new Texture2D("Star", size, size, px);
    }

    /// <summary>
    /// Red rises with x and blue falls with y, so a flipped or mirrored picture is easy to tell.
    /// </summary>
    private static Texture2D Gradient(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            Put(px, (y * size + x) * 4, x / (float)size, 0.4f, 1 - y / (float)size, 1);
        return new Texture2D("Gradient", size, size, px);
    }

    /// <summary>
    /// The index is a byte offset, four per pixel, and channels must lie in 0 to 1 since nothing is
    /// clamped. Fractions are cut off, so 0.85 becomes 216.
    /// </summary>
    private static void Put(byte[] px, int i, float r, float g, float b, float a)
    {
        px[i] = (byte)(r * 255);
        px[i + 1] = (byte)(g * 255);
        px[i + 2] = (byte)(b * 255);
        px[i + 3] = (byte)(a * 255);
    }
}
