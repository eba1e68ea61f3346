/*
 * Draws a character's eyes, brows and mouth from a small set of numbers, which are picked by words
 * found in the variant name. Expression first gets a Face from FaceFor, then paints both eyes with
 * their brows and tears, then sweat, and last either a mask or a mouth with cheeks. Anchor points
 * go through Pt, so the features follow the head's position and scale, while many small offsets
 * and line widths are plain pixels. The random source is read only when no known word matches, so
 * a recognised variant gets the same Face for any seed.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class CharacterPainter
{
    /// <summary>What a face is doing, as numbers the painter reads.</summary>
    private sealed record Face(float Open, float Brow, float BrowTilt, float Mouth, float MouthOpen,
        bool Tears = false, bool Sweat = false, bool Mask = false, bool Blank = false, bool Narrow = false);

    /// <summary>
    /// Tests run from top to bottom and the first hit wins, so their order is part of the result.
    /// Open multiplies the eye height, Brow and BrowTilt are head units counted upwards, and a
    /// negative Mouth turns the corners down.
    /// </summary>
    private static Face FaceFor(string variant, Rng rng)
    {
        string v = variant.ToLowerInvariant();
        if (v.Contains("mask")) return new Face(0.8f, 0, 0, 0, 0, Mask: true);
        // Has to come before the smile test, because "notsmile" also contains "smile" and would
        // otherwise get a grin.
        if (v.Contains("notsmile") || v.Contains("flat") || v.Contains("cold")) return new Face(0.55f, -2, -6, -0.15f, 0, Narrow: true);
        // Both values of MouthOpen pass the 0.08 limit in Expression, so a plain smile is a thin
        // open shape and a laugh a deep one.
        if (v.Contains("smile") || v.Contains("happy") || v.Contains("laugh")) return new Face(0.6f, 4, 3, 0.8f, v.Contains("laugh") ? 0.5f : 0.1f);
        if (v.Contains("blank") || v.Contains("empty") || v.Contains("ghost")) return new Face(1f, 0, 0, -0.05f, 0.15f, Blank: true);
        if (v.Contains("cry") || v.Contains("tear")) return new Face(0.45f, 10, 16, -0.8f, 0.25f, Tears: true);
        if (v.Contains("sad") || v.Contains("sorrow")) return new Face(0.55f, 8, 16, -0.7f, 0);
        if (v.Contains("surpris") || v.Contains("shock")) return new Face(1.15f, 16, 0, 0f, 0.6f);
        if (v.Contains("afraid") || v.Contains("fear") || v.Contains("scared")) return new Face(1.1f, 12, 9, -0.35f, 0.4f, Sweat: true);
        if (v.Contains("nervous") || v.Contains("worr")) return new Face(0.8f, 8, 8, -0.1f, 0.05f, Sweat: true);
        if (v.Contains("angry") || v.Contains("mad")) return new Face(0.75f, -10, -20, -0.7f, 0.2f);
        if (v.Contains("stern") || v.Contains("grave") || v.Contains("serious")) return new Face(0.65f, -4, -8, -0.25f, 0);
        // Matches the whole name, unlike the tests above; a longer name that merely contains
        // "default" goes on to the random face.
        if (v == "default" || v == "save") return new Face(0.85f, 0, 0, 0.05f, 0);
        // Arguments are evaluated left to right, so the five draws are taken in field order.
        // Reordering them changes the face that a given seed produces.
        return new Face(rng.Range(0.5f, 1f), rng.Range(-6, 10), rng.Range(-8, 8), rng.Range(-0.5f, 0.6f), rng.Range(0, 0.3f));
    }

    private static void Expression(SKCanvas c, CharacterStyle s, string variant, Rng rng)
    {
        var f = FaceFor(variant, rng);
        using var ink = Line();
        using var heavy = Ink.Stroke(Palette.Ink, 5f, 0.4f);
        foreach (int side in new[] { -1, 1 })
        {
            var eye = Pt(s, side * 38, 4);
            // The eye's half width is fixed by the scale and only its height follows Open. At
            // scale 1 an Open of 0.55 gives a height of 6.6, against 13.8 at 1.15.
            float ew = 22 * s.Scale, eh = 12 * s.Scale * f.Open;
            // Upper lid as a heavy brush line, lower lid faint.
            using (var lid = new SKPath())
            {
                lid.MoveTo(eye.X - ew, eye.Y + 2);
                // A quadratic curve goes only halfway to its control point, so the lid peaks about
                // 0.8 of eh above the eye's centre. Y grows downwards, so Narrow's -4, subtracted,
                // lowers the control point by 4 pixels and flattens the lid.
                lid.QuadTo(eye.X, eye.Y - eh * 1.6f - (f.Narrow ? -4 : 0), eye.X + ew, eye.Y + 2);
                // At 0.3 or less only the lid line is drawn, which reads as a shut eye.
                if (f.Open > 0.3f)
                {
                    using var white = new SKPath();
                    white.MoveTo(eye.X - ew, eye.Y + 2);
                    white.QuadTo(eye.X, eye.Y - eh * 1.6f, eye.X + ew, eye.Y + 2);
                    white.QuadTo(eye.X, eye.Y + eh * 1.1f, eye.X - ew, eye.Y + 2);
                    c.DrawPath(white, Ink.Fill(f.Blank ? Palette.Bone : Palette.Mix(Palette.Bone, Palette.Skin, 0.3f)));
                    if (!f.Blank)
                    {
                        // The pupil is cut to the eye shape, so a half-closed eye hides part of
                        // it. The matching Restore must run before the lid and brow are drawn, or
                        // they would be cut as well.
                        c.Save(); c.ClipPath(white, SKClipOperation.Intersect, true);
                        // Wide eyes get a smaller pupil, 8 units instead of 10, so more white
                        // shows around it.
                        float pr = 10 * s.Scale * (f.Open > 1 ? 0.8f : 1f);
                        // Multiplying by side moves each pupil one pixel towards the nose,
                        // whichever eye it is.
                        c.DrawCircle(eye.X + side * -1, eye.Y - 1, pr, Ink.Fill(Palette.Ink));
                        // The highlight goes 3 pixels left of the pupil's centre in both eyes,
                        // with no mirroring, so the light seems to come from one side.
                        c.DrawCircle(eye.X + side * -1 - 3, eye.Y - 4, 2.6f, Ink.Fill(Palette.Bone));
                        c.Restore();
                    }
                    else
                    {
                        // Nothing looks out of these eyes but a grey ring.
                        using var ring = Ink.Stroke(Palette.A(Palette.Fog3, 0.8f), 2f, 0);
                        c.DrawCircle(eye.X, eye.Y - 1, 7 * s.Scale, ring);
                    }
                    using var lower = Ink.Stroke(Palette.A(Palette.Ink, 0.45f), 2f, 0.3f);
                    using var low = new SKPath();
                    low.MoveTo(eye.X - ew * 0.8f, eye.Y + 4); low.QuadTo(eye.X, eye.Y + eh * 1.1f + 2, eye.X + ew * 0.8f, eye.Y + 4);
                    c.DrawPath(low, lower);
                }
                // Drawn after the white and pupil so that the heavy line covers their upper edge.
                c.DrawPath(lid, heavy);
            }
            // Brows: raised by Brow, the inner end lifted by BrowTilt.
            var bi = Pt(s, side * 14, -30 - f.Brow - f.BrowTilt);
            // The outer end moves against the inner one, at 0.4 of the tilt. For the angry face
            // (-10, -20) the inner end lands at 0 and the outer at -30, a steep frown; for crying
            // (10, 16) they land at -56 and -35.6, a pleading slant.
            var bo = Pt(s, side * 64, -32 - f.Brow + f.BrowTilt * 0.4f);
            using var brow = Ink.Stroke(Palette.Mix(Palette.Ink, s.Hair, 0.3f), 6f * s.Scale, 0.5f);
            using (var b = new SKPath())
            {
                // The smaller Y is the higher end, so the control point sits 5 pixels above both
                // ends and the brow arches whichever way it tilts.
                b.MoveTo(bi); b.QuadTo((bi.X + bo.X) / 2, Math.Min(bi.Y, bo.Y) - 5, bo.X, bo.Y);
                c.DrawPath(b, brow);
            }
            if (f.Tears)
            {
                using var tear = Ink.Stroke(Palette.A(Palette.TealPale, 0.9f), 5f, 0.4f);
                c.DrawLine(eye.X + side * 6, eye.Y + 10, eye.X + side * 10, eye.Y + 70 * s.Scale, tear);
                c.DrawCircle(eye.X + side * 10, eye.Y + 74 * s.Scale, 5, Ink.Fill(Palette.A(Palette.TealPale, 0.9f)));
            }
        }
        if (f.Sweat)
        {
            var d = Pt(s, 78, -50);
            using var drop = new SKPath();
            drop.MoveTo(d.X, d.Y - 16); drop.QuadTo(d.X + 12, d.Y + 4, d.X, d.Y + 8); drop.QuadTo(d.X - 12, d.Y + 4, d.X, d.Y - 16);
            c.DrawPath(drop, Ink.Fill(Palette.A(Palette.TealPale, 0.9f)));
            using var thin = Ink.Stroke(Palette.Ink, 2f, 0.2f);
            c.DrawPath(drop, thin);
        }
        if (f.Mask)
        {
            // A paper mask over nose and mouth, its strings running to the ears.
            var r = new SKRect(Pt(s, -72, 22).X, Pt(s, 0, 22).Y, Pt(s, 72, 0).X, Pt(s, 0, 104).Y);
            // The rectangle runs from 22 to 104 units below the head's centre, which covers the
            // mouth anchor at 76.
            using var mask = new SKPath(); mask.AddRoundRect(r, 26 * s.Scale, 30 * s.Scale);
            Ink.WashPath(c, mask, Palette.Bone, Palette.Fog1);
            using var pleat = Ink.Stroke(Palette.A(Palette.Fog3, 0.9f), 2f, 0.3f);
            // The pleats fall at one quarter, one half and three quarters of the mask's height.
            for (int i = 1; i < 4; i++) c.DrawLine(r.Left + 10, r.Top + r.Height * i / 4, r.Right - 10, r.Top + r.Height * i / 4, pleat);
            c.DrawPath(mask, ink);
            c.DrawLine(r.Left, r.Top + 10, Pt(s, -96, 0).X, Pt(s, 0, 4).Y, ink);
            c.DrawLine(r.Right, r.Top + 10, Pt(s, 96, 0).X, Pt(s, 0, 4).Y, ink);
            // Leaving here keeps the mouth and cheek wash from being painted over the mask.
            return;
        }
        // Mouth: a curve whose ends rise with Mouth, opened into a dark shape by MouthOpen.
        var mc = Pt(s, 0, 76);
        float mw = 30 * s.Scale;
        // Positive lift raises the corners, since it is subtracted from Y. A Mouth of 0.8 at scale
        // 1 lifts them by 14.4 pixels and -0.7 drops them by 12.6.
        float lift = f.Mouth * 18 * s.Scale;
        // Below this limit the gap would be under 3 pixels at scale 1, so the mouth becomes one
        // line. The nervous face (0.05) takes that path.
        if (f.MouthOpen > 0.08f)
        {
            using var open = new SKPath();
            float oh = f.MouthOpen * 34 * s.Scale;
            open.MoveTo(mc.X - mw * 0.75f, mc.Y - lift * 0.5f);
            open.QuadTo(mc.X, mc.Y - 4 + lift * 0.3f, mc.X + mw * 0.75f, mc.Y - lift * 0.5f);
            // Returns along the lower lip to the starting corner, so the outline is closed without
            // a Close call.
            open.QuadTo(mc.X, mc.Y + oh, mc.X - mw * 0.75f, mc.Y - lift * 0.5f);
            c.DrawPath(open, Ink.Fill(Palette.Mix(Palette.LacquerDeep, Palette.Ink, 0.55f)));
            c.DrawPath(open, ink);
        }
        else
        {
            using var m = new SKPath();
            m.MoveTo(mc.X - mw, mc.Y - lift);
            // The control point moves opposite to the corners, so a smile sags in the middle and a
            // sad mouth arches.
            m.QuadTo(mc.X, mc.Y + lift * 1.2f, mc.X + mw, mc.Y - lift);
            c.DrawPath(m, ink);
        }
        // Besides the smiling faces, a random face can also get here, as its Mouth ranges up to
        // 0.6.
        if (f.Mouth > 0.5f)
        {
            // A smile lifts the cheeks a touch of warm wash.
            foreach (int side in new[] { -1, 1 })
                c.DrawOval(new SKRect(Pt(s, side * 56 - 18, 36).X, Pt(s, 0, 36).Y, Pt(s, side * 56 + 18, 0).X, Pt(s, 0, 52).Y), Ink.SoftFill(Palette.A(Palette.RustPale, 0.35f), 6));
        }
    }
}
