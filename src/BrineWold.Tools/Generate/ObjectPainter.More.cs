/*
 * Paints single props, such as a sphere, a card, a feather or a mask, with fixed coordinates laid
 * out around (256, 256). Each method takes the canvas, puts down its base colours first and adds
 * detail and ink over them, since later drawing covers earlier. Card and Money also take an Rng,
 * for tilt or for the handwriting made by Scribble. Where a method rotates or shifts the canvas it
 * pairs Save with Restore, so the caller's transform comes back unchanged.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ObjectPainter
{
    private static void Sphere(SKCanvas c, SKColor tone, bool glassy)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The gradient centre lies up and left of the disc centre, which puts the light on that
        // side. The far rim is about 58 + 130 = 188 from it, so radius 190 brings the darkest tone
        // in right at the lower right edge.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(220, 210), 190,
            new[] { Palette.Mix(tone, Palette.Bone, 0.6f), tone, Palette.Mix(tone, Palette.Ink, 0.5f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(256, 256, 130, p);
        if (glassy)
        {
            using var swirl = Ink.Stroke(Palette.A(Palette.Lacquer, 0.8f), 10, 0.5f);
            using var s = new SKPath(); s.MoveTo(180, 300); s.CubicTo(230, 200, 290, 330, 330, 210);
            c.DrawPath(s, swirl);
        }
        // The gleam comes after the swirl so that it lies on the surface, with the swirl seeming
        // to be inside.
        c.DrawOval(new SKRect(190, 170, 240, 200), Ink.SoftFill(Palette.A(Palette.Bone, 0.8f), 5));
        using var ink = InkLine();
        c.DrawCircle(256, 256, 130, ink);
    }

    private static void Card(SKCanvas c, Rng rng, bool drawing)
    {
        // The tilt is the first draw from the rng. The slate version takes no more, while the
        // written card goes on to use it in Scribble.
        c.Save(); c.RotateDegrees(rng.Range(-5, 5), 256, 256);
        var r = new SKRect(110, 90, 402, 430);
        using var p = new SKPath(); p.AddRect(r);
        Ink.WashPath(c, p, drawing ? Palette.Fog4 : Palette.Bone, drawing ? Palette.InkSoft : Palette.BoneWarm);
        using var ink = InkLine();
        if (drawing)
        {
            // Chalk on a slate: a house, a stick figure and a wobbly sun.
            using var chalk = Ink.Stroke(Palette.A(Palette.Bone, 0.85f), 6, 1.5f);
            c.DrawRect(new SKRect(150, 260, 260, 360), chalk);
            c.DrawLine(140, 265, 205, 200, chalk); c.DrawLine(205, 200, 270, 265, chalk);
            c.DrawCircle(330, 150, 30, chalk);
            c.DrawCircle(320, 270, 16, chalk); c.DrawLine(320, 286, 320, 340, chalk);
            c.DrawLine(300, 300, 340, 300, chalk); c.DrawLine(320, 340, 305, 380, chalk); c.DrawLine(320, 340, 335, 380, chalk);
            using var redChalk = Ink.Stroke(Palette.A(Palette.Lacquer, 0.85f), 6, 1.5f);
            c.DrawLine(306, 292, 334, 292, redChalk);
        }
        else
        {
            // The band covers y 90 to 160 and the writing area starts at 180, so the two stay
            // apart.
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 70), Ink.Fill(Palette.A(Palette.Lacquer, 0.85f)));
            Scribble(c, rng, new SKRect(140, 180, 380, 410), 4, Palette.A(Palette.Ink, 0.85f));
        }
        // The outline waits until now because the red band shares three edges with the card and
        // would cover the ink.
        c.DrawRect(r, ink);
        c.Restore();
    }

    private static void Feather(SKCanvas c)
    {
        using var vane = new SKPath();
        vane.MoveTo(140, 430); vane.CubicTo(120, 300, 260, 120, 380, 70); vane.CubicTo(380, 200, 260, 380, 140, 430); vane.Close();
        Ink.WashPath(c, vane, Palette.RustPale, Palette.RustDeep);
        using var ink = InkLine();
        c.DrawPath(vane, ink);
        using var shaft = Ink.Stroke(Palette.Bone, 4, 0.3f);
        // The shaft starts at (120, 460), below the vane's own base at (140, 430), which leaves a
        // bare quill sticking out.
        c.DrawLine(120, 460, 370, 80, shaft);
        using var barb = Ink.Stroke(Palette.A(Palette.Ink, 0.45f), 1.8f, 0.5f);
        for (int i = 0; i < 14; i++)
        {
            // Barbs start along a straight line close to the shaft and shorten toward the tip: 40
            // across at i = 0, 30 at i = 7, about 21 at i = 13.
            float t = i / 14f;
            float x = 140 + 220 * t, y = 430 - 340 * t;
            c.DrawLine(x, y, x + 40 - t * 20, y + 10, barb);
        }
    }

    private static void Ribbon(SKCanvas c)
    {
        using var band = Ink.Stroke(Palette.Lacquer, 34, 0.6f);
        using var path = new SKPath();
        path.MoveTo(90, 380); path.CubicTo(160, 180, 300, 420, 420, 150);
        c.DrawPath(path, band);
        using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.6f);
        // The edges are the band's own curve moved up and down by 17, half of its width of 34.
        // Change the width and both shifts together.
        c.Save(); c.Translate(0, -17); c.DrawPath(path, ink); c.Restore();
        c.Save(); c.Translate(0, 17); c.DrawPath(path, ink); c.Restore();
        c.DrawCircle(256, 290, 26, Ink.Fill(Palette.LacquerDeep));
    }

    private static void Harmonica(SKCanvas c)
    {
        var body = new SKRect(80, 200, 432, 312);
        c.DrawRoundRect(body, 16, 16, Ink.Fill(Palette.Fog2));
        c.DrawRect(new SKRect(80, 236, 432, 276), Ink.Fill(Palette.RustDeep));
        using var ink = InkLine();
        c.DrawRoundRect(body, 16, 16, ink);
        // Holes are 18 wide at a pitch of 33. The tenth spans 397 to 415, still inside the body,
        // which ends at 432.
        for (int i = 0; i < 10; i++) c.DrawRect(new SKRect(100 + i * 33, 244, 118 + i * 33, 268), Ink.Fill(Palette.Ink));
    }

    private static void Mask(SKCanvas c)
    {
        using var face = new SKPath();
        face.AddOval(new SKRect(126, 70, 386, 440));
        Ink.WashPath(c, face, Palette.Bone, Palette.Fog1);
        using var ink = InkLine();
        c.DrawPath(face, ink);
        // Eyes, mouth and cheeks mirror about x = 256, so a left edge at 176 pairs with a right
        // edge at 336. Move features in pairs to keep the face even.
        c.DrawOval(new SKRect(176, 200, 236, 236), Ink.Fill(Palette.Ink));
        c.DrawOval(new SKRect(276, 200, 336, 236), Ink.Fill(Palette.Ink));
        using var brush = Ink.Stroke(Palette.Lacquer, 8, 0.6f);
        using var mouth = new SKPath(); mouth.MoveTo(206, 340); mouth.QuadTo(256, 370, 306, 340);
        c.DrawPath(mouth, brush);
        c.DrawCircle(180, 290, 18, Ink.SoftFill(Palette.A(Palette.Lacquer, 0.5f), 6));
        c.DrawCircle(332, 290, 18, Ink.SoftFill(Palette.A(Palette.Lacquer, 0.5f), 6));
    }

    private static void WoodenFish(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(100, 140, 412, 400));
        Ink.WashPath(c, body, Palette.Lacquer, Palette.LacquerDeep);
        using var ink = InkLine();
        c.DrawPath(body, ink);
        using var slit = new SKPath(); slit.MoveTo(140, 290); slit.QuadTo(256, 330, 372, 290);
        using var fat = Ink.Stroke(Palette.Ink, 12, 0.4f);
        c.DrawPath(slit, fat);
        using var scale = Ink.Stroke(Palette.A(Palette.Bone, 0.5f), 2, 0.4f);
        // Sweeping 180 degrees from 0 draws the lower half of each oval, since y grows downward.
        // Ovals 40 wide at a step of 32 overlap by 8, like scales.
        for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(160 + i * 32, 180, 200 + i * 32, 220), 0, 180, false, scale);
        using var stick = Ink.Stroke(Palette.RustPale, 12, 0.3f);
        c.DrawLine(330, 110, 450, 40, stick);
        c.DrawCircle(320, 116, 22, Ink.Fill(Palette.RustDeep));
    }

    private static void Matches(SKCanvas c)
    {
        var box = new SKRect(120, 200, 392, 360);
        c.DrawRect(box, Ink.Fill(Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.3f)));
        c.DrawRect(new SKRect(150, 230, 362, 330), Ink.Fill(Palette.Lacquer));
        using var ink = InkLine();
        c.DrawRect(box, ink);
        for (int i = 0; i < 3; i++)
        {
            using var stick = Ink.Stroke(Palette.BoneWarm, 8, 0.2f);
            // Feet are 50 apart but tops only 40, so the matches lean by 30, 20 and 10 and draw
            // together. The head drawn next covers the stick's end.
            c.DrawLine(200 + i * 50, 190, 230 + i * 40, 80, stick);
            c.DrawCircle(230 + i * 40, 78, 9, Ink.Fill(Palette.LacquerDeep));
        }
    }

    private static void RiverLantern(SKCanvas c)
    {
        using var boat = new SKPath();
        boat.MoveTo(90, 340); boat.LineTo(422, 340); boat.LineTo(370, 400); boat.LineTo(142, 400); boat.Close();
        Ink.WashPath(c, boat, Palette.Bone, Palette.Fog2);
        using var ink = InkLine();
        c.DrawPath(boat, ink);
        using var petals = new SKPath();
        // Five petals of width 53 run from x 150 to 415, within the deck's 90 to 422. They share
        // one path, so a single fill and a single ink stroke serve them all. A control point at y
        // 240 lifts each petal only to y 290, halfway from the deck.
        for (int i = 0; i < 5; i++)
        {
            float x = 150 + i * 53;
            petals.MoveTo(x, 340); petals.QuadTo(x + 26, 240, x + 53, 340);
        }
        c.DrawPath(petals, Ink.Fill(Palette.A(Palette.Lacquer, 0.85f)));
        c.DrawPath(petals, ink);
        c.DrawOval(new SKRect(240, 190, 272, 250), Ink.SoftFill(Palette.BoneWarm, 4));
        using var water = Ink.Stroke(Palette.A(Palette.Teal, 0.8f), 4, 1);
        c.DrawLine(60, 420, 452, 420, water);
        c.DrawLine(120, 445, 392, 445, water);
    }

    private static void Money(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 3; i++)
        {
            // Save and Restore inside the loop keep the angles from adding up: the notes lie at
            // -12, -2 and 8 degrees. Each is also 12 lower and covers part of the one before.
            c.Save(); c.RotateDegrees(-12 + i * 10, 256, 256);
            var r = new SKRect(90, 170 + i * 12, 422, 330 + i * 12);
            using var p = new SKPath(); p.AddRect(r);
            Ink.WashPath(c, p, Palette.Mix(Palette.TealPale, Palette.Bone, 0.4f), Palette.Teal);
            using var ink = InkLine();
            c.DrawRect(r, ink);
            c.DrawOval(new SKRect(r.MidX - 40, r.MidY - 40, r.MidX + 40, r.MidY + 40), ink);
            Scribble(c, rng, new SKRect(r.Left + 20, r.Top + 20, r.Left + 100, r.Bottom - 20), 2, Palette.A(Palette.Ink, 0.6f));
            c.Restore();
        }
    }
}
