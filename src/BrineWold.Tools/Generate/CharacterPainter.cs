/*
 * Turns a sprite name and seed into a finished bitmap for one layer of a character. Paint parses
 * the name, looks up the style, seeds a single random source and hands the canvas to Body, Head or
 * Expression. The rest draws the body: Body lays down neck and torso, takes colours from
 * GarmentColours, and calls GarmentDetails inside the torso clip. Pt and Line serve all the
 * layers. Random draws come from one sequence, so adding, removing or moving one changes
 * everything drawn from it afterwards.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Paints the three stacked layers of a character on one 800 x 1000 canvas: the body (with the
/// neck), the head (face, ears, nose and hair) and the expression (eyes, brows, mouth). The
/// layers share the head position of the character's style, so any expression fits any head.
/// </summary>
public static partial class CharacterPainter
{
    public const int W = 800, H = 1000;

    /// <summary>
    /// The three layers are made by separate calls and meet only through the shared style and
    /// canvas size. The caller receives the bitmap and must dispose of it.
    /// </summary>
    public static SKBitmap Paint(string spriteName, string layerHint, ulong seed)
    {
        var parsed = CharacterStyle.Parse(spriteName);
        // When the name cannot be parsed, the whole sprite name serves as the character, the hint
        // as the layer and "Default" as the variant.
        string character = parsed?.Char ?? spriteName;
        string layer = parsed?.Layer ?? layerHint;
        string variant = parsed?.Variant ?? "Default";
        var style = CharacterStyle.For(character);
        var rng = new Rng(seed);
        var bmp = Ink.NewBitmap(W, H);
        using (var c = new SKCanvas(bmp))
        {
            switch (layer)
            {
                case "Body": Body(c, style, variant, rng); break;
                case "Head": Head(c, style, variant, rng); break;
                // Any layer name other than Body or Head is painted as an expression.
                default: Expression(c, style, variant, rng); break;
            }
        }
        // Runs once the canvas is disposed and works on the bitmap itself. The XOR gives the grain
        // a different seed from rng, yet one still fixed by the caller's seed.
        if (layer != "Expression")
            Ink.Grain(bmp, seed ^ 0xC0FFEEUL, 0.8f);
        return bmp;
    }

    /// <summary>
    /// Converts head units to canvas pixels, with positive dy pointing down. At a scale of 0.8, a
    /// dx of 38 lands 30.4 pixels right of HeadX.
    /// </summary>
    private static SKPoint Pt(CharacterStyle s, float dx, float dy) => new(s.HeadX + dx * s.Scale, s.HeadY + dy * s.Scale);

    /// <summary>
    /// Makes a new outline paint on each call, so the caller has to dispose of it.
    /// </summary>
    private static SKPaint Line(float w = Ink.Line) => Ink.Stroke(Palette.Ink, w, 0.9f);

    // ---------- body ----------

    private static void Body(SKCanvas c, CharacterStyle s, string variant, Rng rng)
    {
        // Called before any other drawing because a variant with no known colour word takes a
        // random draw here, ahead of the blots and folds.
        var (garment, shade, trim) = GarmentColours(s, variant, rng);
        // The shoulder line, from which all garment heights are measured. It lies 158 units below
        // the head's centre and an adult chin is at 118, so about 40 units of neck show.
        float sy = s.HeadY + 158 * s.Scale;
        float half = s.ShoulderHalf;
        float hx = s.HeadX;
        // An old body stoops: the shoulders round forward and drop on one side.
        float drop = s.Old ? 18 : 0;
        // Neck first, so the collar covers its foot.
        using (var neck = new SKPath())
        {
            // The neck starts at 70, above the chin, so its top edge is hidden when the head layer
            // is laid over it.
            var a = Pt(s, -34, 70); var b = Pt(s, 34, 70);
            neck.MoveTo(a); neck.LineTo(b); neck.LineTo(b.X + 6, sy + 20); neck.LineTo(a.X - 6, sy + 20); neck.Close();
            Ink.WashPath(c, neck, Palette.Mix(Palette.SkinShade, Palette.Ink, 0.25f), Palette.Skin);
            using var ink = Line();
            c.DrawLine(a, new SKPoint(a.X - 6, sy + 10), ink);
            c.DrawLine(b, new SKPoint(b.X + 6, sy + 10), ink);
        }
        using var torso = new SKPath();
        torso.MoveTo(hx - 60 * s.Scale, sy);
        // Only this side of the torso uses drop; the right side keeps its height, which makes the
        // stoop uneven.
        torso.CubicTo(hx - half * 0.6f, sy + 8, hx - half, sy + 40 + drop, hx - half - 8, sy + 110 + drop);
        // The hem runs 10 pixels below the canvas, so its outline never shows as a line along the
        // bottom edge. It flares 22 pixels past the shoulders for an adult and 4 for a child.
        torso.LineTo(hx - half - (s.Child ? 4 : 22), H + 10);
        torso.LineTo(hx + half + (s.Child ? 4 : 22), H + 10);
        torso.LineTo(hx + half + 8, sy + 110);
        torso.CubicTo(hx + half, sy + 40, hx + half * 0.6f, sy + 8, hx + 60 * s.Scale, sy);
        torso.Close();
        Ink.WashPath(c, torso, garment, shade);
        c.Save();
        // Blots, folds and garment details are all held inside the torso by this clip, so they may
        // overshoot its edges freely. Restore must come after GarmentDetails.
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        Ink.Blots(c, rng, torso.Bounds, Palette.Mix(shade, Palette.Ink, 0.3f), 6, 40, 140, 0.08f, 0.2f);
        // Arms hang at the sides: a fold line marks each one off from the chest.
        using var fold = Ink.Stroke(Palette.A(Palette.Ink, 0.75f), Ink.Line, 1.2f, 11);
        c.DrawLine(hx - half + 48, sy + 120, hx - half + 40, H, fold);
        c.DrawLine(hx + half - 48, sy + 120, hx + half - 40, H, fold);
        using var soft = Ink.Stroke(Palette.A(Palette.Ink, 0.35f), 2f, 1.4f, 5);
        for (int i = 0; i < 4; i++)
        {
            // Creases start at least 60 pixels inside the shoulders, so ShoulderHalf has to be
            // above 60 for the range to run the right way. X is drawn before Y.
            float x = hx + rng.Range(-half + 60, half - 60), y = sy + rng.Range(160, 460);
            c.DrawLine(x, y, x + rng.Range(-20, 20), y + rng.Range(40, 120), soft);
        }
        GarmentDetails(c, s, variant, sy, half, garment, shade, trim, rng);
        c.Restore();
        // The outline waits for Restore, as the clip would cut off its outer half. The name
        // differs from ink because C# does not let a method reuse the name of a local from a
        // nested block here.
        using var ink2 = Line();
        c.DrawPath(torso, ink2);
        // Compares the variant as written, including capitals. The camera is drawn last, over the
        // outline, and its centre at (70, 300) hides the lower end of the strap, which stops at
        // (90, 300).
        if (s.Char == "Lin" && (variant == "Default" || variant == "Save"))
            Camera(c, hx + 70, sy + 300);
    }

    /// <summary>
    /// Returns garment, shade and trim in that order. The first matching word wins, so "darkred"
    /// comes out red. This settles colour for any character; GarmentDetails reads the variant again
    /// to choose the cut.
    /// </summary>
    private static (SKColor, SKColor, SKColor) GarmentColours(CharacterStyle s, string variant, Rng rng)
    {
        string v = variant.ToLowerInvariant();
        if (v.Contains("yin") || v.Contains("mourn") || v.Contains("white") || v.Contains("funeral"))
            return (Palette.Mix(Palette.Bone, Palette.Fog1, 0.3f), Palette.Fog2, Palette.RustPale);
        if (v.Contains("betty") || v.Contains("coat"))
            return (Palette.Rust, Palette.RustDeep, Palette.Bone);
        if (v.Contains("red"))
            return (Palette.Lacquer, Palette.LacquerDeep, Palette.Ink);
        // Uses the character's own garment mixed half and half with a night teal, so the clothes
        // stay recognisable.
        if (v.Contains("wet") || v.Contains("dark") || v.Contains("ghost"))
            return (Palette.Mix(s.Garment, Palette.TealNight, 0.5f), Palette.TealNight, s.Trim);
        if (v == "default" || v == "save")
            return (s.Garment, s.GarmentShade, s.Trim);
        // An unknown variant gets one random base colour, and the shade is derived from it with 45
        // per cent ink to keep the pair matched.
        var g = rng.Pick(new[] { Palette.Fog3, Palette.Teal, Palette.Rust, Palette.Fog4 });
        return (g, Palette.Mix(g, Palette.Ink, 0.45f), s.Trim);
    }

    /// <summary>
    /// Adds collars, buttons, pockets and the like over the washed torso. Offsets are canvas pixels
    /// from the neck's centre line and the shoulder line, so they do not grow or shrink with Scale.
    /// Expects the torso clip to be active. Lin's two special outfits return early; everything else
    /// goes through the switch.
    /// </summary>
    private static void GarmentDetails(SKCanvas c, CharacterStyle s, string variant, float sy, float half, SKColor garment, SKColor shade, SKColor trim, Rng rng)
    {
        float hx = s.HeadX;
        using var ink = Line();
        using var thin = Ink.Stroke(Palette.Ink, 2f, 0.6f);
        string v = variant.ToLowerInvariant();
        if (s.Char == "Lin" && v.Contains("yin"))
        {
            // Coarse hemp mourning robe: crossed collar, rope belt, loose weave lines.
            using var weave = Ink.Stroke(Palette.A(Palette.Fog4, 0.35f), 1.5f, 1.8f, 3);
            // Rows are 26 pixels apart and each end moves by up to 3 on its own, so the weave
            // looks uneven. The number of draws depends on how far the shoulder line is from the
            // bottom.
            for (float y = sy + 30; y < H; y += 26)
                c.DrawLine(hx - half, y + rng.Range(-3, 3), hx + half, y + rng.Range(-3, 3), weave);
            using (var collar = new SKPath())
            {
                // The second MoveTo starts a separate line in the same path. At a depth of 140 the
                // first line is near x = -3 and the second stops at -5, so one side of the collar
                // tucks under the other.
                collar.MoveTo(hx - 70, sy); collar.LineTo(hx + 40, sy + 230); collar.MoveTo(hx + 70, sy); collar.LineTo(hx - 5, sy + 140);
                c.DrawPath(collar, ink);
            }
            using var rope = Ink.Stroke(Palette.RustPale, 9, 1.5f);
            c.DrawLine(hx - half, sy + 400, hx + half, sy + 390, rope);
            // A thin dark line down the middle of the same belt gives the rope a core.
            c.DrawLine(hx - half, sy + 400, hx + half, sy + 390, thin);
            c.DrawLine(hx + 40, sy + 395, hx + 60, sy + 520, rope);
            return;
        }
        if (s.Char == "Lin" && (v.Contains("betty") || v.Contains("coat")))
        {
            // A long rust coat with wide bone lapels and a belt.
            using (var lapel = new SKPath())
            {
                // One closed shape makes both lapels, narrowing from 130 pixels either side to 20
                // where they meet the front.
                lapel.MoveTo(hx - 60, sy); lapel.LineTo(hx - 130, sy + 70); lapel.LineTo(hx - 20, sy + 300); lapel.LineTo(hx, sy + 300);
                lapel.LineTo(hx + 20, sy + 300); lapel.LineTo(hx + 130, sy + 70); lapel.LineTo(hx + 60, sy); lapel.Close();
                Ink.WashPath(c, lapel, Palette.Bone, Palette.BoneWarm);
                c.DrawPath(lapel, ink);
            }
            // The belt spans the full shoulder width and covers 40 pixels; the buckle stands 6
            // pixels proud above and below, and the front seam starts at its lower edge.
            c.DrawRect(new SKRect(hx - half, sy + 380, hx + half, sy + 420), Ink.Fill(Palette.RustDeep));
            c.DrawRect(new SKRect(hx - 22, sy + 374, hx + 22, sy + 426), ink);
            c.DrawLine(hx, sy + 426, hx, H, ink);
            return;
        }
        switch (s.Char)
        {
            case "Lin":
                // Field jacket open over a bone shirt; the camera strap crosses it.
                using (var shirt = new SKPath())
                {
                    shirt.MoveTo(hx - 55, sy); shirt.LineTo(hx + 55, sy); shirt.LineTo(hx + 40, H); shirt.LineTo(hx - 40, H); shirt.Close();
                    Ink.WashPath(c, shirt, Palette.Bone, Palette.BoneWarm);
                    c.DrawPath(shirt, ink);
                }
                // Pockets are measured from the shoulder edge, so they move outwards on a broader
                // body while the shirt keeps its width.
                c.DrawRect(new SKRect(hx - half + 70, sy + 280, hx - half + 150, sy + 340), ink);
                c.DrawRect(new SKRect(hx + half - 150, sy + 280, hx + half - 70, sy + 340), ink);
                using (var strap = Ink.Stroke(Palette.Ink, 7, 0.8f))
                    c.DrawLine(hx - 120, sy + 10, hx + 90, sy + 300, strap);
                break;
            case "Su":
                // Side-fastened blouse with cloth knot buttons, and a rust apron.
                using (var edge = new SKPath())
                {
                    // The opening curves from the neck to the right side and drops straight down.
                    // The apron, drawn later and 120 pixels wide each way, covers it from 330
                    // down.
                    edge.MoveTo(hx - 20, sy + 5); edge.QuadTo(hx + 40, sy + 40, hx + 90, sy + 120); edge.LineTo(hx + 90, H);
                    c.DrawPath(edge, ink);
                }
                for (int i = 0; i < 4; i++)
                    c.DrawCircle(hx + 40 + i * 14, sy + 40 + i * 22, 6, Ink.Fill(Palette.Ink));
                using (var apron = new SKPath())
                {
                    // Reaches 20 pixels past the bottom of the canvas, so the apron's lower edge
                    // is out of sight.
                    apron.AddRoundRect(new SKRect(hx - 120, sy + 330, hx + 120, H + 20), 30, 30);
                    Ink.WashPath(c, apron, Palette.Rust, Palette.RustDeep);
                    c.DrawPath(apron, ink);
                }
                break;
            case "Chen":
                // A buttoned grey cadre jacket with four pockets.
                c.DrawLine(hx, sy + 20, hx, H, ink);
                // Buttons sit 14 pixels right of the seam, at depths from 70 to 430.
                for (int i = 0; i < 5; i++)
                    c.DrawCircle(hx + 14, sy + 70 + i * 90, 7, Ink.Fill(Palette.Ink));
                foreach (var r in new[] { new SKRect(hx - 150, sy + 110, hx - 60, sy + 180), new SKRect(hx + 60, sy + 110, hx + 150, sy + 180),
                             new SKRect(hx - 160, sy + 360, hx - 50, sy + 460), new SKRect(hx + 50, sy + 360, hx + 160, sy + 460) })
                {
                    c.DrawRect(r, thin);
                    // The top line runs 4 pixels past each side of the pocket, which makes it read
                    // as a flap.
                    c.DrawLine(r.Left - 4, r.Top, r.Right + 4, r.Top, ink);
                }
                using (var collar = new SKPath())
                {
                    collar.MoveTo(hx - 70, sy - 5); collar.LineTo(hx - 10, sy + 50); collar.LineTo(hx + 10, sy + 50); collar.LineTo(hx + 70, sy - 5);
                    c.DrawPath(collar, ink);
                }
                break;
            case "Qiao":
                // The red jacket: toggles down the front, the hem dark with marsh water.
                c.DrawLine(hx, sy + 20, hx, H, ink);
                for (int i = 0; i < 4; i++)
                {
                    float y = sy + 70 + i * 80;
                    c.DrawLine(hx - 26, y, hx + 26, y, ink);
                    c.DrawCircle(hx + 26, y, 6, Ink.Fill(Palette.Bone));
                }
                // Clear at the top and 0.7 opaque at the hem. The rectangle is wider than the
                // flared torso, and the clip trims it to the jacket.
                Ink.VerticalWash(c, new SKRect(hx - half - 30, H - 170, hx + half + 30, H), new[] { Palette.A(Palette.TealNight, 0), Palette.A(Palette.TealNight, 0.7f) });
                using (var collar = new SKPath())
                {
                    collar.AddRoundRect(new SKRect(hx - 70, sy - 16, hx + 70, sy + 24), 16, 16);
                    Ink.WashPath(c, collar, Palette.LacquerDeep, Palette.Ink);
                    c.DrawPath(collar, ink);
                }
                break;
            case "Wu":
                // White coat over a grey sweater, a stethoscope round the neck.
                using (var sweater = new SKPath())
                {
                    // The sweater tapers from 70 to 30 pixels each side; the two lines below carry
                    // on from those corners as the coat's front edges.
                    sweater.MoveTo(hx - 70, sy); sweater.LineTo(hx + 70, sy); sweater.LineTo(hx + 30, sy + 380); sweater.LineTo(hx - 30, sy + 380); sweater.Close();
                    Ink.WashPath(c, sweater, Palette.Fog3, Palette.Fog4);
                    c.DrawPath(sweater, ink);
                }
                c.DrawLine(hx - 30, sy + 380, hx - 40, H, ink);
                c.DrawLine(hx + 30, sy + 380, hx + 40, H, ink);
                c.DrawRect(new SKRect(hx + 60, sy + 120, hx + 140, sy + 160), thin);
                using (var tube = Ink.Stroke(Palette.Ink, 5, 0.5f))
                using (var path = new SKPath())
                {
                    // Both tubes end at (10, 280). The disc has its centre at 296 and a radius of
                    // 16, so its top edge touches that point.
                    path.MoveTo(hx - 70, sy + 5); path.CubicTo(hx - 90, sy + 200, hx - 20, sy + 260, hx + 10, sy + 280);
                    path.MoveTo(hx + 70, sy + 5); path.CubicTo(hx + 80, sy + 120, hx + 50, sy + 200, hx + 10, sy + 280);
                    c.DrawPath(path, tube);
                    c.DrawCircle(hx + 10, sy + 296, 16, Ink.Fill(Palette.Fog3));
                    c.DrawCircle(hx + 10, sy + 296, 16, ink);
                }
                break;
            case "Mei":
                // A knitted cardigan open over a bone blouse.
                using (var blouse = new SKPath())
                {
                    blouse.MoveTo(hx - 60, sy); blouse.LineTo(hx + 60, sy); blouse.LineTo(hx + 50, H); blouse.LineTo(hx - 50, H); blouse.Close();
                    Ink.WashPath(c, blouse, Palette.Bone, Palette.BoneWarm);
                    c.DrawPath(blouse, ink);
                }
                using (var knit = Ink.Stroke(Palette.A(Palette.RustDeep, 0.5f), 2f, 0.6f))
                {
                    // Ribs start 10 pixels in from the shoulder and stop short of the blouse,
                    // leaning 4 pixels outwards as they fall. The right-hand loop mirrors this.
                    for (float x = hx - half + 10; x < hx - 60; x += 22) c.DrawLine(x, sy + 60, x - 4, H, knit);
                    for (float x = hx + 70; x < hx + half; x += 22) c.DrawLine(x, sy + 60, x + 4, H, knit);
                }
                for (int i = 0; i < 4; i++)
                    c.DrawCircle(hx - 70, sy + 120 + i * 100, 7, Ink.Fill(Palette.BoneWarm));
                break;
            default:
                // Any character without a case of its own gets a plain front seam and a V collar
                // 70 pixels deep.
                c.DrawLine(hx, sy + 20, hx, H, ink);
                using (var collar = new SKPath())
                {
                    collar.MoveTo(hx - 60, sy); collar.LineTo(hx, sy + 70); collar.LineTo(hx + 60, sy);
                    c.DrawPath(collar, ink);
                }
                break;
        }
    }

    /// <summary>
    /// Draws the camera centred on x and y at a fixed pixel size of 120 by 76, whatever the style's
    /// scale. Parts go from back to front: case, band, lens rings, glint, and then the outlines, so
    /// that no fill covers a line.
    /// </summary>
    private static void Camera(SKCanvas c, float x, float y)
    {
        var r = new SKRect(x - 60, y - 38, x + 60, y + 38);
        c.DrawRoundRect(r, 10, 10, Ink.Fill(Palette.Ink));
        c.DrawRect(new SKRect(x - 56, y - 10, x + 56, y + 6), Ink.Fill(Palette.Fog4));
        c.DrawCircle(x + 6, y + 2, 26, Ink.Fill(Palette.Fog4));
        c.DrawCircle(x + 6, y + 2, 18, Ink.Fill(Palette.TealNight));
        c.DrawCircle(x + 1, y - 4, 5, Ink.Fill(Palette.A(Palette.Bone, 0.7f)));
        using var ink = Line();
        c.DrawRoundRect(r, 10, 10, ink);
        c.DrawCircle(x + 6, y + 2, 26, ink);
    }
}
