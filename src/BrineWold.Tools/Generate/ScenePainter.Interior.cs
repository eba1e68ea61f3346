/*
 * Paints three interiors, a house, a warehouse and a clinic, onto the canvas held by a Stage. Each
 * painter picks a back-wall rectangle, has Room fill the picture around it in perspective, and
 * hands the same rectangle to FloorLines so that the floor lines start at the foot of that wall.
 * Furniture, light and fog follow in painting order, so moving a call changes what hides what.
 * Stage also supplies the mood, the extra height Ext and the shared random source Rng, where
 * adding or dropping a draw shifts the random details that come after it.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ScenePainter
{
    /// <summary>A one-point room: back wall, side walls, floor and ceiling, in washes.</summary>
    private static void Room(Stage s, SKRect back, SKColor wall, SKColor floor, SKColor ceiling)
    {
        var c = s.C;
        // Ext stretches the picture above 0 and below ViewH, so the side walls, ceiling and floor
        // run out to these limits rather than to the view's own edges.
        float top = -s.Ext, bottom = ViewH + s.Ext;
        using var ink = Ink.Stroke();
        // Fills one four-sided surface. The corners must follow its outline in order, b next to d
        // and e next to a; swapping d and e would cross two sides into a bow-tie.
        void Quad(SKPoint a, SKPoint b, SKPoint d, SKPoint e, SKColor c0, SKColor c1)
        {
            using var p = new SKPath();
            p.MoveTo(a); p.LineTo(b); p.LineTo(d); p.LineTo(e); p.Close();
            Ink.WashPath(c, p, c0, c1);
        }
        var dk = Palette.Ink;
        // Each surface joins one edge of the picture to the matching edge of the back wall.
        // Neighbours share their corners exactly, so the four quads and the back rectangle leave
        // no gaps as long as back lies inside the view.
        Quad(new(0, top), new(ViewW, top), new(back.Right, back.Top), new(back.Left, back.Top), Palette.Mix(ceiling, dk, 0.6f), ceiling);
        Quad(new(0, bottom), new(ViewW, bottom), new(back.Right, back.Bottom), new(back.Left, back.Bottom), Palette.Mix(floor, dk, 0.1f), Palette.Mix(floor, dk, 0.6f));
        Quad(new(0, top), new(back.Left, back.Top), new(back.Left, back.Bottom), new(0, bottom), Palette.Mix(wall, dk, 0.35f), Palette.Mix(wall, dk, 0.55f));
        Quad(new(ViewW, top), new(back.Right, back.Top), new(back.Right, back.Bottom), new(ViewW, bottom), Palette.Mix(wall, dk, 0.3f), Palette.Mix(wall, dk, 0.5f));
        using (var p = new SKPath()) { p.AddRect(back); Ink.WashPath(c, p, wall, Palette.Mix(wall, dk, 0.25f)); }
        Ink.Blots(c, s.Rng, back, Palette.Fog4, 6, 60, 220, 0.06f, 0.16f);
        // The outlines wait until the washes and blots are down, which would otherwise paint over
        // them. The diagonals trace the seams where side walls meet ceiling and floor.
        c.DrawRect(back, ink);
        c.DrawLine(0, top, back.Left, back.Top, ink); c.DrawLine(ViewW, top, back.Right, back.Top, ink);
        c.DrawLine(0, bottom, back.Left, back.Bottom, ink); c.DrawLine(ViewW, bottom, back.Right, back.Bottom, ink);
    }

    /// <summary>Floor boards or tiles converging on the back wall.</summary>
    private static void FloorLines(Stage s, SKRect back, int across, int deep, float alpha)
    {
        var c = s.C; float bottom = ViewH + s.Ext;
        using var p = Ink.Stroke(Palette.A(Palette.Ink, alpha), 2f, 0.6f);
        for (int i = 0; i <= across; i++)
        {
            // t runs from 0 to 1 inclusive, which gives across + 1 lines; at t = 0.5 the line goes
            // from the middle of the wall to ViewW / 2. Lower ends spread 400 units beyond each
            // side. across must be at least 1, since 0 would make t 0 / 0, which is NaN.
            float t = i / (float)across;
            c.DrawLine(back.Left + back.Width * t, back.Bottom, -400 + (ViewW + 800) * t, bottom, p);
        }
        // Both ends are left out, the foot of the wall and the bottom limit, so a deep of 1 draws
        // no cross lines.
        for (int j = 1; j < deep; j++)
        {
            // The power crowds the lines towards the wall, as distance would. With deep = 10, j =
            // 5 gives 0.5^2.2, about 0.22, so the middle line lies only 22% of the way down.
            float t = MathF.Pow(j / (float)deep, 2.2f);
            float y = back.Bottom + t * (bottom - back.Bottom);
            // Both ends move by the same t as the height, so each cross line stops exactly on the
            // outermost converging lines.
            float l = back.Left + (-400 - back.Left) * t, r = back.Right + (ViewW + 400 - back.Right) * t;
            c.DrawLine(l, y, r, y, p);
        }
    }

    /// <summary>A window full of fog light, with a cross of mullions.</summary>
    private static void FogWindow(Stage s, SKRect r)
    {
        var c = s.C;
        Ink.VerticalWash(c, r, new[] { s.Mood.Dark ? Palette.TealDeep : Palette.Bone, s.Mood.Dark ? Palette.TealNight : Palette.Fog1 });
        using var glow = new SKPaint { IsAntialias = true };
        // The gradient reaches zero alpha at the radius of the circle drawn with it, so the glow
        // has no visible rim. At 1.2 times the width it spills well past the window onto the wall;
        // a window 260 wide glows out to 312.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 1.2f,
            new[] { Palette.A(s.Mood.Light, s.Mood.Dark ? 0.15f : 0.3f), Palette.A(s.Mood.Light, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 1.2f, glow);
        // Bars and frame follow the glow so that it does not veil them.
        using var bar = Ink.Stroke(Palette.Ink, 6, 0.4f);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bar);
        c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, bar);
        using var ink = Ink.Stroke(Palette.Ink, 8, 0.4f);
        c.DrawRect(r, ink);
    }

    /// <summary>
    /// Hangs a bulb whose top is at (x, y): the glass is 32 wide and 40 high, and the halo centres
    /// on its middle, 20 below y. The cord starts at -s.Ext to reach the top of an extended
    /// picture. Call it after whatever the halo should tint, because the light is simply painted
    /// over what is already there.
    /// </summary>
    private static void HangingBulb(Stage s, float x, float y)
    {
        var c = s.C;
        using var cord = Ink.Stroke(Palette.Ink, 2f, 0.3f);
        c.DrawLine(x, -s.Ext, x, y, cord);
        using var halo = new SKPaint { IsAntialias = true };
        // Each colour needs its own stop. The warm core falls from 0.4 to 0.12 alpha within 152
        // units, 0.4 of the radius, then fades to nothing at the circle's edge.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y + 20), 380,
            new[] { Palette.A(Palette.BoneWarm, 0.4f), Palette.A(Palette.RustPale, 0.12f), Palette.A(Palette.RustPale, 0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y + 20, 380, halo);
        c.DrawOval(new SKRect(x - 16, y, x + 16, y + 40), Ink.Fill(Palette.Bone));
        using var ink = Ink.Stroke();
        c.DrawOval(new SKRect(x - 16, y, x + 16, y + 40), ink);
    }

    /// <summary>
    /// Builds the house from back to front: room, planks, window, altar, table, then the bulb and
    /// the fog, so the last two soften everything before them. A dark mood changes the wall colour
    /// here and the glass inside FogWindow.
    /// </summary>
    private static void PaintHouse(Stage s)
    {
        var m = s.Mood; var c = s.C;
        var back = new SKRect(420, 200, 1500, 780);
        var wood = Palette.Mix(Palette.RustDeep, Palette.Fog4, 0.45f);
        Room(s, back, m.Dark ? Palette.Mix(wood, Palette.TealNight, 0.5f) : wood, Palette.Mix(Palette.RustDeep, Palette.Ink, 0.25f), Palette.Mix(wood, Palette.Ink, 0.3f));
        using var plank = Ink.Stroke(Palette.A(Palette.Ink, 0.3f), 2f, 0.6f);
        // Plank gaps vary between about 52 and 68 units. The jitter has to stay well below 60, or
        // x could stop advancing and the loop might not end.
        for (float x = back.Left + 60; x < back.Right; x += 60 + s.Rng.Range(-8, 8))
            c.DrawLine(x, back.Top, x, back.Bottom, plank);
        // One step deep means boards running towards the viewer with no cross joints.
        FloorLines(s, back, 14, 1, 0.35f);
        FogWindow(s, new SKRect(1120, 300, 1380, 560));
        // The family altar: a shelf, a framed photograph draped in cloth, two candles.
        using var ink = Ink.Stroke();
        var shelf = new SKRect(560, 520, 1000, 560);
        c.DrawRect(shelf, Ink.Fill(Palette.Mix(Palette.RustDeep, Palette.Ink, 0.4f)));
        c.DrawRect(shelf, ink);
        var frame = new SKRect(700, 330, 860, 520);
        c.DrawRect(frame, Ink.Fill(Palette.Ink));
        var photo = new SKRect(716, 346, 844, 504);
        Ink.VerticalWash(c, photo, new[] { Palette.Fog2, Palette.Fog3 });
        c.DrawCircle(780, 410, 32, Ink.Fill(Palette.Fog4));
        c.DrawOval(new SKRect(730, 440, 830, 540), Ink.Fill(Palette.Fog4));
        c.Save(); c.ClipRect(photo); c.Restore();
        c.DrawRect(frame, ink);
        // The cloth overhangs the frame by 10 units on each side, so it has to follow the frame's
        // outline. A quadratic curve goes only halfway to its control point: the upper edge dips
        // from 330 to 355 and the lower from 360 to 380.
        using (var drape = new SKPath())
        {
            drape.MoveTo(690, 330); drape.QuadTo(780, 380, 870, 330); drape.LineTo(870, 360); drape.QuadTo(780, 400, 690, 360); drape.Close();
            Ink.WashPath(c, drape, Palette.Bone, Palette.Fog2);
            c.DrawPath(drape, ink);
        }
        // The candles stand 160 units either side of the frame's centre at 780. They end at 520,
        // the top of the shelf, and each flame floats 2 units above its candle.
        foreach (float cx in new[] { 620f, 940f })
        {
            c.DrawRect(new SKRect(cx - 10, 460, cx + 10, 520), Ink.Fill(Palette.Lacquer));
            c.DrawRect(new SKRect(cx - 10, 460, cx + 10, 520), ink);
            c.DrawOval(new SKRect(cx - 5, 436, cx + 5, 458), Ink.SoftFill(Palette.BoneWarm, 2));
        }
        // A low table with a teapot.
        using (var top = new SKPath())
        {
            // The far edge is 720 wide and the near edge 920, which tilts the top towards the
            // viewer. The legs start at the near edge, y = 900, and the pot's foot at 830 falls
            // between the two edges, so it appears to stand on the table.
            top.MoveTo(600, 820); top.LineTo(1320, 820); top.LineTo(1420, 900); top.LineTo(500, 900); top.Close();
            Ink.WashPath(c, top, Palette.Mix(Palette.Rust, Palette.Fog4, 0.3f), Palette.RustDeep);
            c.DrawPath(top, ink);
        }
        using var legs = Ink.Stroke(Palette.Ink, 12, 0.4f);
        c.DrawLine(540, 900, 540, 1060, legs); c.DrawLine(1380, 900, 1380, 1060, legs);
        using (var pot = new SKPath())
        {
            pot.AddOval(new SKRect(880, 740, 1010, 830));
            Ink.WashPath(c, pot, Palette.TealPale, Palette.Teal);
            c.DrawPath(pot, ink);
        }
        c.DrawLine(1005, 770, 1050, 745, ink);
        HangingBulb(s, 960, 120);
        Fog(s, 600, 900, 1);
    }

    /// <summary>
    /// Paints the warehouse: roof beams first, then window and light shafts, then the sacks, which
    /// therefore cover the light where they overlap. Fog and vignette close the picture.
    /// </summary>
    private static void PaintWarehouse(Stage s)
    {
        var m = s.Mood; var c = s.C;
        var back = new SKRect(560, 260, 1360, 740);
        var wood = Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.3f);
        Room(s, back, m.Dark ? Palette.Mix(wood, Palette.TealNight, 0.6f) : wood, Palette.Mix(Palette.Fog3, Palette.Bone, 0.2f), Palette.Mix(wood, Palette.Ink, 0.5f));
        FloorLines(s, back, 8, 6, 0.2f);
        using var beam = Ink.Stroke(Palette.Ink, 14, 0.8f);
        using var thin = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
        for (int i = 0; i < 5; i++)
        {
            // t grows from 0 for the nearest beam to about 0.72 for the fifth, never 1, so no beam
            // lies on the back wall. With Ext = 0 the first beam is at y = 66 across the full
            // view, and the last at about 233, starting near x = 401.
            float t = MathF.Pow(i / 5f, 1.5f);
            float y = back.Top - (back.Top + s.Ext) * (1 - t) * 0.9f;
            float l = back.Left * t, r = ViewW - (ViewW - back.Right) * t;
            c.DrawLine(l, y + 40, r, y + 40, beam);
            // The two thin rafters meet above the middle of the beam. Their peak stands 100 units
            // over the nearest beam and shrinks with t.
            c.DrawLine(l + (r - l) * 0.15f, y + 40, (l + r) / 2, y - 60 * (1 - t), thin);
            c.DrawLine(r - (r - l) * 0.15f, y + 40, (l + r) / 2, y - 60 * (1 - t), thin);
        }
        // Light falls in slanting shafts from the high window.
        var win = new SKRect(1180, 300, 1300, 380);
        c.DrawRect(win, Ink.Fill(Palette.Bone));
        c.DrawRect(win, thin);
        for (int i = 0; i < 3; i++)
        {
            using var shaft = new SKPath();
            // Three strips of 40 units divide the 120-wide window exactly. On the floor each is
            // 320 wide but starts only 120 after the last (560, 680, 800), so the shafts overlap
            // and look brighter there.
            float o = i * 40;
            shaft.MoveTo(win.Left + o, win.Top); shaft.LineTo(win.Left + o + 40, win.Top);
            shaft.LineTo(700 + o * 3 + 180, 1080); shaft.LineTo(560 + o * 3, 1080); shaft.Close();
            using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(win.MidX, win.Top), new SKPoint(700, 1080),
                new[] { Palette.A(Palette.Bone, 0.35f), Palette.A(Palette.Bone, 0.04f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(shaft, p);
        }
        // Heaps of salt sacks on both sides.
        void Sacks(float x0, float x1, float baseY, int rows, float size)
        {
            for (int r = 0; r < rows; r++)
            {
                float y = baseY - r * size * 0.55f;
                float inset = r * size * 0.4f;
                // A row with too little width left draws nothing, so rows is an upper limit. The
                // left heap asks for 5 rows of size 190 and gets 3, 2, 1, 1 and 0 sacks.
                for (float x = x0 + inset; x < x1 - inset - size * 0.5f; x += size * 0.92f)
                {
                    var rect = new SKRect(x, y - size * 0.6f, x + size, y);
                    using var sack = new SKPath(); sack.AddRoundRect(rect, size * 0.3f, size * 0.25f);
                    Ink.WashPath(c, sack, Palette.Mix(Palette.Bone, m.Far, 0.2f), Palette.Mix(Palette.Fog2, Palette.RustPale, 0.3f));
                    c.DrawPath(sack, thin);
                    using var tie = Ink.Stroke(Palette.A(Palette.Ink, 0.5f), 2f, 0.5f);
                    c.DrawLine(rect.Left + size * 0.15f, rect.MidY, rect.Right - size * 0.15f, rect.MidY, tie);
                }
            }
        }
        Sacks(-40, 520, 1040, 5, 190);
        Sacks(1420, 1980, 1000, 4, 170);
        // The base at 740 is the foot of the back wall, and the small size makes this heap look
        // distant.
        Sacks(640, 900, 740, 3, 70);
        Fog(s, 500, 800, 2);
        Ink.Vignette(c, (int)ViewW, (int)ViewH, 0.3f, null, s.Ext);
    }

    /// <summary>
    /// Paints the clinic on a narrow, distant back wall, which makes the room read as a corridor.
    /// The wainscot must come right after Room, before the door, benches and cabinet, because it
    /// washes over the walls; the tube's halo and the fog come last and tint them all.
    /// </summary>
    private static void PaintClinic(Stage s)
    {
        var m = s.Mood; var c = s.C;
        var back = new SKRect(760, 300, 1160, 700);
        var wall = Palette.Mix(Palette.TealPale, Palette.Fog2, 0.5f);
        Room(s, back, m.Dark ? Palette.Mix(wall, Palette.TealNight, 0.6f) : wall, Palette.Mix(Palette.Fog3, Palette.Teal, 0.2f), Palette.Mix(Palette.Fog2, Palette.Bone, 0.3f));
        // Wainscot: the lower half of every clinic wall is painted a darker teal.
        using (var dado = new SKPath())
        {
            // The upper edge follows the walls in perspective, from 820 at the picture's sides to
            // 560 on the back wall, where the band covers the lowest 140 of 400 units.
            dado.MoveTo(0, 820); dado.LineTo(back.Left, 560); dado.LineTo(back.Right, 560); dado.LineTo(ViewW, 820);
            dado.LineTo(ViewW, ViewH + s.Ext); dado.LineTo(back.Right, back.Bottom); dado.LineTo(back.Left, back.Bottom); dado.LineTo(0, ViewH + s.Ext); dado.Close();
            c.Save();
            using var notFloor = new SKPath();
            // This outline is the whole picture minus the floor, with the same lower edges as the
            // dado. Clipping to it keeps the wash off the floor, and Save and Restore confine the
            // clip to this one wash.
            notFloor.MoveTo(0, -s.Ext); notFloor.LineTo(ViewW, -s.Ext); notFloor.LineTo(ViewW, ViewH + s.Ext); notFloor.LineTo(back.Right, back.Bottom);
            notFloor.LineTo(back.Left, back.Bottom); notFloor.LineTo(0, ViewH + s.Ext); notFloor.Close();
            c.ClipPath(notFloor, SKClipOperation.Intersect, true);
            Ink.WashPath(c, dado, Palette.A(Palette.TealDeep, 0.55f), Palette.A(Palette.TealDeep, 0.8f));
            c.Restore();
        }
        FloorLines(s, back, 10, 10, 0.3f);
        using var ink = Ink.Stroke();
        // A door at the end, ajar, with cold light behind it.
        var door = new SKRect(900, 420, 1020, 700);
        c.DrawRect(door, Ink.Fill(Palette.Mix(Palette.Bone, Palette.TealPale, 0.3f)));
        using (var leaf = new SKPath())
        {
            // The leaf covers 70 of the door's 120 units, leaving a strip of light 50 wide. Its
            // free edge is shorter at top and bottom, so it seems to swing away from the viewer.
            leaf.MoveTo(door.Left, door.Top); leaf.LineTo(door.Left + 70, door.Top + 10); leaf.LineTo(door.Left + 70, door.Bottom - 6); leaf.LineTo(door.Left, door.Bottom); leaf.Close();
            Ink.WashPath(c, leaf, Palette.TealDeep, Palette.Ink);
            c.DrawPath(leaf, ink);
        }
        c.DrawRect(door, ink);
        // The clinic's one painted sign: a red cross above the door.
        c.DrawRect(new SKRect(945, 350, 975, 410), Ink.Fill(Palette.Lacquer));
        c.DrawRect(new SKRect(930, 365, 990, 395), Ink.Fill(Palette.Lacquer));
        // Benches along the left wall, a glass cabinet on the right.
        for (int i = 0; i < 3; i++)
        {
            float t = i / 3f;
            // Benches shrink as they recede: they start at x = 80, 253 and 427, with lengths of
            // 380, 304 and 228, while y climbs from 900 to about 727.
            float x0 = 80 + t * 520, x1 = x0 + 380 * (1 - t * 0.6f);
            float y = 900 - t * 260;
            using var bench = new SKPath();
            bench.MoveTo(x0, y); bench.LineTo(x1, y - 120 * (1 - t * 0.5f)); bench.LineTo(x1, y - 100 * (1 - t * 0.5f)); bench.LineTo(x0, y + 30 * (1 - t)); bench.Close();
            Ink.WashPath(c, bench, Palette.Rust, Palette.RustDeep);
            c.DrawPath(bench, ink);
        }
        var cab = new SKRect(1400, 280, 1720, 860);
        using (var p = new SKPath()) { p.AddRect(cab); Ink.WashPath(c, p, Palette.Mix(Palette.Fog3, Palette.Teal, 0.3f), Palette.Mix(Palette.Fog4, Palette.Ink, 0.4f)); }
        for (int r = 0; r < 4; r++)
        {
            float y = 300 + r * 140;
            c.DrawLine(cab.Left, y + 130, cab.Right, y + 130, ink);
            for (int k = 0; k < 5; k++)
            {
                // Bottles are 34 wide at a pitch of 58, so even with the jitter of 6 either way at
                // least 12 units stay between them, and the fifth ends by 1702, inside the
                // cabinet's edge at 1720.
                float bx = cab.Left + 30 + k * 58 + s.Rng.Range(-6, 6);
                float bh = s.Rng.Range(40, 90);
                var bottle = new SKRect(bx, y + 130 - bh, bx + 34, y + 128);
                c.DrawRoundRect(bottle, 6, 6, Ink.Fill(Palette.A(s.Rng.Chance(0.3) ? Palette.RustPale : Palette.TealPale, 0.8f)));
                using var thin = Ink.Stroke(Palette.Ink, 2, 0.3f);
                c.DrawRoundRect(bottle, 6, 6, thin);
            }
        }
        c.DrawRect(cab, ink);
        // A fluorescent tube, faintly green.
        c.DrawRect(new SKRect(760, 140, 1160, 160), Ink.Fill(Palette.Mix(Palette.Bone, Palette.TealPale, 0.4f)));
        using var halo = new SKPaint { IsAntialias = true };
        // The halo shares its centre with the tube, and is painted over it and the room.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 150), 500,
            new[] { Palette.A(Palette.TealPale, 0.25f), Palette.A(Palette.TealPale, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(960, 150, 500, halo);
        Fog(s, 500, 760, 1);
    }
}
