/*
 * Paints the head layer: back hair, ears, face, nose, wrinkles, front hair and glasses, in that
 * order, each covering part of what came before. Head drives the sequence and passes the
 * lower-cased variant, the hair colour and one shared ink paint to HairBack and HairFront, which
 * pick a cut by character name. Shapes are given in head units through Pt, with zero at the head's
 * centre and negative Y above it. Eyes, brows and mouth are left to Expression, which uses the
 * same anchors.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class CharacterPainter
{
    /// <summary>
    /// Builds the closed face outline, clockwise on screen from the crown at (0, -116). The second
    /// half mirrors the first, so a change to one side needs the same change with the sign of X
    /// flipped on the other. The caller owns the path and disposes of it.
    /// </summary>
    private static SKPath FacePath(CharacterStyle s)
    {
        var p = new SKPath();
        // A child's chin sits 18 units higher and the cheek is fuller, which gives a shorter,
        // rounder face. The jaw points hang off chin, for example chin - 26 is 92 for an adult and
        // 74 for a child.
        float chin = s.Child ? 100 : 118;
        float cheek = s.Child ? 86 : 80;
        p.MoveTo(Pt(s, 0, -116));
        p.CubicTo(Pt(s, 60, -116), Pt(s, 90, -80), Pt(s, 90, -20));
        p.CubicTo(Pt(s, 90, 30), Pt(s, cheek, 60), Pt(s, 52, chin - 26));
        p.CubicTo(Pt(s, 34, chin - 6), Pt(s, 14, chin), Pt(s, 0, chin));
        p.CubicTo(Pt(s, -14, chin), Pt(s, -34, chin - 6), Pt(s, -52, chin - 26));
        p.CubicTo(Pt(s, -cheek, 60), Pt(s, -90, 30), Pt(s, -90, -20));
        p.CubicTo(Pt(s, -90, -80), Pt(s, -60, -116), Pt(s, 0, -116));
        p.Close();
        return p;
    }

    private static void Head(SKCanvas c, CharacterStyle s, string variant, Rng rng)
    {
        // The hair methods search this string for lower-case words, so they must be given this
        // copy and not the raw variant.
        string v = variant.ToLowerInvariant();
        var hair = s.Hair;
        using var ink = Line();
        // Goes first because the ears and face must cover it; drawn later it would hide them.
        HairBack(c, s, v, hair, ink);
        // Ears.
        foreach (int side in new[] { -1, 1 })
        {
            // Each ear spans 86 to 114 units from the centre and the face reaches 90, so the face
            // painted next hides the inner edge and the ear looks attached. X and Y come from
            // separate Pt calls because SKRect takes four plain numbers.
            var e = new SKRect(Pt(s, side * 100 - 14, -10).X, Pt(s, 0, -10).Y, Pt(s, side * 100 + 14, 0).X, Pt(s, 0, 40).Y);
            c.DrawOval(e, Ink.Fill(Palette.SkinShade));
            c.DrawOval(e, ink);
        }
        using var face = FacePath(s);
        Ink.WashPath(c, face, Palette.Skin, Palette.Mix(Palette.Skin, Palette.SkinShade, 0.7f));
        // Shade under the hairline and along the jaw, a wash rather than a hard shadow.
        c.Save(); c.ClipPath(face, SKClipOperation.Intersect, true);
        // The wash is as wide as the canvas and only the clip holds it to the face. It fades out
        // by -40, well above the eyes at 4.
        Ink.VerticalWash(c, new SKRect(0, Pt(s, 0, -116).Y, W, Pt(s, 0, -40).Y), new[] { Palette.A(Palette.SkinShade, 0.8f), Palette.A(Palette.SkinShade, 0) });
        // The grey tint fills the whole canvas rectangle, so it has to stay between Save and
        // Restore to colour only the face.
        if (s.Char == "Qiao")
            c.DrawRect(new SKRect(0, 0, W, H), Ink.Fill(Palette.A(Palette.Fog2, 0.28f)));
        c.Restore();
        // Drawn after the clip is lifted, since the clip would cut away the outer half of the
        // line.
        c.DrawPath(face, ink);
        // Nose: a single hooked stroke.
        using (var nose = new SKPath())
        {
            nose.MoveTo(Pt(s, 4, 10)); nose.QuadTo(Pt(s, 12, 36), Pt(s, 2, 44)); nose.LineTo(Pt(s, -8, 42));
            using var thin = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 2.4f, 0.3f);
            c.DrawPath(nose, thin);
        }
        if (s.Old)
        {
            using var wrinkle = Ink.Stroke(Palette.A(Palette.Ink, 0.35f), 1.8f, 0.8f);
            c.DrawLine(Pt(s, -40, -70), Pt(s, 40, -72), wrinkle);
            c.DrawLine(Pt(s, -30, -58), Pt(s, 30, -59), wrinkle);
            c.DrawLine(Pt(s, -30, 50), Pt(s, -42, 80), wrinkle);
            c.DrawLine(Pt(s, 30, 50), Pt(s, 42, 80), wrinkle);
        }
        // Follows the face and wrinkles so that the fringe lies over the forehead.
        HairFront(c, s, v, hair, ink, rng);
        if (s.Char == "Wu")
        {
            // Round wire glasses; the eyes of every expression sit inside them.
            using var wire = Ink.Stroke(Palette.Ink, 3.5f, 0.3f);
            // The lens centres are the eye anchors used in Expression, (-38, 4) and (38, 4), and
            // the radius of 30 leaves room round an eye of half width 22. Move one and the other
            // must follow.
            c.DrawCircle(Pt(s, -38, 4), 30 * s.Scale, wire);
            c.DrawCircle(Pt(s, 38, 4), 30 * s.Scale, wire);
            // Bridge and arms start on the rims: 38 - 30 gives 8 and 38 + 30 gives 68.
            c.DrawLine(Pt(s, -8, 2), Pt(s, 8, 2), wire);
            c.DrawLine(Pt(s, -68, 0), Pt(s, -92, -6), wire);
            c.DrawLine(Pt(s, 68, 0), Pt(s, 92, -6), wire);
        }
    }

    /// <summary>
    /// Each branch fills the shared path p, which is washed and outlined once at the end. Extra
    /// pieces such as long falls or a ponytail are painted inside their branch, so the main mass
    /// covers their roots. Expects v in lower case.
    /// </summary>
    private static void HairBack(SKCanvas c, CharacterStyle s, string v, SKColor hair, SKPaint ink)
    {
        using var p = new SKPath();
        // Tested before the bob below, which would otherwise take in "long" too.
        if (s.Char == "Lin" && v.Contains("long"))
        {
            // Long hair: the crown, and two falls over the shoulders that leave the neck and chest clear.
            p.AddOval(new SKRect(Pt(s, -106, -134).X, Pt(s, 0, -134).Y, Pt(s, 106, 0).X, Pt(s, 0, 40).Y));
            foreach (int side in new[] { -1, 1 })
            {
                using var fall = new SKPath();
                fall.MoveTo(Pt(s, side * 60, -100));
                // Side mirrors the fall. Its inner edge stays 70 to 92 units from the centre,
                // which is what keeps the neck clear.
                fall.CubicTo(Pt(s, side * 125, -60), Pt(s, side * 118, 120), Pt(s, side * 150, 330));
                fall.LineTo(Pt(s, side * 92, 336));
                fall.CubicTo(Pt(s, side * 88, 240), Pt(s, side * 84, 130), Pt(s, side * 70, 60));
                fall.Close();
                Ink.WashPath(c, fall, Palette.Mix(hair, Palette.Fog4, 0.15f), hair);
                c.DrawPath(fall, ink);
            }
        }
        else if (s.Char == "Lin" && !v.Contains("bun"))
        {
            // Default: a bob to the jaw.
            p.MoveTo(Pt(s, -106, -30));
            p.CubicTo(Pt(s, -118, -150), Pt(s, 118, -150), Pt(s, 106, -30));
            p.CubicTo(Pt(s, 112, 40), Pt(s, 118, 90), Pt(s, 100, 128));
            p.QuadTo(Pt(s, 80, 112), Pt(s, 60, 96));
            p.LineTo(Pt(s, -60, 96));
            p.QuadTo(Pt(s, -80, 112), Pt(s, -100, 128));
            // Ends exactly where the outline began, so the shape closes by itself.
            p.CubicTo(Pt(s, -118, 90), Pt(s, -112, 40), Pt(s, -106, -30));
        }
        else if (s.Char == "Mei")
        {
            // Ponytail behind the head.
            p.AddOval(new SKRect(Pt(s, -100, -130).X, Pt(s, 0, -130).Y, Pt(s, 100, 0).X, Pt(s, 0, 40).Y));
            using var tail = new SKPath();
            // Leaves from the right of the crown, swings out and tapers to a point at (120, 230)
            // before coming back.
            tail.MoveTo(Pt(s, 60, -90)); tail.CubicTo(Pt(s, 170, -80), Pt(s, 150, 120), Pt(s, 120, 230)); tail.CubicTo(Pt(s, 110, 120), Pt(s, 100, 0), Pt(s, 60, -60)); tail.Close();
            Ink.WashPath(c, tail, Palette.Mix(hair, Palette.Fog4, 0.15f), hair);
            c.DrawPath(tail, ink);
        }
        else if (s.Char == "Qiao")
        {
            // A bowl-cut bob, a little lank with water.
            p.MoveTo(Pt(s, -108, -20));
            p.CubicTo(Pt(s, -120, -150), Pt(s, 120, -150), Pt(s, 108, -20));
            p.LineTo(Pt(s, 112, 90)); p.LineTo(Pt(s, 80, 84)); p.LineTo(Pt(s, 60, 96)); p.LineTo(Pt(s, -60, 96)); p.LineTo(Pt(s, -80, 84)); p.LineTo(Pt(s, -112, 90));
            p.Close();
        }
        else
        {
            // A plain cap for the remaining characters, and for Lin with a bun, whose other hair
            // is all added by HairFront.
            p.AddOval(new SKRect(Pt(s, -102, -132).X, Pt(s, 0, -132).Y, Pt(s, 102, 0).X, Pt(s, 0, 30).Y));
        }
        Ink.WashPath(c, p, Palette.Mix(hair, Palette.Fog4, 0.15f), hair);
        c.DrawPath(p, ink);
    }

    /// <summary>
    /// Fills p with a fringe by character, then washes it, adds strands and outlines it, and
    /// finishes with a bun where one is worn. Strands take two random draws each, so the seed
    /// varies them while the cut stays fixed.
    /// </summary>
    private static void HairFront(SKCanvas c, CharacterStyle s, string v, SKColor hair, SKPaint ink, Rng rng)
    {
        using var p = new SKPath();
        switch (s.Char)
        {
            case "Lin" or "Mei" or "Qiao":
                if (s.Char == "Qiao")
                {
                    // Straight fringe to the brows.
                    p.MoveTo(Pt(s, -94, -10)); p.CubicTo(Pt(s, -100, -140), Pt(s, 100, -140), Pt(s, 94, -10));
                    p.LineTo(Pt(s, 60, -30)); p.LineTo(Pt(s, 20, -26)); p.LineTo(Pt(s, -20, -30)); p.LineTo(Pt(s, -60, -26)); p.Close();
                }
                else
                {
                    // A side-parted fringe sweeping across the forehead.
                    p.MoveTo(Pt(s, -96, 10)); p.CubicTo(Pt(s, -110, -130), Pt(s, 60, -150), Pt(s, 98, -40));
                    // The lower edge climbs from the right temple to -60 near the middle and falls
                    // again at the left, which makes the parting lopsided.
                    p.LineTo(Pt(s, 94, 20)); p.CubicTo(Pt(s, 70, -50), Pt(s, 10, -70), Pt(s, -30, -60));
                    p.CubicTo(Pt(s, -60, -50), Pt(s, -80, -20), Pt(s, -96, 10)); p.Close();
                }
                break;
            case "Su":
                p.MoveTo(Pt(s, -92, -20)); p.CubicTo(Pt(s, -96, -140), Pt(s, 96, -140), Pt(s, 92, -20));
                p.CubicTo(Pt(s, 60, -90), Pt(s, -60, -90), Pt(s, -92, -20)); p.Close();
                break;
            case "Chen":
                // Short, thinning at the temples.
                p.MoveTo(Pt(s, -96, -10)); p.CubicTo(Pt(s, -100, -140), Pt(s, 100, -140), Pt(s, 96, -10));
                // The notches at (30, -96) and (-70, -70) pull the hairline back at the temples.
                p.CubicTo(Pt(s, 80, -70), Pt(s, 50, -80), Pt(s, 30, -96)); p.CubicTo(Pt(s, 0, -80), Pt(s, -50, -80), Pt(s, -70, -70));
                p.CubicTo(Pt(s, -85, -60), Pt(s, -90, -40), Pt(s, -96, -10)); p.Close();
                break;
            case "Wu":
                // Bald on top: only the grey at the sides is left.
                foreach (int side in new[] { -1, 1 })
                {
                    using var tuft = new SKPath();
                    tuft.MoveTo(Pt(s, side * 92, -60)); tuft.CubicTo(Pt(s, side * 110, -40), Pt(s, side * 106, 20), Pt(s, side * 96, 30));
                    tuft.LineTo(Pt(s, side * 84, -40)); tuft.Close();
                    Ink.WashPath(c, tuft, hair, Palette.Fog2);
                    c.DrawPath(tuft, ink);
                }
                // Returns with p still empty, so the wash, strands and bun below are skipped for
                // this character.
                return;
            default:
                p.MoveTo(Pt(s, -94, -10)); p.CubicTo(Pt(s, -100, -140), Pt(s, 100, -140), Pt(s, 94, -10));
                p.CubicTo(Pt(s, 50, -70), Pt(s, -50, -70), Pt(s, -94, -10)); p.Close();
                break;
        }
        Ink.WashPath(c, p, Palette.Mix(hair, Palette.Fog4, 0.15f), hair);
        // A few strands follow the fall of the hair from the crown.
        using var strand = Ink.Stroke(Palette.A(Palette.Fog3, 0.22f), 1.6f, 0.2f);
        // Strands are free arcs that may leave the fringe; the clip trims them to its shape.
        c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i++)
        {
            // One value places the whole strand, from the crown out to the side. At 0.5 it starts
            // 5 units right of centre, bends towards 40 and ends at 48.
            float side = rng.Range(-1f, 1f);
            using var arc = new SKPath();
            arc.MoveTo(Pt(s, side * 10, -126));
            arc.QuadTo(Pt(s, side * 80, -110), Pt(s, side * 96, -30 + rng.Range(-10, 20)));
            c.DrawPath(arc, strand);
        }
        c.Restore();
        c.DrawPath(p, ink);
        // The && binds before the ||, so Lin needs "bun" in the variant while Su wears one in
        // every variant.
        if (s.Char == "Lin" && v.Contains("bun") || s.Char == "Su")
        {
            // A bun on the crown with a pin through it.
            var r = new SKRect(Pt(s, -52, -200).X, Pt(s, 0, -200).Y, Pt(s, 52, 0).X, Pt(s, 0, -110).Y);
            // The bun's lower edge is at -110 and the back hair rises to -132, so the two overlap
            // and no gap shows.
            using var bun = new SKPath(); bun.AddOval(r);
            Ink.WashPath(c, bun, Palette.Mix(hair, Palette.Fog4, 0.1f), hair);
            c.DrawPath(bun, ink);
            using var pin = Ink.Stroke(s.Char == "Lin" ? Palette.Lacquer : Palette.RustPale, 6, 0.2f);
            // The pin reaches 70 units to each side, past the bun's half width of 52, so both ends
            // stick out.
            c.DrawLine(Pt(s, -70, -170), Pt(s, 70, -140), pin);
        }
    }
}
