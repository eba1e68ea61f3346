/*
 * Paints further props, from letters and keys to clothing and pebbles, each by its own method with
 * fixed coordinates laid out around (256, 256). A method usually lays a wash or fill, adds detail
 * and finishes with ink, because later drawing covers earlier. Scribble is the shared helper for
 * handwriting. Methods that tilt or clip pair Save with Restore, so the caller's canvas state
 * returns intact. Those given an Rng use it in a fixed order, and an extra draw would alter the
 * shapes that follow for the same seed.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ObjectPainter
{
    /// <summary>
    /// Splits the area into equal columns and places marks every 30 units down each one. The area
    /// is a guide, not a clip: strokes have fixed sizes, so a narrow column makes neighbouring
    /// marks run together.
    /// </summary>
    private static void Scribble(SKCanvas c, Rng rng, SKRect area, int columns, SKColor color)
    {
        // Columns of brush marks read as handwriting, top to bottom and right to left.
        using var brush = Ink.Stroke(color, 4, 0.8f);
        float cw = area.Width / columns;
        for (int col = 0; col < columns; col++)
        {
            // The half step centres the marks in their column. For an area from 140 to 380 with
            // five columns, cw is 48, the first column sits at x 356 and the last at 164.
            float x = area.Right - cw * (col + 0.5f);
            // Stopping 20 short of the bottom leaves room for the downstroke, which ends at y +
            // 20. An area 20 high or less gets no marks.
            for (float y = area.Top; y < area.Bottom - 20; y += 30)
            {
                // Leaves a gap in roughly one place in eight. A skipped place uses fewer random
                // draws, so changing the chance shifts every mark after it.
                if (rng.Chance(0.12)) continue;
                float a = rng.Range(-8, 8);
                c.DrawLine(x - 9, y + rng.Range(0, 6), x + 9, y + rng.Range(0, 8), brush);
                c.DrawLine(x + a * 0.3f, y - 2, x + a * 0.3f + rng.Range(-3, 3), y + 20, brush);
            }
        }
    }

    private static void Paper(SKCanvas c, Rng rng, bool recipe, bool envelope)
    {
        using var sheet = new SKPath();
        sheet.MoveTo(110, 70); sheet.LineTo(400, 60); sheet.LineTo(420, 440); sheet.LineTo(100, 455); sheet.Close();
        // Two states are stacked here: the outer Save holds the tilt and the inner one the clip.
        // The first Restore drops only the clip, so ink and seal still lean with the sheet.
        c.Save(); c.RotateDegrees(rng.Range(-6, 6), 256, 256);
        Ink.WashPath(c, sheet, Palette.Bone, Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.3f));
        // Blots can reach 90 in size and would spill past the paper; the clip cuts them off at the
        // sheet's edge.
        c.Save(); c.ClipPath(sheet, SKClipOperation.Intersect, true);
        Ink.Blots(c, rng, new SKRect(100, 60, 420, 455), Palette.RustPale, 5, 30, 90, 0.1f, 0.3f);
        using var crease = Ink.Stroke(Palette.A(Palette.Fog3, 0.7f), 2f, 0.5f);
        c.DrawLine(100, 260, 420, 250, crease);
        Scribble(c, rng, new SKRect(140, 100, 380, 420), recipe ? 5 : 6, Palette.A(Palette.Ink, 0.85f));
        c.Restore();
        using var ink = InkLine();
        c.DrawPath(sheet, ink);
        if (recipe) Seal(c, 360, 400, 26);
        c.Restore();
        // Drawn after the tilt is undone, so the envelope stands straight and covers the lower
        // right of the letter. Its flap is an open V from the top corners to the middle at (310,
        // 385), and the red label goes on last, over the point of that V.
        if (envelope)
        {
            var r = new SKRect(150, 300, 470, 470);
            c.DrawRect(r, Ink.Fill(Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.35f)));
            using var flap = new SKPath(); flap.MoveTo(r.Left, r.Top); flap.LineTo(r.MidX, r.MidY); flap.LineTo(r.Right, r.Top);
            c.DrawPath(flap, ink);
            c.DrawRect(r, ink);
            c.DrawRect(new SKRect(r.MidX - 30, r.Top + 20, r.MidX + 30, r.Bottom - 20), Ink.Fill(Palette.A(Palette.Lacquer, 0.85f)));
        }
    }

    private static void Charm(SKCanvas c, Rng rng)
    {
        var r = new SKRect(186, 50, 326, 462);
        using var p = new SKPath(); p.AddRect(r);
        Ink.WashPath(c, p, Palette.Mix(Palette.Bone, Palette.RustPale, 0.35f), Palette.RustPale);
        using var red = Ink.Stroke(Palette.Lacquer, 7, 1.2f);
        for (int i = 0; i < 6; i++)
            c.DrawLine(220 + rng.Range(-10, 10), 90 + i * 60, 292 + rng.Range(-10, 10), 110 + i * 60 + rng.Range(-10, 10), red);
        c.DrawLine(256, 80, 256, 430, red);
        using var ink = InkLine();
        c.DrawRect(r, ink);
    }

    private static void Ticket(SKCanvas c, Rng rng)
    {
        var r = new SKRect(70, 170, 442, 342);
        using var p = new SKPath(); p.AddRect(r);
        Ink.WashPath(c, p, Palette.Mix(Palette.TealPale, Palette.Bone, 0.5f), Palette.TealPale);
        using var dash = Ink.Stroke(Palette.Ink, 2.5f, 0);
        // Dashes of 10 with gaps of 8 make the tear line. It stands at x 340, clear of the writing
        // area, which ends at 320, and of the stub's seal at 392.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
        c.DrawLine(340, 175, 340, 337, dash);
        Scribble(c, rng, new SKRect(100, 190, 320, 320), 5, Palette.A(Palette.Ink, 0.8f));
        Seal(c, 392, 256, 28);
        using var ink = InkLine();
        c.DrawRect(r, ink);
    }

    private static void Ring(SKCanvas c)
    {
        // A jade ring: a thick pale-teal band with a cloud of paler stone in it.
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 70 };
        // The colour list begins and ends with the same tone, so no hard edge shows where the
        // sweep closes on itself. With null positions the colours are spaced evenly.
        band.Shader = SKShader.CreateSweepGradient(new SKPoint(256, 266),
            new[] { Palette.TealPale, Palette.Teal, Palette.Mix(Palette.TealPale, Palette.Bone, 0.5f), Palette.TealDeep, Palette.TealPale }, null);
        c.DrawOval(new SKRect(136, 176, 376, 356), band);
        c.DrawOval(new SKRect(160, 200, 260, 230), Ink.SoftFill(Palette.A(Palette.Bone, 0.6f), 6));
        using var ink = InkLine();
        // These ovals are the edges of the 70-wide band: the centre line from 136 to 376 moved out
        // by 35 gives 101 to 411, and moved in by 35 gives 171 to 341. A new stroke width needs
        // new numbers here.
        c.DrawOval(new SKRect(101, 141, 411, 391), ink);
        c.DrawOval(new SKRect(171, 211, 341, 321), ink);
    }

    private static void Necklace(SKCanvas c)
    {
        using var cord = Ink.Stroke(Palette.RustDeep, 6, 0.6f);
        using var path = new SKPath();
        path.MoveTo(120, 60); path.CubicTo(90, 250, 200, 320, 256, 320); path.CubicTo(312, 320, 422, 250, 392, 60);
        c.DrawPath(path, cord);
        // A round jade disc with a hole, hung on a red knot.
        c.DrawCircle(256, 330, 16, Ink.Fill(Palette.Lacquer));
        using var disc = new SKPaint { IsAntialias = true };
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(236, 380), 110,
            new[] { Palette.Mix(Palette.TealPale, Palette.Bone, 0.4f), Palette.Teal, Palette.TealDeep }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var ringPath = new SKPath();
        ringPath.AddCircle(256, 400, 86);
        // The inner circle runs the other way round, so under the path's default winding rule the
        // middle stays empty. With both circles in the same direction the disc would fill solid.
        ringPath.AddCircle(256, 400, 26, SKPathDirection.CounterClockwise);
        c.DrawPath(ringPath, disc);
        using var ink = InkLine();
        c.DrawCircle(256, 400, 86, ink);
        c.DrawCircle(256, 400, 26, ink);
        using var carve = Ink.Stroke(Palette.A(Palette.TealDeep, 0.8f), 2.5f, 0.6f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight cuts, 45 degrees apart, run from radius 40 to 70 and so stay between the hole
            // at 26 and the rim at 86. The outer end is turned a further 0.3 radians, which gives
            // them their slant.
            c.DrawLine(256 + MathF.Cos(a) * 40, 400 + MathF.Sin(a) * 40, 256 + MathF.Cos(a + 0.3f) * 70, 400 + MathF.Sin(a + 0.3f) * 70, carve);
        }
    }

    private static void Key(SKCanvas c, Rng rng, SKColor metal, bool tag)
    {
        c.Save(); c.RotateDegrees(-35, 256, 256);
        using var bow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = metal };
        c.DrawCircle(150, 256, 58, bow);
        var shaft = new SKRect(200, 242, 440, 270);
        c.DrawRect(shaft, Ink.Fill(metal));
        c.DrawRect(new SKRect(380, 270, 400, 320), Ink.Fill(metal));
        c.DrawRect(new SKRect(410, 270, 430, 305), Ink.Fill(metal));
        using var ink = InkLine();
        // The bow is a circle of radius 58 drawn 26 wide, so its edges lie at 58 + 13 = 71 and 58
        // - 13 = 45.
        c.DrawCircle(150, 256, 71, ink);
        c.DrawCircle(150, 256, 45, ink);
        using (var outline = new SKPath())
        {
            // Shaft and teeth are traced as one silhouette, so no ink crosses the places where
            // they join. The path is left open at x 207, inside the metal of the bow, for the same
            // reason.
            outline.MoveTo(207, 242); outline.LineTo(440, 242); outline.LineTo(440, 270); outline.LineTo(430, 270); outline.LineTo(430, 305);
            outline.LineTo(410, 305); outline.LineTo(410, 270); outline.LineTo(400, 270); outline.LineTo(400, 320); outline.LineTo(380, 320);
            outline.LineTo(380, 270); outline.LineTo(207, 270);
            c.DrawPath(outline, ink);
        }
        // Rust goes on after the ink, so it stains the outline as well as the metal.
        Ink.Blots(c, rng, new SKRect(100, 200, 440, 320), Palette.RustDeep, 6, 8, 24, 0.3f, 0.6f);
        c.Restore();
        if (tag)
        {
            using var str = Ink.Stroke(Palette.Ink, 2.5f, 0.5f);
            // The tilt is already undone, so these are plain canvas coordinates. Turning the bow's
            // centre by -35 degrees puts it near (169, 317), which means a string starting at
            // (150, 330) comes out of the hole in the bow.
            c.DrawLine(150, 330, 120, 420, str);
            var t = new SKRect(60, 410, 180, 480);
            c.DrawRoundRect(t, 8, 8, Ink.Fill(Palette.BoneWarm));
            using var ink2 = InkLine();
            c.DrawRoundRect(t, 8, 8, ink2);
            // An area 50 high has room for one row, so the tag carries three marks at most.
            Scribble(c, rng, new SKRect(75, 420, 165, 470), 3, Palette.Ink);
        }
    }

    private static void Bundle(SKCanvas c)
    {
        // A baby swaddled in faded cloth: only the shape, the face turned into the folds.
        using var body = new SKPath();
        body.AddOval(new SKRect(110, 150, 402, 470));
        Ink.WashPath(c, body, Palette.Mix(Palette.Bone, Palette.Fog1, 0.4f), Palette.Fog2);
        using var ink = InkLine();
        using var fold = Ink.Stroke(Palette.A(Palette.Ink, 0.6f), 2.5f, 1f);
        for (int i = 0; i < 5; i++)
        {
            using var f = new SKPath();
            // Each fold lies 30 lower and is drawn in by 10 at both ends. That follows the
            // narrowing oval and keeps the lines inside the body without a clip.
            f.MoveTo(130 + i * 10, 300 + i * 30); f.QuadTo(256, 250 + i * 40, 390 - i * 10, 290 + i * 30);
            c.DrawPath(f, fold);
        }
        c.DrawPath(body, ink);
        using var hood = new SKPath();
        hood.AddOval(new SKRect(170, 60, 342, 230));
        // The hood comes after the finished body so that it hides the body's top edge between y
        // 150 and 230.
        Ink.WashPath(c, hood, Palette.Bone, Palette.Fog2);
        c.DrawPath(hood, ink);
        c.DrawOval(new SKRect(205, 100, 307, 205), Ink.Fill(Palette.Mix(Palette.Skin, Palette.Fog3, 0.35f)));
        c.DrawOval(new SKRect(205, 100, 307, 205), ink);
        using var shut = Ink.Stroke(Palette.Ink, 3, 0.4f);
        c.DrawLine(228, 150, 246, 152, shut); c.DrawLine(266, 152, 284, 150, shut);
        // The red cord that ties the bundle.
        using var cord = Ink.Stroke(Palette.Lacquer, 8, 0.6f);
        c.DrawLine(120, 330, 392, 320, cord);
    }

    private static void Doll(SKCanvas c)
    {
        using var ink = InkLine();
        using var body = new SKPath();
        body.MoveTo(256, 200); body.LineTo(360, 460); body.LineTo(152, 460); body.Close();
        Ink.WashPath(c, body, Palette.RustPale, Palette.RustDeep);
        c.DrawPath(body, ink);
        // The head reaches down to y 220 and hides the point of the triangular body at y 200,
        // which then looks like a neck.
        c.DrawCircle(256, 150, 70, Ink.Fill(Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.3f)));
        c.DrawCircle(256, 150, 70, ink);
        c.DrawCircle(232, 145, 6, Ink.Fill(Palette.Ink)); c.DrawCircle(280, 145, 6, Ink.Fill(Palette.Ink));
        c.DrawCircle(256, 180, 5, Ink.Fill(Palette.Lacquer));
        using var crack = Ink.Stroke(Palette.Ink, 2, 1.2f);
        // Starts about 69 from the head's centre, just inside its radius of 70, so the crack seems
        // to run in from the rim.
        c.DrawLine(290, 90, 270, 160, crack);
    }

    private static void Photo(SKCanvas c, Rng rng)
    {
        c.Save(); c.RotateDegrees(rng.Range(-8, 8), 256, 256);
        var frame = new SKRect(100, 80, 412, 440);
        c.DrawRect(frame, Ink.Fill(Palette.Bone));
        // Leaves a border of 24 at the top and sides and 72 at the bottom, like an instant print.
        var pic = new SKRect(124, 104, 388, 368);
        Ink.VerticalWash(c, pic, new[] { Palette.Fog2, Palette.Fog3, Palette.Fog4 });
        // The ridge is made for a width of 512, far wider than the picture, and this clip trims
        // it. The clip ends before the ink so that the frame's outline is drawn whole.
        c.Save(); c.ClipRect(pic);
        // One draw from the rng seeds the ridge, so the hills differ between seeds while both
        // figures keep their places.
        using (var ridge = Ink.Ridge(rng.NextULong(), 512, 250, 20, 120, 368)) Ink.Silhouette(c, ridge, Palette.Fog4, Palette.InkSoft, 3);
        ScenePainter.FarFigure(c, 220, 330, 120, Palette.Fog4, false);
        ScenePainter.FarFigure(c, 300, 330, 80, Palette.Mix(Palette.Lacquer, Palette.Fog3, 0.3f), true);
        c.Restore();
        using var ink = InkLine();
        c.DrawRect(frame, ink);
        c.DrawRect(pic, ink);
        c.Restore();
    }

    private static void Bell(SKCanvas c)
    {
        using var p = new SKPath();
        // Left and right points mirror about x = 256 and each pair adds up to 512, such as 170
        // with 342 or 120 with 392. Keep the pairs matched when reshaping the bell.
        p.MoveTo(256, 90); p.CubicTo(170, 90, 160, 200, 150, 330); p.LineTo(120, 380); p.LineTo(392, 380); p.LineTo(362, 330); p.CubicTo(352, 200, 342, 90, 256, 90); p.Close();
        Ink.WashPath(c, p, Palette.Mix(Palette.TealPale, Palette.Fog3, 0.4f), Palette.TealDeep);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        c.DrawLine(150, 300, 362, 300, ink);
        c.DrawCircle(256, 400, 22, Ink.Fill(Palette.Ink));
        c.DrawCircle(256, 70, 24, ink);
        using var red = Ink.Stroke(Palette.Lacquer, 8, 0.4f);
        c.DrawLine(256, 20, 256, 46, red);
    }

    private static void Coin(SKCanvas c)
    {
        using var coin = new SKPath();
        coin.AddCircle(256, 256, 150);
        // The square runs against the circle's direction, which leaves it open as the coin's hole.
        // The ink below needs its own circle and square with the same numbers.
        coin.AddRect(new SKRect(216, 216, 296, 296), SKPathDirection.CounterClockwise);
        Ink.WashPath(c, coin, Palette.RustPale, Palette.Mix(Palette.RustDeep, Palette.Teal, 0.3f));
        using var ink = InkLine();
        c.DrawCircle(256, 256, 150, ink);
        c.DrawRect(new SKRect(216, 216, 296, 296), ink);
        c.DrawCircle(256, 256, 126, ink);
        using var glyph = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 6, 0.6f);
        c.DrawLine(240, 150, 272, 150, glyph); c.DrawLine(256, 140, 256, 190, glyph);
        c.DrawLine(240, 330, 272, 340, glyph); c.DrawLine(150, 240, 170, 272, glyph); c.DrawLine(340, 240, 360, 272, glyph);
    }

    private static void Comb(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(90, 260); p.QuadTo(256, 120, 422, 260); p.LineTo(422, 300); p.LineTo(90, 300); p.Close();
        Ink.WashPath(c, p, Palette.RustPale, Palette.RustDeep);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        for (int i = 0; i < 26; i++)
        {
            float x = 100 + i * 12.5f;
            // Two broken teeth, at x 312.5 and 325. The gap runs from 300 to 337.5, three times
            // the normal spacing.
            if (i == 17 || i == 18) continue;
            c.DrawLine(x, 300, x, 380, ink);
        }
    }

    private static void Shell(SKCanvas c)
    {
        using var path = new SKPath();
        float a = 0;
        path.MoveTo(256, 256);
        // Each step turns 0.09 radians, about 5 degrees, so the straight pieces read as a curve.
        // At i = 199 the spiral has made about 2.85 turns and reached radius 183, flattened to 0.8
        // of that in height.
        for (int i = 1; i < 200; i++)
        {
            a = i * 0.09f;
            float r = 4 + i * 0.9f;
            path.LineTo(256 + MathF.Cos(a) * r, 256 + MathF.Sin(a) * r * 0.8f);
        }
        using var body = new SKPath();
        body.AddOval(new SKRect(80, 110, 440, 410));
        Ink.WashPath(c, body, Palette.Bone, Palette.RustPale);
        using var ink = InkLine();
        c.DrawPath(body, ink);
        // The spiral's last turn can pass the body's half-width of 180, so it is clipped to the
        // shell.
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        c.DrawPath(path, ink);
        c.Restore();
    }

    private static void Crystal(SKCanvas c, Rng rng)
    {
        using var ink = InkLine();
        for (int i = 0; i < 7; i++)
        {
            // With these ranges a cube stays between about 48 and 464 across and 150 and 437 down,
            // so the cluster fits the canvas. Later cubes cover earlier ones.
            float x = 256 + rng.Range(-120, 120), s = rng.Range(50, 110);
            float y = 360 - rng.Range(0, 100);
            using var cube = new SKPath();
            cube.MoveTo(x, y - s); cube.LineTo(x + s * 0.8f, y - s * 0.6f); cube.LineTo(x + s * 0.8f, y + s * 0.3f); cube.LineTo(x, y + s * 0.7f);
            cube.LineTo(x - s * 0.8f, y + s * 0.3f); cube.LineTo(x - s * 0.8f, y - s * 0.6f); cube.Close();
            Ink.WashPath(c, cube, Palette.A(Palette.Bone, 0.95f), Palette.A(Palette.Mix(Palette.Fog1, Palette.TealPale, 0.4f), 0.95f));
            c.DrawPath(cube, ink);
            using var facet = Ink.Stroke(Palette.A(Palette.Fog3, 0.8f), 2f, 0.3f);
            // The three facet lines meet at y - 0.2s. With the top corner at y - s and the
            // shoulders at y - 0.6s, that makes an even diamond for the top face and turns the
            // flat six-sided outline into a cube.
            c.DrawLine(x, y - s * 0.2f, x, y + s * 0.7f, facet);
            c.DrawLine(x - s * 0.8f, y - s * 0.6f, x, y - s * 0.2f, facet);
            c.DrawLine(x + s * 0.8f, y - s * 0.6f, x, y - s * 0.2f, facet);
        }
    }

    private static void Whistle(SKCanvas c)
    {
        // The body is laid out flat and the canvas turned, so the holes need only one changing
        // coordinate: x from 170 to 370 in steps of 50.
        c.Save(); c.RotateDegrees(-30, 256, 256);
        var r = new SKRect(60, 226, 452, 286);
        using var p = new SKPath(); p.AddRoundRect(r, 28, 28);
        Ink.WashPath(c, p, Palette.Mix(Palette.RustPale, Palette.Bone, 0.3f), Palette.Rust);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        for (int i = 0; i < 5; i++) { c.DrawCircle(170 + i * 50, 256, 9, Ink.Fill(Palette.Ink)); }
        c.DrawLine(120, 226, 120, 286, ink);
        c.Restore();
    }

    private static void Button(SKCanvas c)
    {
        using var p = new SKPath(); p.AddCircle(256, 256, 130);
        Ink.WashPath(c, p, Palette.Lacquer, Palette.LacquerDeep);
        using var ink = InkLine();
        c.DrawCircle(256, 256, 130, ink);
        c.DrawCircle(256, 256, 100, ink);
        foreach (var (dx, dy) in new[] { (-28, -28), (28, -28), (-28, 28), (28, 28) })
            c.DrawCircle(256 + dx, 256 + dy, 14, Ink.Fill(Palette.Ink));
    }

    private static void Hook(SKCanvas c)
    {
        using var hook = Ink.Stroke(Palette.Fog4, 16, 0.4f);
        using var path = new SKPath();
        path.MoveTo(300, 70); path.LineTo(300, 330); path.CubicTo(300, 450, 150, 450, 160, 340); path.LineTo(190, 360);
        c.DrawPath(path, hook);
        using var ink = Ink.Stroke(Palette.Ink, 4, 0.4f);
        // The thin ink follows the same path as the 16-wide metal, so it runs down the middle as a
        // dark core and not around the edge.
        c.DrawPath(path, ink);
        c.DrawCircle(300, 60, 18, ink);
        using var line = Ink.Stroke(Palette.A(Palette.Ink, 0.6f), 2, 1);
        // Starts at y 42, the top of the eye at 60 - 18, and runs off at the canvas's upper edge.
        c.DrawLine(300, 42, 320, 0, line);
    }

    private static void Incense(SKCanvas c)
    {
        using var ink = InkLine();
        for (int i = 0; i < 3; i++)
        {
            float x = 210 + i * 46;
            using var stick = Ink.Stroke(Palette.Lacquer, 10, 0.3f);
            // The factor i - 1 is -1, 0 and 1, so the sticks fan out: feet at 210, 256 and 302,
            // tips at 196, 256 and 316.
            c.DrawLine(x, 470, x + (i - 1) * 14, 170, stick);
            c.DrawCircle(x + (i - 1) * 14, 168, 7, Ink.Fill(Palette.RustPale));
            using var smoke = Ink.Stroke(Palette.A(Palette.Fog3, 0.6f), 4, 0);
            using var s = new SKPath();
            s.MoveTo(x + (i - 1) * 14, 160);
            // Each curve climbs 30 and returns to the line above the tip, while its control point
            // swings 25 left for odd k and right for even k. Four of them carry the smoke from y
            // 160 to 40.
            for (int k = 1; k < 5; k++) s.QuadTo(x + (i - 1) * 14 + (k % 2 == 0 ? 25 : -25), 160 - k * 30 + 15, x + (i - 1) * 14, 160 - k * 30);
            c.DrawPath(s, smoke);
        }
        // The pot comes last because it has to hide the feet of the sticks, which end at y 470
        // inside it.
        var pot = new SKRect(150, 400, 362, 480);
        c.DrawRoundRect(pot, 20, 20, Ink.Fill(Palette.Fog4));
        c.DrawRoundRect(pot, 20, 20, ink);
    }

    private static void Shoe(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(110, 360); p.CubicTo(110, 250, 200, 220, 260, 240); p.CubicTo(320, 260, 400, 270, 410, 330); p.LineTo(410, 380); p.LineTo(110, 380); p.Close();
        Ink.WashPath(c, p, Palette.Lacquer, Palette.LacquerDeep);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        c.DrawRect(new SKRect(100, 380, 420, 400), Ink.Fill(Palette.Bone));
        c.DrawRect(new SKRect(100, 380, 420, 400), ink);
        c.DrawOval(new SKRect(160, 240, 280, 290), Ink.Fill(Palette.Ink));
        // A dark tint from alpha 0 to 0.6 over the lower part. It comes after the ink and the sole
        // so that it darkens them too.
        Ink.VerticalWash(c, new SKRect(100, 330, 420, 400), new[] { Palette.A(Palette.TealNight, 0), Palette.A(Palette.TealNight, 0.6f) });
    }

    private static void Hairpin(SKCanvas c)
    {
        using var pin = Ink.Stroke(Palette.RustPale, 12, 0.3f);
        c.DrawLine(100, 420, 400, 120, pin);
        using var ink = Ink.Stroke(Palette.Ink, 3, 0.3f);
        c.DrawLine(100, 420, 400, 120, ink);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            // Petals of radius 26 sit 72 degrees apart on a circle of 40, so neighbours are about
            // 47 apart and overlap. Filling and inking one at a time lets each petal lie over the
            // one before, and the flower hides the end of the pin.
            c.DrawCircle(380 + MathF.Cos(a) * 40, 140 + MathF.Sin(a) * 40, 26, Ink.Fill(Palette.Lacquer));
            c.DrawCircle(380 + MathF.Cos(a) * 40, 140 + MathF.Sin(a) * 40, 26, ink);
        }
        c.DrawCircle(380, 140, 14, Ink.Fill(Palette.Bone));
    }

    private static void Bottle(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(220, 100); p.LineTo(292, 100); p.LineTo(292, 170); p.QuadTo(360, 190, 360, 260); p.LineTo(360, 440); p.LineTo(152, 440);
        p.LineTo(152, 260); p.QuadTo(152, 190, 220, 170); p.Close();
        Ink.WashPath(c, p, Palette.A(Palette.Mix(Palette.RustPale, Palette.Rust, 0.5f), 0.9f), Palette.A(Palette.RustDeep, 0.95f));
        using var ink = InkLine();
        c.DrawPath(p, ink);
        c.DrawRect(new SKRect(210, 70, 302, 100), Ink.Fill(Palette.Fog4));
        c.DrawRect(new SKRect(210, 70, 302, 100), ink);
        var label = new SKRect(172, 280, 340, 400);
        c.DrawRect(label, Ink.Fill(Palette.Bone));
        c.DrawRect(label, ink);
        // Two bars of 80 by 32 cross at (256, 340), the middle of the label. Move the label and
        // both bars together.
        c.DrawRect(new SKRect(240, 300, 272, 380), Ink.Fill(Palette.Lacquer));
        c.DrawRect(new SKRect(216, 324, 296, 356), Ink.Fill(Palette.Lacquer));
    }

    private static void Kite(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(256, 50); p.LineTo(420, 220); p.LineTo(256, 400); p.LineTo(92, 220); p.Close();
        Ink.WashPath(c, p, Palette.Bone, Palette.Fog2);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        c.DrawLine(256, 50, 256, 400, ink); c.DrawLine(92, 220, 420, 220, ink);
        // The disc sits where the two spars cross and is drawn after them to cover the joint.
        c.DrawCircle(256, 220, 40, Ink.Fill(Palette.Lacquer));
        using var tail = Ink.Stroke(Palette.Ink, 2.5f, 2f);
        using var t = new SKPath(); t.MoveTo(256, 400); t.CubicTo(200, 440, 320, 470, 250, 510);
        c.DrawPath(t, tail);
        using var tear = Ink.Stroke(Palette.Ink, 2f, 1.5f);
        c.DrawLine(300, 140, 350, 230, tear);
    }

    private static void Mirror(SKCanvas c)
    {
        var face = new SKRect(136, 60, 376, 330);
        c.DrawOval(face, Ink.Fill(Palette.RustDeep));
        var glass = new SKRect(156, 80, 356, 310);
        using var g = new SKPath(); g.AddOval(glass);
        Ink.WashPath(c, g, Palette.Mix(Palette.Fog1, Palette.TealPale, 0.3f), Palette.Fog3);
        // The figure is placed at y 330, below the glass, which ends at 310. The clip cuts it at
        // the edge like a reflection, and must be lifted before the frame and handle are drawn.
        c.Save(); c.ClipPath(g, SKClipOperation.Intersect, true);
        ScenePainter.FarFigure(c, 290, 330, 200, Palette.A(Palette.Lacquer, 0.5f), true);
        c.Restore();
        using var ink = InkLine();
        c.DrawOval(face, ink); c.DrawOval(glass, ink);
        var handle = new SKRect(230, 330, 282, 480);
        c.DrawRoundRect(handle, 20, 20, Ink.Fill(Palette.RustDeep));
        c.DrawRoundRect(handle, 20, 20, ink);
    }

    private static void Jacket(SKCanvas c)
    {
        using var p = new SKPath();
        // One closed outline runs from the collar down the right sleeve, along the hem and up the
        // left. Points mirror about x = 256, as 420 does with 92 and 460 with 52.
        p.MoveTo(200, 90); p.LineTo(312, 90); p.LineTo(420, 160); p.LineTo(460, 330); p.LineTo(400, 340); p.LineTo(370, 240);
        p.LineTo(370, 440); p.LineTo(142, 440); p.LineTo(142, 240); p.LineTo(112, 340); p.LineTo(52, 330); p.LineTo(92, 160); p.Close();
        Ink.WashPath(c, p, Palette.Lacquer, Palette.LacquerDeep);
        using var ink = InkLine();
        c.DrawPath(p, ink);
        c.DrawLine(256, 110, 256, 440, ink);
        for (int i = 0; i < 4; i++) c.DrawCircle(270, 160 + i * 70, 8, Ink.Fill(Palette.Bone));
        // Tints the jacket from y 360 to the hem, after the buttons and seam, so the lowest button
        // at y 370 is caught as well.
        Ink.VerticalWash(c, new SKRect(140, 360, 372, 440), new[] { Palette.A(Palette.TealNight, 0), Palette.A(Palette.TealNight, 0.7f) });
    }

    private static void Keepsake(SKCanvas c, Rng rng)
    {
        // Something the marsh wore smooth: a pebble or a shard with an ink pattern on it.
        using var p = new SKPath();
        int k = 9;
        for (int i = 0; i <= k; i++)
        {
            // Steps of 40 degrees, each with its own radius between 130 and 180, give an uneven
            // pebble; the factor 0.8 flattens it.
            float a = i * MathF.PI * 2 / k;
            float r = rng.Range(130, 180);
            var q = new SKPoint(256 + MathF.Cos(a) * r, 256 + MathF.Sin(a) * r * 0.8f);
            if (i == 0) p.MoveTo(q); else p.LineTo(q);
        }
        p.Close();
        var tone = rng.Pick(new[] { Palette.Fog2, Palette.TealPale, Palette.RustPale, Palette.Bone });
        Ink.WashPath(c, p, tone, Palette.Mix(tone, Palette.Ink, 0.4f));
        // The wave lines run straight across from x 60 to 460, wider than the stone, and the clip
        // trims them to its outline.
        c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
        using var pattern = Ink.Stroke(Palette.A(rng.Chance(0.3) ? Palette.Lacquer : Palette.TealDeep, 0.8f), 5, 1f);
        for (int i = 0; i < 5; i++)
        {
            using var w = new SKPath();
            float y = 170 + i * 40;
            w.MoveTo(60, y);
            // Whole-number division flips the bend at each step: x = 60 gives 1 and bends down, x
            // = 100 gives 2 and bends up. The control offset of 18 moves the curve itself by 9.
            for (int x = 60; x < 460; x += 40) w.QuadTo(x + 20, y + (x / 40 % 2 == 0 ? -18 : 18), x + 40, y);
            c.DrawPath(w, pattern);
        }
        c.Restore();
        using var ink = InkLine();
        c.DrawPath(p, ink);
    }
}
