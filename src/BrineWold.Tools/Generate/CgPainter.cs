/*
 * Turns a picture name and a seed into a finished 1920 x 1080 bitmap. Paint tests the lower-cased
 * name for words: one ordered list of tests picks the place, which ScenePainter paints, and a
 * second picks the moment drawn over it. Separate tests then add blood, cracks and the memory wash
 * on top. The private helpers and Figure draw straight onto the canvas they are given, so call
 * order decides what covers what. Random placement comes from one seeded generator, so an added or
 * removed draw shifts the values taken after it.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The full-screen story pictures: a place from <see cref="ScenePainter"/> with the moment of the
/// story drawn into it (a figure on the pier, the red jacket in the reeds, banners at a funeral).
/// </summary>
public static class CgPainter
{
    /// <summary>
    /// The positions in Paint are plain pixel numbers chosen for this size, so changing these
    /// constants does not move the figures.
    /// </summary>
    public const int W = 1920, H = 1080;

    public static SKBitmap Paint(string name, ulong seed)
    {
        var rng = new Rng(seed);
        string n = name.ToLowerInvariant();
        // Matches anywhere in the name, so words must be given in lower case and the order of
        // tests matters. "CG_Warehouse" also contains "house", which is why the warehouse test
        // stands before the house test in the list of places.
        bool Has(params string[] words) => words.Any(w => n.Contains(w));
        // The place comes from the name's place words; the moment is laid over it from the rest.
        ScenePainter.Kind kind =
            Has("pan") ? ScenePainter.Kind.BrinePans :
            Has("warehouse", "storehouse") ? ScenePainter.Kind.Warehouse :
            Has("clinic", "hospital") ? ScenePainter.Kind.Clinic :
            Has("temple", "shrine") ? ScenePainter.Kind.Temple :
            Has("funeral", "festival", "village", "street") ? ScenePainter.Kind.Village :
            Has("house", "room", "baby", "chen", "doll") ? ScenePainter.Kind.House :
            Has("arrival", "pier", "drowning", "boat") ? ScenePainter.Kind.Shore :
            Has("marsh", "dike", "reed", "redjacket", "excavation", "hand", "light", "ending", "end") ? ScenePainter.Kind.Marsh :
            ScenePainter.KindOf(name, rng.Fork("kind"));
        // The first match wins, and "day" blocks only the night case. "CG_TempleNight" gives
        // "night", so the scene is painted under the name "CG_TempleNight_night"; with no match
        // the name just gains an underscore.
        string light = Has("ending") ? "dawn" : Has("festival", "light", "temple") && !Has("day") ? "night" : Has("arrival", "funeral") ? "dusk" : "";
        var bmp = ScenePainter.Paint(name + "_" + light, W, H, seed, kind);
        using var c = new SKCanvas(bmp);
        // Used in two ways: as an extra figure inside some of the cases below, and as a case of
        // its own near the end of the chain.
        bool red = Has("qiao", "red", "girl", "child", "jacket");
        // One case at most is drawn, so specific words come before general ones. "CG_RedJacket"
        // matches nothing until the red case, while a name with both "red" and "doll" stops at the
        // doll and gets the red figure as an extra.
        if (Has("arrival"))
            Figure(c, 1250, 900, 420, Palette.Teal, Palette.Ink, false, true);
        else if (Has("funeral"))
        {
            // Centres start 220 apart, from 500 to 1380, and the random shifts keep the row from
            // looking ruled.
            for (int i = 0; i < 5; i++)
                Figure(c, 500 + i * 220 + rng.Range(-30, 30), 960 + rng.Range(-20, 20), 380 + rng.Range(-30, 30), Palette.Bone, Palette.Ink, false, false);
            // Drawn after the mourners, so a banner covers a figure it meets: banners reach down
            // to 740, while heads start near 580.
            for (int i = 0; i < 4; i++)
                Banner(c, 360 + i * 420, 120, 90, 620);
        }
        else if (Has("festival"))
        {
            // The scene already hangs the festival lanterns; a small figure stands under them.
            if (red) ScenePainter.FarFigure(c, 990, 760, 110, Palette.Lacquer, true);
        }
        else if (Has("hand"))
        {
            // A small hand reaching up out of black water, very close.
            Ink.VerticalWash(c, new SKRect(0, 640, W, H), new[] { Palette.A(Palette.TealNight, 0.6f), Palette.A(Palette.Ink, 0.95f) });
            // The fingertips end near y 584, above the water's upper edge at 640. The ripples come
            // afterwards, so their rings cross the arm.
            Hand(c, 960, 1000, 420);
            Ripples(c, 960, 760, rng);
        }
        else if (Has("drowning"))
        {
            Ink.VerticalWash(c, new SKRect(0, 560, W, H), new[] { Palette.A(Palette.TealDeep, 0.4f), Palette.A(Palette.TealNight, 0.9f) });
            // Here the rings come before the hand, so the hand covers them.
            Ripples(c, 900, 760, rng);
            Hand(c, 900, 940, 200);
            ScenePainter.Boat(c, 1400, 700, 320, Palette.Mix(Palette.Fog3, Palette.RustDeep, 0.3f));
        }
        else if (Has("excavation"))
        {
            // Men digging in the mud; a red sleeve shows in the pit.
            using (var pit = new SKPath()) { pit.AddOval(new SKRect(640, 820, 1280, 980)); Ink.WashPath(c, pit, Palette.RustDeep, Palette.Ink); }
            ScenePainter.FarFigure(c, 960, 900, 40, Palette.Lacquer, true);
            for (int i = 0; i < 3; i++)
            {
                // Diggers stand at 560, 960 and 1360, each with a spade slanting down to his
                // right.
                float x = 560 + i * 400;
                Figure(c, x, 880, 360, Palette.Fog4, Palette.Ink, false, false);
                using var spade = Ink.Stroke(Palette.Ink, 7, 0.4f);
                c.DrawLine(x + 60, 600, x + 160, 900, spade);
            }
        }
        else if (Has("doll"))
        {
            ObjectPainter.DrawInto(c, "ClayDoll", rng, 760, 430, 520);
            if (red) ScenePainter.FarFigure(c, 1500, 820, 200, Palette.A(Palette.Lacquer, 0.5f), true);
        }
        else if (Has("photo"))
        {
            ObjectPainter.DrawInto(c, "OldPhoto", rng, 560, 140, 800);
        }
        else if (Has("baby"))
        {
            ObjectPainter.DrawInto(c, "Baby", rng, 760, 500, 420);
            Figure(c, 1400, 1000, 560, Palette.Fog4, Palette.Fog2, false, false);
        }
        else if (Has("chen"))
        {
            Figure(c, 800, 1000, 600, Palette.Fog3, Palette.InkSoft, false, false);
            Figure(c, 1200, 1000, 420, Palette.A(Palette.Lacquer, 0.55f), Palette.Ink, true, false);
        }
        else if (Has("warehouse"))
        {
            // A small red jacket hangs from a nail where nobody would leave it.
            ScenePainter.FarFigure(c, 960, 640, 150, Palette.Lacquer, true);
            using var nail = Ink.Stroke(Palette.Ink, 4, 0);
            c.DrawLine(960, 440, 960, 470, nail);
        }
        else if (Has("clinic"))
            Figure(c, 960, 720, 300, Palette.Bone, Palette.Fog1, false, false);
        else if (Has("temple"))
            ScenePainter.FarFigure(c, 960, 700, 120, Palette.Lacquer, true);
        else if (Has("pan"))
        {
            Figure(c, 760, 1000, 520, Palette.Teal, Palette.Ink, false, false);
            // The reflection in the brine is not hers.
            c.Save(); c.Scale(1, -0.5f, 0, 1000);
            // The scale above flips the drawing about y 1000 and halves its height, so a point at
            // 840 lands on 1080, the bottom of the frame. The layer fades the whole figure at
            // once, to 110 of 255; fading shape by shape would let the legs show through the
            // garment.
            using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(110) })
            {
                c.SaveLayer(layer);
                Figure(c, 760, 1000, 360, Palette.Lacquer, Palette.Ink, true, false);
                // Blends the layer into the picture; the second restore then ends the flip, so
                // what follows is drawn upright.
                c.Restore();
            }
            c.Restore();
            if (red) ScenePainter.FarFigure(c, 1380, 640, 90, Palette.Lacquer, true);
        }
        else if (Has("ending"))
        {
            Figure(c, 900, 860, 260, Palette.Teal, Palette.Ink, false, false);
            Figure(c, 1010, 860, 250, Palette.Rust, Palette.Ink, false, false);
        }
        else if (Has("light"))
        {
            // A lantern carried low over the dike, lighting a red jacket from below.
            using var halo = new SKPaint { IsAntialias = true };
            // The gradient's radius equals the circle's, so the glow reaches zero alpha at the rim
            // and leaves no visible edge.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 760), 420,
                new[] { Palette.A(Palette.BoneWarm, 0.55f), Palette.A(Palette.RustPale, 0.15f), Palette.A(Palette.RustPale, 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(960, 760, 420, halo);
            Figure(c, 960, 900, 330, Palette.Lacquer, Palette.Ink, true, false);
            ScenePainter.Lantern(c, 1060, 700, 26, true);
        }
        else if (red)
        {
            // This range keeps the reeds, 500 to either side, between 200 and 1700 and so inside
            // the frame. They are drawn last to stand in front of the figure.
            float x = rng.Range(700, 1200);
            Figure(c, x, 860, 300, Palette.Lacquer, Palette.Ink, true, false);
            Ink.Reeds(c, rng, x - 500, x + 500, 900, 260, Palette.Mix(Palette.Ink, Palette.TealDeep, 0.3f), 80);
        }
        else if (Has("ghost", "shadow"))
            Figure(c, rng.Range(500, 1400), 900, 420, Palette.A(Palette.Fog1, 0.6f), Palette.Fog3, false, false);
        else if (Has("lin"))
            Figure(c, rng.Range(500, 1400), 950, 480, Palette.Teal, Palette.Ink, false, true);
        else if (rng.Chance(0.5))
            ScenePainter.FarFigure(c, rng.Range(500, 1400), rng.Range(650, 800), 110, Palette.Lacquer, true);
        // These tests are outside the chain, so they can add to any moment and to each other. Each
        // effect gets its own seed derived from the picture's, which leaves the shared generator
        // untouched.
        if (Has("blood"))
            using (var fx = EffectPainter.Paint("Blood", seed ^ 7)) c.DrawBitmap(fx, 0, 0);
        if (Has("crack", "break"))
            using (var fx = EffectPainter.Paint("Cracks", seed ^ 9)) c.DrawBitmap(fx, 0, 0);
        if (Has("memory", "past", "dream"))
        {
            // Memories are washed in faded rust, like an old print, and close in at the edges.
            using var tint = new SKPaint { Color = Palette.A(Palette.RustPale, 0.35f), BlendMode = SKBlendMode.Multiply };
            // Multiply darkens and tints all that is drawn so far, blood and cracks included. The
            // screen pass then lifts the blacks, and the vignette comes last so that its dark
            // edges are not lifted too.
            c.DrawRect(new SKRect(0, 0, W, H), tint);
            using var fadeP = new SKPaint { Color = Palette.A(Palette.Bone, 0.18f), BlendMode = SKBlendMode.Screen };
            c.DrawRect(new SKRect(0, 0, W, H), fadeP);
            Ink.Vignette(c, W, H, 0.6f, Palette.RustDeep);
        }
        // The canvas is disposed on return but the bitmap is not; it belongs to the caller.
        return bmp;
    }

    private static void Hand(SKCanvas c, float x, float bottom, float h)
    {
        using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
        using var arm = new SKPath();
        // All parts scale with h. The palm's top is at 0.78 h and the middle fingers rise 0.21 h
        // above it, so the hand stands about 0.99 h tall.
        float w = h * 0.16f;
        arm.MoveTo(x - w, bottom); arm.LineTo(x - w * 0.8f, bottom - h * 0.55f); arm.LineTo(x + w * 0.8f, bottom - h * 0.55f); arm.LineTo(x + w, bottom); arm.Close();
        var skin = Palette.Mix(Palette.Skin, Palette.Fog3, 0.5f);
        Ink.WashPath(c, arm, skin, Palette.TealNight);
        c.DrawPath(arm, ink);
        // Overlaps the top of the arm, which ends at 0.55 h, and so hides its closing line.
        var palm = new SKRect(x - w * 1.2f, bottom - h * 0.78f, x + w * 1.2f, bottom - h * 0.5f);
        c.DrawOval(palm, Ink.Fill(skin));
        c.DrawOval(palm, ink);
        for (int f = 0; f < 4; f++)
        {
            float fx = palm.Left + palm.Width * (0.15f + f * 0.23f);
            // The two middle fingers are longer, and each finger runs down to the palm's middle so
            // that no gap shows.
            var finger = new SKRect(fx - w * 0.2f, palm.Top - h * (0.16f + (f == 1 || f == 2 ? 0.05f : 0)), fx + w * 0.2f, palm.MidY);
            c.DrawRoundRect(finger, w * 0.2f, w * 0.2f, Ink.Fill(skin));
            c.DrawRoundRect(finger, w * 0.2f, w * 0.2f, ink);
        }
        // A loop of red thread round the wrist.
        using var thread = Ink.Stroke(Palette.Lacquer, 6, 0.5f);
        c.DrawLine(x - w * 0.85f, bottom - h * 0.45f, x + w * 0.85f, bottom - h * 0.47f, thread);
    }

    private static void Ripples(SKCanvas c, float x, float y, Rng rng)
    {
        for (int i = 1; i <= 5; i++)
        {
            // Counting from 1 avoids a division by zero. Alpha falls from 0.6 on the inner ring to
            // 0.2 on the fifth.
            using var p = Ink.Stroke(Palette.A(Palette.Bone, 0.5f / i + 0.1f), 2.5f, 0.6f);
            c.DrawOval(new SKRect(x - 80 * i, y - 14 * i, x + 80 * i, y + 14 * i), p);
        }
    }

    /// <summary>A standing figure from behind or in part, ink-lined, about as tall as h.</summary>
    public static void Figure(SKCanvas c, float x, float ground, float h, SKColor garment, SKColor hair, bool child, bool bag)
    {
        using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
        // This is a radius: a child's head takes a fifth of the height, an adult's 0.15.
        float head = h * (child ? 0.1f : 0.075f);
        float shoulder = h * (child ? 0.15f : 0.13f);
        // Y grows downwards, so this is the neck line, two head radii below the crown. An adult
        // with h 420 on ground 900 has a radius of 31.5 and a neck line at 543.
        float top = ground - h + head * 2;
        float hem = ground - h * (child ? 0.3f : 0.36f);
        // Legs.
        using var legs = Ink.Stroke(Palette.Ink, h * 0.045f, 0.4f);
        // Legs start 10 above the hem and are drawn before the body, which hides their upper ends.
        c.DrawLine(x - shoulder * 0.35f, hem - 10, x - shoulder * 0.4f, ground, legs);
        c.DrawLine(x + shoulder * 0.35f, hem - 10, x + shoulder * 0.42f, ground, legs);
        using var body = new SKPath();
        // The right side mirrors the left in reverse order, so a change to one needs the same
        // change in the other.
        body.MoveTo(x - shoulder * 0.5f, top);
        body.CubicTo(x - shoulder, top + 4, x - shoulder * 1.05f, top + h * 0.05f, x - shoulder * 1.05f, top + h * 0.12f);
        body.LineTo(x - shoulder * 1.2f, hem);
        body.LineTo(x + shoulder * 1.2f, hem);
        body.LineTo(x + shoulder * 1.05f, top + h * 0.12f);
        body.CubicTo(x + shoulder * 1.05f, top + h * 0.05f, x + shoulder, top + 4, x + shoulder * 0.5f, top);
        body.Close();
        Ink.WashPath(c, body, garment, Palette.Mix(garment, Palette.Ink, 0.45f));
        c.DrawPath(body, ink);
        using var fold = Ink.Stroke(Palette.A(Palette.Ink, 0.6f), 2.2f, 0.8f);
        c.DrawLine(x - shoulder * 0.7f, top + h * 0.1f, x - shoulder * 0.8f, hem - h * 0.1f, fold);
        c.DrawLine(x + shoulder * 0.7f, top + h * 0.1f, x + shoulder * 0.8f, hem - h * 0.1f, fold);
        var hr = new SKRect(x - head, top - head * 2.05f, x + head, top + head * 0.1f);
        c.DrawOval(hr, Ink.Fill(hair));
        c.DrawOval(hr, ink);
        if (bag)
        {
            // Starts at 1.3 shoulders, just clear of the hem's 1.2.
            var r = new SKRect(x + shoulder * 1.3f, hem - h * 0.06f, x + shoulder * 2.4f, hem + h * 0.14f);
            c.DrawRoundRect(r, 8, 8, Ink.Fill(Palette.RustDeep));
            c.DrawRoundRect(r, 8, 8, ink);
            c.DrawLine(x + shoulder * 1.1f, hem - h * 0.1f, r.MidX, r.Top, ink);
        }
    }

    private static void Banner(SKCanvas c, float x, float top, float w, float h)
    {
        using var path = new SKPath();
        // The middle point sits 0.4 w above the lower corners and cuts a swallowtail: 704 against
        // 740 for the funeral banners.
        path.MoveTo(x, top); path.LineTo(x + w, top); path.LineTo(x + w, top + h); path.LineTo(x + w / 2, top + h - w * 0.4f); path.LineTo(x, top + h); path.Close();
        Ink.WashPath(c, path, Palette.Bone, Palette.Fog1);
        using var ink = Ink.Stroke();
        c.DrawPath(path, ink);
        using var pole = Ink.Stroke(Palette.Ink, 6, 0.4f);
        c.DrawLine(x - 10, top, x + w + 10, top, pole);
        using var brush = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 9, 1.5f);
        // The strokes have fixed spacing and end 420 below the top whatever h is, so a banner must
        // be clearly longer than that.
        for (int i = 0; i < 4; i++)
            c.DrawLine(x + w * 0.3f, top + 60 + i * 110, x + w * 0.7f, top + 90 + i * 110, brush);
    }
}
