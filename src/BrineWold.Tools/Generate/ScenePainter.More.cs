/*
 * Paints four more scenes: a bus interior, a graveyard, a darkroom and a reed path. The two
 * outdoor scenes lay down sky and horizon, then ground, then nearer things, with fog between or
 * over them; the darkroom builds on Room, and the bus renders a whole marsh picture to show
 * through its windows. Each works on the Stage's canvas from back to front, so the order of calls
 * decides what covers what. Random details come from the shared s.Rng, so an added draw changes
 * those after it.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ScenePainter
{
    /// <summary>Inside the last bus: dark panelling, two windows with the marsh going by, seat backs.</summary>
    private static void PaintBus(Stage s, string name, ulong seed)
    {
        var c = s.C;
        c.DrawRect(s.Full, Ink.Fill(Palette.Mix(Palette.TealNight, Palette.Fog4, 0.3f)));
        using var ink = Ink.Stroke();
        var windows = new[] { new SKRect(140, 200, 900, 640), new SKRect(1000, 200, 1780, 640) };
        // The landscape is a separate picture made by Paint with its own seed, derived from the
        // bus's so that the same bus gets the same seed for its view. A name such as "Bus_dusk"
        // becomes "Marsh_dusk_view". It is rendered once, serves both windows, and is disposed
        // when the method ends.
        using var view = Paint(name.Replace("Bus", "Marsh", StringComparison.OrdinalIgnoreCase) + "_view", 1920, 1080, seed ^ 0xB05UL, Kind.Marsh);
        foreach (var w in windows)
        {
            c.Save();
            using var clip = new SKPath(); clip.AddRoundRect(w, 40, 40);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // Both windows draw the bitmap at the same place, 60 units down, and only the clip
            // differs. They therefore look out on one continuous landscape rather than two copies
            // of it.
            c.DrawBitmap(view, new SKRect(0, 0, 1920, 1080), new SKRect(0, 60, 1920, 1140));
            // Speed smears the reeds sideways, and the glass fogs at its foot.
            Ink.VerticalWash(c, w, new[] { Palette.A(Palette.TealNight, 0.25f), Palette.A(Palette.Fog1, 0.3f) });
            using var streak = Ink.Stroke(Palette.A(Palette.Bone, 0.25f), 2, 0);
            for (int i = 0; i < 30; i++)
            {
                // Streaks may start close to the right edge and run up to 160 units on; the clip
                // cuts them off at the glass.
                float y = s.Rng.Range(w.Top, w.Bottom), x = s.Rng.Range(w.Left, w.Right);
                c.DrawLine(x, y, x + s.Rng.Range(40, 160), y + 3, streak);
            }
            // The clip has to go before the frame is drawn, or the outer half of its thick stroke
            // would be lost.
            c.Restore();
            using var frame = Ink.Stroke(Palette.Ink, 16, 0.5f);
            c.DrawRoundRect(w, 40, 40, frame);
        }
        using var rail = Ink.Stroke(Palette.Fog3, 10, 0.3f);
        c.DrawLine(0, 150, ViewW, 150, rail);
        c.DrawLine(0, 150, ViewW, 150, ink);
        // Two seat backs in the foreground.
        foreach (float x in new[] { 120f, 1100f })
        {
            // The seats reach down to the extended bottom limit, so no gap opens under them when
            // Ext is above 0.
            var r = new SKRect(x, 760, x + 700, ViewH + s.Ext);
            using var seat = new SKPath(); seat.AddRoundRect(r, 60, 60);
            Ink.WashPath(c, seat, Palette.Mix(Palette.Teal, Palette.Fog4, 0.4f), Palette.TealNight);
            c.DrawPath(seat, ink);
            c.DrawRect(new SKRect(x + 60, 800, x + 640, 840), Ink.Fill(Palette.A(Palette.Bone, 0.5f)));
        }
    }

    /// <summary>A hillside of grave mounds and leaning stones above the marsh.</summary>
    private static void PaintGraves(Stage s)
    {
        float horizon = 520;
        Sky(s, horizon);
        var c = s.C; var m = s.Mood;
        Horizon(s, horizon, false);
        Water(s, horizon + 10);
        using (var hill = Ink.Ridge(Seed(s), ViewW, 680, 80, 900, ViewH + s.Ext))
            Ink.Silhouette(c, hill, Palette.Mix(m.Mid, Palette.Fog3, 0.3f), Palette.Mix(m.Near, Palette.TealDeep, 0.3f), 4);
        using var ink = Ink.Stroke();
        // Nine graves stand about 200 units apart, each shifted by up to 40 either way.
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            float x = 160 + t * 1600 + s.Rng.Range(-40, 40);
            float y = 700 + s.Rng.Range(0, 260) + MathF.Abs(t - 0.5f) * 80;
            // Lower on the hill means nearer, so size follows y. The smallest y, 700, gives 0.6;
            // the largest, 700 + 260 + 40 = 1000 at either end of the row, gives 1.35.
            float k = 0.6f + (y - 700) / 400f;
            var mound = new SKRect(x - 130 * k, y - 70 * k, x + 130 * k, y + 40 * k);
            using (var p = new SKPath()) { p.AddOval(mound); Ink.WashPath(c, p, Palette.Mix(Palette.Fog3, Palette.RustPale, 0.2f), Palette.Mix(Palette.Fog4, Palette.Ink, 0.3f)); c.DrawPath(p, ink); }
            // The stone tilts about a point just above its own foot, so the base stays put while
            // the top leans. Restore ends the turn before the paper money is drawn, leaving that
            // level.
            c.Save(); c.RotateDegrees(s.Rng.Range(-8, 8), x, y - 40 * k);
            var stone = new SKRect(x - 30 * k, y - 170 * k, x + 30 * k, y - 30 * k);
            using (var p = new SKPath()) { p.AddRoundRect(stone, 12 * k, 12 * k); Ink.WashPath(c, p, Palette.Fog2, Palette.Fog4); c.DrawPath(p, ink); }
            using var carve = Ink.Stroke(Palette.A(Palette.Ink, 0.6f), 2, 0.5f);
            // Three upright dashes, 18 long at a pitch of 30 before scaling, suggest a column of
            // writing. They are drawn under the same rotation and so lean with the stone.
            for (int r = 0; r < 3; r++) c.DrawLine(x, stone.Top + 20 * k + r * 30 * k, x, stone.Top + 38 * k + r * 30 * k, carve);
            c.Restore();
            // The chance is drawn for every grave and the branch takes nothing more from s.Rng, so
            // the outcome does not disturb the graves that follow.
            if (s.Rng.Chance(0.3))
            {
                // Paper money left on the mound, held down with a stone.
                c.DrawRect(new SKRect(x + 20 * k, y - 60 * k, x + 60 * k, y - 35 * k), Ink.Fill(Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.4f)));
            }
        }
        Tree(s, 1700, 760, 500, false, Palette.A(m.Near, 0.9f));
        Fog(s, horizon - 40, horizon + 200, 5);
        Ink.Reeds(c, s.Rng, -40, 600, ViewH + s.Ext, 300, m.Near, 80);
    }

    /// <summary>Lin's darkroom: red safelight, trays, prints hung on a line.</summary>
    private static void PaintDarkroom(Stage s)
    {
        // Neither this method nor Room reads s.Mood, so the red light here does not depend on the
        // mood.
        var c = s.C;
        var back = new SKRect(360, 180, 1560, 760);
        Room(s, back, Palette.Mix(Palette.LacquerDeep, Palette.Ink, 0.55f), Palette.Mix(Palette.Ink, Palette.LacquerDeep, 0.3f), Palette.Ink);
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 240), 900,
            new[] { Palette.A(Palette.Lacquer, 0.55f), Palette.A(Palette.LacquerDeep, 0.2f), Palette.A(Palette.Ink, 0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        // The glow fills the whole canvas but is fully transparent from 900 units outwards. It
        // comes before the lamp, prints and bench, which are not tinted by it and mix red into
        // their own colours instead.
        c.DrawRect(s.Full, halo);
        c.DrawRoundRect(new SKRect(900, 200, 1020, 260), 10, 10, Ink.Fill(Palette.Lacquer));
        using var ink = Ink.Stroke();
        c.DrawRoundRect(new SKRect(900, 200, 1020, 260), 10, 10, ink);
        // The line of prints: pegs and sheets, one of them showing a small figure in red.
        using var line = Ink.Stroke(Palette.Ink, 2.5f, 0.6f);
        using (var l = new SKPath()) { l.MoveTo(380, 330); l.QuadTo(960, 400, 1540, 330); c.DrawPath(l, line); }
        for (int i = 0; i < 7; i++)
        {
            // The tops follow the sag of the line: the sine lowers the middle print by 35, from
            // 350 to 385, just as the curve drops from 330 to 365. Prints are 110 wide at a pitch
            // of 150, leaving gaps of 40.
            float x = 450 + i * 150, y = 350 + MathF.Sin(i / 6f * MathF.PI) * 35;
            var r = new SKRect(x, y, x + 110, y + 140);
            c.DrawRect(r, Ink.Fill(Palette.Mix(Palette.Bone, Palette.Lacquer, 0.35f)));
            c.Save(); c.ClipRect(r);
            Ink.VerticalWash(c, r, new[] { Palette.A(Palette.Fog4, 0.6f), Palette.A(Palette.Ink, 0.7f) });
            // Only the fifth print holds the figure. It is drawn after the dark wash to keep its
            // red clear, and within the clip so that it cannot leave the sheet.
            if (i == 4) FarFigure(c, x + 55, y + 130, 70, Palette.Lacquer, true);
            c.Restore();
            c.DrawRect(r, ink);
            c.DrawRect(new SKRect(x + 45, y - 14, x + 65, y + 12), Ink.Fill(Palette.Fog3));
        }
        // The bench with its three trays.
        var bench = new SKRect(200, 800, 1720, 880);
        c.DrawRect(bench, Ink.Fill(Palette.Mix(Palette.Ink, Palette.RustDeep, 0.3f)));
        c.DrawRect(bench, ink);
        for (int i = 0; i < 3; i++)
        {
            // Trays reach 10 units below the bench's upper edge and are drawn after it, so they
            // seem to rest on it.
            var tray = new SKRect(320 + i * 460, 760, 700 + i * 460, 810);
            c.DrawRect(tray, Ink.Fill(Palette.Mix(Palette.Fog3, Palette.Lacquer, 0.3f)));
            c.DrawRect(tray, ink);
        }
    }

    /// <summary>A path on a dike between walls of reeds taller than a person.</summary>
    private static void PaintReedPath(Stage s)
    {
        float horizon = 560;
        Sky(s, horizon);
        var c = s.C; var m = s.Mood;
        Horizon(s, horizon, false);
        float bottom = ViewH + s.Ext;
        Ink.VerticalWash(c, new SKRect(0, horizon, ViewW, bottom), new[] { Palette.Mix(m.Far, m.Mid, 0.5f), Palette.Mix(m.Near, Palette.TealDeep, 0.3f) });
        using (var path = new SKPath())
        {
            // The path widens from 40 units near the horizon to 1080 at the bottom, and the two
            // ruts spread with it, staying inside its edges.
            path.MoveTo(940, horizon + 10); path.LineTo(980, horizon + 10); path.LineTo(1500, bottom); path.LineTo(420, bottom); path.Close();
            Ink.WashPath(c, path, Palette.Mix(m.Far, Palette.RustPale, 0.2f), Palette.Mix(Palette.RustDeep, m.Near, 0.4f));
        }
        using var rut = Ink.Stroke(Palette.A(Palette.Ink, 0.4f), 2.5f, 1.5f);
        c.DrawLine(950, horizon + 20, 700, bottom, rut);
        c.DrawLine(972, horizon + 20, 1220, bottom, rut);
        Fog(s, horizon - 40, horizon + 80, 4);
        // Reed walls: far ones pale, near ones dark and tall.
        for (int layer = 0; layer < 4; layer++)
        {
            // Layers run from far to near, so nearer reeds cover farther ones. The heights are
            // 160, 238, 471 and 860, and the bases 600, 787, 973 and 1160; squaring t keeps the
            // far walls low and makes the last one tower.
            float t = layer / 3f;
            var col = Palette.Mix(m.Far, m.Near, t);
            float h = 160 + 700 * t * t;
            float baseY = horizon + 40 + t * 560;
            // The opening between left and right reeds grows from 60 to 1060 units as t goes from
            // 0 to 1, which keeps the path in view.
            Ink.Reeds(c, s.Rng, -60, 930 - 500 * t, baseY, h, col, 90);
            Ink.Reeds(c, s.Rng, 990 + 500 * t, 1980, baseY, h, col, 90);
        }
        Fog(s, horizon + 150, horizon + 400, 2);
    }
}
