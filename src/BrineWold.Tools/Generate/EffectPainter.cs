/*
 * Paints full-screen overlay pictures on a bitmap from Ink.NewBitmap, choosing the motif from
 * words in the effect's name. Paint is the entry point: it seeds one Rng, tests the name against
 * groups of words and runs the first matching painter, with Mist as the fallback. The painters
 * take their random choices from that shared Rng, so the order of draws is part of the result, and
 * adding one shifts those after it. Within a painter, later shapes cover earlier ones. RainStreaks
 * is also open to callers that bring their own canvas and area.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>Transparent overlays laid over the picture: rain, fog, cracks, blood, a torch's circle.</summary>
public static class EffectPainter
{
    /// <summary>
    /// Many positions in the painters are plain numbers chosen to fit this size, such as centres
    /// between 300 and 1600, so changing W or H does not rescale them.
    /// </summary>
    public const int W = 1920, H = 1080;

    public static void RainStreaks(SKCanvas c, Rng rng, SKRect area, float alpha, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Streaks lean right as they fall, so they may start up to 200 to the left of the area
            // to keep its left edge covered. A streak of length 100 ends 28 to the right and 100
            // down.
            float x = rng.Range(area.Left - 200, area.Right), y = rng.Range(area.Top, area.Bottom);
            float len = rng.Range(30, 110);
            // The caller's alpha is an upper limit: 0.55 gives streaks between 0.165 and 0.55. One
            // in four is in the Bone colour.
            using var p = Ink.Stroke(Palette.A(i % 4 == 0 ? Palette.Bone : Palette.Fog1, alpha * rng.Range(0.3f, 1f)), rng.Range(1f, 2.4f), 0);
            c.DrawLine(x, y, x + len * 0.28f, y + len, p);
        }
    }

    public static SKBitmap Paint(string name, ulong seed)
    {
        var rng = new Rng(seed);
        string n = name.ToLowerInvariant();
        var bmp = Ink.NewBitmap(W, H);
        using (var c = new SKCanvas(bmp))
        {
            // The order of these tests matters because words overlap: "flashlight" also contains
            // "ash" and "light" and must be caught before the Motes and Glow tests. Matching is by
            // substring, so "BloodyHandprint" is painted as blood, and any name containing "red"
            // is too unless an earlier group claims it.
            if (n.Contains("rain") || n.Contains("storm")) Rain(c, rng);
            else if (n.Contains("crack") || n.Contains("break") || n.Contains("glass") || n.Contains("shatter")) Cracks(c, rng);
            else if (n.Contains("blood") || n.Contains("smear") || n.Contains("red")) Blood(c, rng);
            else if (n.Contains("flashlight") || n.Contains("torch") || n.Contains("spot") || n.Contains("circle")) Flashlight(c, rng);
            else if (n.Contains("dark") || n.Contains("vignette") || n.Contains("shadow")) Darkness(c, rng);
            else if (n.Contains("salt") || n.Contains("snow") || n.Contains("dust") || n.Contains("ash")) Motes(c, rng);
            else if (n.Contains("hand") || n.Contains("print")) Handprints(c, rng);
            else if (n.Contains("glow") || n.Contains("lantern") || n.Contains("candle") || n.Contains("light")) Glow(c, rng);
            else if (n.Contains("bubble")) Bubbles(c, rng);
            else if (n.Contains("frost") || n.Contains("ice") || n.Contains("cold")) Frost(c, rng);
            else if (n.Contains("wet") || n.Contains("floor") || n.Contains("puddle") || n.Contains("water")) WetFloor(c, rng);
            else if (n.Contains("sparkle") || n.Contains("glint")) Motes(c, rng);
            else Mist(c, rng);
        }
        // The canvas is already disposed at this point; the bitmap is left open and is the
        // caller's to dispose.
        return bmp;
    }

    private static void Rain(SKCanvas c, Rng rng)
    {
        // The area starts 100 above the picture so that streaks also enter across the top edge
        // instead of all beginning below it.
        RainStreaks(c, rng, new SKRect(0, -100, W, H), 0.55f, 1400);
        Ink.FogBand(c, W, H - 60, 200, Palette.Fog2, 0.25f);
    }

    private static void Mist(SKCanvas c, Rng rng)
    {
        // Nine bands at random heights build up uneven fog, and the blots after them break up
        // their straight edges.
        for (int i = 0; i < 9; i++)
            Ink.FogBand(c, W, rng.Range(100, H), rng.Range(120, 380), Palette.Bone, rng.Range(0.12f, 0.35f));
        Ink.Blots(c, rng, new SKRect(-200, 0, W + 200, H), Palette.Fog1, 26, 160, 480, 0.08f, 0.22f);
    }

    private static void Cracks(SKCanvas c, Rng rng)
    {
        var centres = new[] { new SKPoint(rng.Range(500, 1400), rng.Range(300, 780)), new SKPoint(rng.Range(200, 1700), rng.Range(100, 980)) };
        foreach (var o in centres)
        {
            int rays = rng.Range(9, 14);
            for (int i = 0; i < rays; i++)
            {
                // Rays are spread evenly around the point and then nudged by up to 0.2 radians:
                // with 10 rays they stand 36 degrees apart before the nudge.
                float a = i * MathF.PI * 2 / rays + rng.Range(-0.2f, 0.2f);
                // SKPoint is a value type, so moving p along the ray leaves the centre o intact
                // for the other rays and the rings.
                var p = o;
                float len = rng.Range(250, 700);
                using var path = new SKPath();
                path.MoveTo(p);
                for (int k = 0; k < 8; k++)
                {
                    // The turn is added to the running angle, so the ray bends as it goes. Each of
                    // the 8 steps covers len / 8.
                    a += rng.Range(-0.35f, 0.35f);
                    p = new SKPoint(p.X + MathF.Cos(a) * len / 8, p.Y + MathF.Sin(a) * len / 8);
                    path.LineTo(p);
                    if (rng.Chance(0.25))
                    {
                        using var twig = Ink.Stroke(Palette.A(Palette.Ink, 0.7f), 1.6f, 0.6f);
                        float b = a + rng.Range(-1.2f, 1.2f);
                        c.DrawLine(p.X, p.Y, p.X + MathF.Cos(b) * 50, p.Y + MathF.Sin(b) * 50, twig);
                    }
                }
                using var glint = Ink.Stroke(Palette.A(Palette.Bone, 0.45f), 2f, 0);
                // The pale copy is drawn first and shifted by 2, so the dark line on top leaves
                // only a thin lit edge. Restore is needed before the ink, or that would be shifted
                // too.
                c.Save(); c.Translate(2, 2); c.DrawPath(path, glint); c.Restore();
                using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
                c.DrawPath(path, ink);
            }
            // Concentric breaks around the point of impact.
            for (int ring = 1; ring <= 2; ring++)
            {
                using var path = new SKPath();
                float r = ring * rng.Range(50, 90);
                // Thirteen points at 30-degree steps bring the ring back to its starting angle,
                // but each has its own jitter, so the ends need not meet exactly. The second
                // ring's radius is 100 to 180, against 50 to 90 for the first.
                for (int k = 0; k <= 12; k++)
                {
                    float a = k * MathF.PI / 6;
                    var q = new SKPoint(o.X + MathF.Cos(a) * r * rng.Range(0.8f, 1.2f), o.Y + MathF.Sin(a) * r * rng.Range(0.8f, 1.2f));
                    if (k == 0) path.MoveTo(q); else path.LineTo(q);
                }
                using var ink = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 2f, 0.5f);
                c.DrawPath(path, ink);
            }
        }
    }

    private static void Blood(SKCanvas c, Rng rng)
    {
        // A dragged smear: overlapping soft strokes of lacquer gone dark, drips running down.
        float y = rng.Range(300, 700);
        float x = rng.Range(200, 500);
        for (int i = 0; i < 9; i++)
        {
            // The nine strokes are translucent and share nearly the same start, so the smear is
            // darkest where they overlap.
            using var p = Ink.Stroke(Palette.A(Palette.Mix(Palette.LacquerDeep, Palette.Ink, rng.Range(0f, 0.35f)), rng.Range(0.45f, 0.8f)),
                rng.Range(30, 90), 3f, (uint)i + 3);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rng.Range(1.5f, 5f));
            using var path = new SKPath();
            float yy = y + rng.Range(-50, 50);
            path.MoveTo(x + rng.Range(-40, 40), yy);
            path.CubicTo(x + 300, yy - 80, x + 700, yy + 60, x + rng.Range(900, 1300), yy + rng.Range(-60, 60));
            c.DrawPath(path, p);
        }
        for (int i = 0; i < 12; i++)
        {
            // Drips start within the stretch the smear covers, close to its height, and the circle
            // below rounds off each lower end as a hanging drop.
            float dx = x + rng.Range(50, 1100), dy = y + rng.Range(-20, 40);
            float len = rng.Range(60, 320);
            Ink.Blade(c, new SKPoint(dx, dy), new SKPoint(dx + rng.Range(-4, 4), dy + len), 2, rng.Range(6, 14), Palette.A(Palette.LacquerDeep, 0.8f));
            c.DrawCircle(dx, dy + len, rng.Range(5, 9), Ink.Fill(Palette.A(Palette.LacquerDeep, 0.85f)));
        }
        for (int i = 0; i < 40; i++)
            c.DrawCircle(rng.Range(x - 100, x + 1300), y + rng.Gauss() * 160, rng.Range(2, 9), Ink.Fill(Palette.A(Palette.LacquerDeep, rng.Range(0.5f, 0.9f))));
    }

    private static void Flashlight(SKCanvas c, Rng rng)
    {
        // Black everywhere but a soft circle of light with a warm rim.
        float cx = W / 2f + rng.Range(-60, 60), cy = H / 2f + rng.Range(-40, 40);
        using var p = new SKPaint { IsAntialias = true };
        // With radius 520 the picture is clear to about 234 from the centre, warm near 322 and
        // almost black from 442. Clamp carries the last stop on to the corners, so the rest of the
        // screen stays at 0.97.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 520,
            new[] { SKColors.Transparent, SKColors.Transparent, Palette.A(Palette.RustDeep, 0.25f), Palette.A(Palette.Ink, 0.9f), Palette.A(Palette.Ink, 0.97f) },
            new[] { 0f, 0.45f, 0.62f, 0.85f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, W, H), p);
    }

    private static void Darkness(SKCanvas c, Rng rng)
    {
        Ink.Vignette(c, W, H, 0.95f);
        Ink.Blots(c, rng, new SKRect(0, 0, W, H), Palette.Ink, 10, 200, 500, 0.1f, 0.3f);
    }

    private static void Motes(SKCanvas c, Rng rng)
    {
        // Serves both the salt, snow, dust and ash names and the sparkle and glint names, which
        // are tested separately in Paint.
        for (int i = 0; i < 600; i++)
            c.DrawCircle(rng.Range(0, W), rng.Range(0, H), rng.Range(1f, 4f), Ink.SoftFill(Palette.A(Palette.Bone, rng.Range(0.3f, 0.8f)), 1));
    }

    private static void Glow(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = rng.Range(300, 1600), y = rng.Range(250, 800), r = rng.Range(260, 520);
            using var p = new SKPaint { IsAntialias = true };
            // The last stop keeps the Lacquer colour at alpha 0 and lies exactly on the circle's
            // radius, so the light fades out with no visible rim.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                new[] { Palette.A(Palette.BoneWarm, 0.45f), Palette.A(Palette.Lacquer, 0.18f), Palette.A(Palette.Lacquer, 0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, p);
        }
    }

    private static void Bubbles(SKCanvas c, Rng rng)
    {
        Ink.VerticalWash(c, new SKRect(0, 0, W, H), new[] { Palette.A(Palette.TealDeep, 0.15f), Palette.A(Palette.TealNight, 0.55f) });
        for (int i = 0; i < 140; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, H), r = rng.Range(4, 26);
            using var ring = Ink.Stroke(Palette.A(Palette.Bone, rng.Range(0.35f, 0.8f)), 2f, 0);
            c.DrawCircle(x, y, r, ring);
            // The highlight sits up and to the left: for r = 20 it is 7 off the centre on both
            // axes, with a radius of 4.
            c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.2f, Ink.Fill(Palette.A(Palette.Bone, 0.7f)));
        }
    }

    private static void Frost(SKCanvas c, Rng rng)
    {
        // Frost creeps in from the edges of the glass.
        using var p = new SKPaint { IsAntialias = true };
        // The radius of 1100 is about the distance from the centre to a corner, so the corners get
        // the full 0.7. The picture is clear out to 605, which leaves the middle of the top and
        // bottom edges, 540 away, to the crystals alone.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), 1100,
            new[] { Palette.A(Palette.Bone, 0), Palette.A(Palette.Bone, 0), Palette.A(Palette.Bone, 0.7f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, W, H), p);
        for (int i = 0; i < 90; i++)
        {
            // Half the crystals, on average, go to strips 220 wide at the left and right, the
            // others to strips 160 high at the top and bottom, which keeps their centres out of
            // the middle.
            bool side = rng.Chance(0.5);
            float x = side ? (rng.Chance(0.5) ? rng.Range(0, 220) : rng.Range(W - 220, W)) : rng.Range(0, W);
            float y = side ? rng.Range(0, H) : (rng.Chance(0.5) ? rng.Range(0, 160) : rng.Range(H - 160, H));
            using var crystal = Ink.Stroke(Palette.A(Palette.Bone, 0.8f), 1.6f, 0.2f);
            float a = rng.Range(0, MathF.PI), len = rng.Range(20, 70);
            for (int k = 0; k < 3; k++)
            {
                // Three lines through one centre, 60 degrees apart, make a six-armed star.
                float b = a + k * MathF.PI / 3;
                c.DrawLine(x - MathF.Cos(b) * len, y - MathF.Sin(b) * len, x + MathF.Cos(b) * len, y + MathF.Sin(b) * len, crystal);
            }
        }
    }

    private static void WetFloor(SKCanvas c, Rng rng)
    {
        // The wash begins at alpha 0 at height 594, so the wet area has no hard upper edge.
        Ink.VerticalWash(c, new SKRect(0, H * 0.55f, W, H), new[] { Palette.A(Palette.TealDeep, 0), Palette.A(Palette.TealDeep, 0.45f) });
        for (int i = 0; i < 7; i++)
        {
            // Here w is half the puddle's width: w = 200 gives an oval 400 wide and 48 high,
            // flattened as if seen along the floor.
            float x = rng.Range(100, W - 100), y = rng.Range(H * 0.7f, H - 40), w = rng.Range(160, 420);
            c.DrawOval(new SKRect(x - w, y - w * 0.12f, x + w, y + w * 0.12f), Ink.SoftFill(Palette.A(Palette.TealPale, 0.35f), 8));
            using var glint = Ink.Stroke(Palette.A(Palette.Bone, 0.5f), 2, 0.3f);
            c.DrawLine(x - w * 0.5f, y - 3, x + w * 0.2f, y - 4, glint);
        }
    }

    private static void Handprints(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(200, 1700), y = rng.Range(200, 880);
            // The print is laid out upright around (x, y) and the canvas is turned about that
            // point. Restore ends the turn, or each print would inherit the angles of those before
            // it.
            c.Save(); c.RotateDegrees(rng.Range(-30, 30), x, y);
            var col = Palette.A(Palette.Ink, 0.55f);
            c.DrawOval(new SKRect(x - 45, y - 30, x + 45, y + 60), Ink.SoftFill(col, 3));
            // Abs(f - 1.5) * 12 lowers the outer two fingers by 18 and the inner two by 6, so the
            // inner ones reach higher. Each finger is 18 wide on a pitch of 24, leaving gaps of 6.
            for (int f = 0; f < 4; f++)
                c.DrawRoundRect(new SKRect(x - 44 + f * 24, y - 110 + MathF.Abs(f - 1.5f) * 12, x - 26 + f * 24, y - 30), 9, 9, Ink.SoftFill(col, 3));
            c.DrawRoundRect(new SKRect(x + 40, y - 40, x + 90, y - 20), 10, 10, Ink.SoftFill(col, 3));
            c.Restore();
        }
    }
}
