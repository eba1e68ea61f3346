/*
 * Paints the outdoor scenes: marsh, shore, brine pans, village street and temple yard. Each scene
 * method works from back to front, with sky first, then horizon, ground or water, the main subject
 * and the foreground, and lays fog between or over them, so moving a call changes what covers
 * what. The Stage carries the canvas, the mood colours, the extra height below ViewH and a single
 * random stream. All helpers draw from that stream, so the order and number of random draws also
 * decide the picture a seed gives.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ScenePainter
{
    /// <summary>
    /// Takes one value from the stage's stream as a seed for shapes that keep their own randomness,
    /// so two calls in a row give two different ridges.
    /// </summary>
    private static ulong Seed(Stage s) => s.Rng.NextULong();

    /// <summary>Water from the horizon down, with the sky's light lying in long strokes on it.</summary>
    private static void Water(Stage s, float horizon)
    {
        var m = s.Mood;
        Ink.VerticalWash(s.C, new SKRect(0, horizon, ViewW, ViewH + s.Ext),
            new[] { Palette.Mix(m.SkyBottom, m.Far, 0.3f), Palette.Mix(m.Mid, Palette.TealDeep, 0.3f), Palette.Mix(m.Near, Palette.TealDeep, 0.4f) },
            new[] { 0f, 0.45f, 1f });
        for (int i = 0; i < 70; i++)
        {
            // The power above 1 crowds the strokes toward the horizon, as distance would: a draw
            // of 0.5 lands about a third of the way down.
            float y = horizon + MathF.Pow(s.Rng.Float(), 1.6f) * (ViewH + s.Ext - horizon);
            // Strokes lengthen as they come nearer, from 0.3 of the drawn length at the horizon to
            // 1.3 at 600 units below it.
            float len = s.Rng.Range(80, 520) * (0.3f + (y - horizon) / 600f);
            float x = s.Rng.Range(-100, ViewW);
            using var p = Ink.Stroke(Palette.A(i % 3 == 0 ? m.Light : m.SkyBottom, s.Rng.Range(0.08f, 0.3f)), s.Rng.Range(1.5f, 4f), 0.4f);
            s.C.DrawLine(x, y, x + len, y + s.Rng.Range(-1, 1), p);
        }
    }

    private static void Horizon(Stage s, float horizon, bool village)
    {
        var m = s.Mood;
        // The two ridges bracket the houses in drawing order: this faint one goes behind them, and
        // the stronger one at the end goes over whatever it meets at their feet.
        using (var far = Ink.Ridge(Seed(s), ViewW, horizon - 60, 70, 700, horizon + 10))
            Ink.Silhouette(s.C, far, Palette.A(m.Far, 0.55f), Palette.A(m.Far, 0.8f), 10);
        if (village)
        {
            float x = s.Rng.Range(200, 900);
            for (int i = 0; i < 9; i++)
            {
                float w = s.Rng.Range(50, 110);
                float h = s.Rng.Range(24, 44);
                using var path = new SKPath();
                path.AddRect(new SKRect(x, horizon - h, x + w, horizon + 4));
                Ink.WashPath(s.C, path, Palette.A(m.Mid, 0.7f), Palette.A(m.Mid, 0.85f), 1.5f);
                Roof(s.C, x, x + w, horizon - h, horizon - h - h * 0.55f, 5, Palette.A(m.Mid, 0.9f), false);
                // The step can be up to 10 less than the house width or 40 more, so neighbours
                // sometimes overlap and sometimes leave a gap.
                x += w + s.Rng.Range(-10, 40);
            }
        }
        using (var near = Ink.Ridge(Seed(s), ViewW, horizon + 4, 10, 260, horizon + 30, 8))
            Ink.Silhouette(s.C, near, Palette.A(m.Mid, 0.75f), Palette.A(m.Mid, 0.9f), 3);
    }

    private static void PaintMarsh(Stage s, bool title)
    {
        float horizon = title ? 640 : 560;
        Sky(s, horizon);
        // The moon's position is drawn only in a dark mood, so the same seed gives different
        // random detail after this point in light and dark moods.
        if (s.Mood.Dark) Moon(s, s.Rng.Range(1200, 1650), s.Rng.Range(140, 300));
        Horizon(s, horizon, true);
        // Starts 20 units below the horizon and comes after the ridges, so the water is laid over
        // their lower parts.
        Water(s, horizon + 20);
        Fog(s, horizon - 80, horizon + 120, 5);
        // A boardwalk of planks running out into the marsh.
        var c = s.C;
        // The title uses a fixed far end, which takes no random draw, so its far figure can be
        // placed from the same value.
        float vx = title ? 1180 : s.Rng.Range(700, 1200);
        using var ink = Ink.Stroke();
        for (int i = 0; i < 22; i++)
        {
            // Each plank covers 72 percent of its step and leaves the rest as a gap. The same
            // power of 2.1 drives height, half width and centre, which keeps the planks in one
            // perspective: at t0 = 0.5 it gives about 0.23, so the half width is about 59 on the
            // way from 8 to 228, and the centre has moved 23 percent from vx toward 960.
            float t0 = i / 22f, t1 = (i + 0.72f) / 22f;
            float y0 = horizon + 40 + MathF.Pow(t0, 2.1f) * (ViewH + s.Ext - horizon - 40);
            float y1 = horizon + 40 + MathF.Pow(t1, 2.1f) * (ViewH + s.Ext - horizon - 40);
            float hw0 = 8 + 220 * MathF.Pow(t0, 2.1f), hw1 = 8 + 220 * MathF.Pow(t1, 2.1f);
            float cx0 = vx + (960 - vx) * MathF.Pow(t0, 2.1f), cx1 = vx + (960 - vx) * MathF.Pow(t1, 2.1f);
            // About one plank in twelve is missing. Leaving the loop step here also drops the
            // posts that would have stood at that plank.
            if (s.Rng.Chance(0.08)) continue;
            using var plank = new SKPath();
            plank.MoveTo(cx0 - hw0, y0); plank.LineTo(cx0 + hw0, y0); plank.LineTo(cx1 + hw1, y1); plank.LineTo(cx1 - hw1, y1); plank.Close();
            Ink.WashPath(c, plank, Palette.Mix(Palette.Fog3, Palette.Rust, 0.3f), Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.4f));
            // Outlines start at i = 6, where t0 is 0.27; the planks beyond are thin slivers that
            // an ink line would swamp.
            if (t0 > 0.25f) c.DrawPath(plank, ink);
            if (i % 3 == 0)
            {
                // Posts hang from the plank's near edge, 4 units outside it, and grow thicker and
                // longer with t1 to match the perspective.
                using var post = Ink.Stroke(Palette.Ink, 2 + 5 * t1, 0.5f);
                c.DrawLine(cx1 - hw1 - 4, y1, cx1 - hw1 - 4, y1 + 20 + 120 * t1, post);
                c.DrawLine(cx1 + hw1 + 4, y1, cx1 + hw1 + 4, y1 + 20 + 120 * t1, post);
            }
        }
        if (title)
            FarFigure(c, vx + 6, horizon + 50, 46, Palette.Lacquer, true);
        else if (s.Rng.Chance(0.5))
            Boat(c, s.Rng.Range(250, 600), horizon + 120, 220, Palette.Mix(Palette.Fog3, Palette.RustDeep, 0.3f));
        Tree(s, s.Rng.Chance(0.5) ? 1620 : 300, horizon + 30, 420, false, Palette.A(s.Mood.Mid, 0.9f));
        Fog(s, horizon + 100, horizon + 300, 3);
        // Reed beds frame the foreground on both sides.
        Ink.Reeds(c, s.Rng, -40, 520, ViewH + 40, 520, Palette.Mix(s.Mood.Near, Palette.TealDeep, 0.2f), 150);
        Ink.Reeds(c, s.Rng, 1420, 1980, ViewH + 40, 480, Palette.Mix(s.Mood.Near, Palette.TealDeep, 0.2f), 140);
        Ink.Reeds(c, s.Rng, -40, 1980, ViewH + s.Ext, 300, s.Mood.Near, 120);
        if (title)
            Fog(s, 200, 500, 3);
    }

    private static void Moon(Stage s, float x, float y)
    {
        using var halo = new SKPaint { IsAntialias = true };
        // The halo's gradient reaches zero alpha at 260, the radius of the circle it fills, so no
        // edge shows. With no positions given, the two colours spread evenly.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 260,
            new[] { Palette.A(Palette.Bone, 0.35f), Palette.A(Palette.TealPale, 0) }, null, SKShaderTileMode.Clamp);
        s.C.DrawCircle(x, y, 260, halo);
        s.C.DrawCircle(x, y, 58, Ink.SoftFill(Palette.Mix(Palette.Bone, Palette.TealPale, 0.2f), 2));
        // Painted after the disc so that a strip of fog crosses it just below its centre.
        Ink.FogBand(s.C, ViewW, y + 10, 40, Palette.Fog4, 0.6f);
    }

    private static void PaintShore(Stage s)
    {
        float horizon = 520;
        Sky(s, horizon);
        if (s.Mood.Dark) Moon(s, s.Rng.Range(300, 700), 220);
        Horizon(s, horizon, false);
        Water(s, horizon + 10);
        Fog(s, horizon - 60, horizon + 160, 5);
        var c = s.C;
        // A jetty on posts, from the right foreground to the water.
        using var ink = Ink.Stroke();
        using var deck = new SKPath();
        // The far end is 25 units deep and the near end 100, and that difference alone gives the
        // jetty its perspective.
        deck.MoveTo(ViewW + 40, 860); deck.LineTo(1050, 700); deck.LineTo(1040, 725); deck.LineTo(ViewW + 40, 960); deck.Close();
        Ink.WashPath(c, deck, Palette.Mix(Palette.Fog3, Palette.Rust, 0.3f), Palette.Mix(Palette.InkSoft, Palette.RustDeep, 0.4f));
        c.DrawPath(deck, ink);
        for (int i = 0; i < 9; i++)
        {
            // t runs from 0 at the far end to 1 at the near end. The posts start along the sloping
            // deck and grow from 60 to 280 units long and from 3 to 9 thick.
            float t = i / 8f;
            float x = 1060 + t * 880, y = 712 + t * 190;
            using var post = Ink.Stroke(Palette.Ink, 3 + 6 * t, 0.6f);
            c.DrawLine(x, y, x + 2, y + 60 + 220 * t, post);
        }
        Boat(c, 760, 760, 300, Palette.Mix(Palette.Fog3, Palette.RustDeep, 0.3f));
        Ink.Reeds(c, s.Rng, -40, 700, ViewH + 40, 440, s.Mood.Near, 150);
        Fog(s, 700, 1000, 2);
    }

    private static void PaintBrinePans(Stage s)
    {
        float horizon = 500;
        Sky(s, horizon);
        // Drawn in every mood, though only a dark one uses it: the moon and its reflections
        // further down must share this x.
        float mx = s.Rng.Range(1100, 1500);
        if (s.Mood.Dark) Moon(s, mx, 200);
        Horizon(s, horizon, false);
        var c = s.C; var m = s.Mood;
        // The warehouse on the horizon.
        var wh = new SKRect(260, horizon - 120, 620, horizon + 6);
        using (var p = new SKPath()) { p.AddRect(wh); Ink.WashPath(c, p, Palette.A(m.Mid, 0.9f), Palette.A(m.Near, 0.9f), 1); }
        Roof(c, 240, 640, horizon - 120, horizon - 180, 4, m.Mid, false);
        float bottom = ViewH + s.Ext;
        c.DrawRect(new SKRect(0, horizon, ViewW, bottom), Ink.Fill(Palette.Mix(m.Mid, Palette.RustDeep, 0.15f)));
        // Pans in perspective: rows toward the horizon, each a sheet of still brine.
        float vx = 960;
        int rows = 9;
        using var dyke = Ink.Stroke(Palette.Mix(Palette.Ink, m.Mid, 0.2f), Ink.Line, 0.8f);
        for (int r = 0; r < rows; r++)
        {
            // Rows deepen toward the viewer through the power of 1.9: the first of nine takes
            // about 1.5 percent of the depth. The subtraction in y1 leaves a dyke between rows
            // that widens from about 6 to 26 units.
            float t0 = MathF.Pow(r / (float)rows, 1.9f), t1 = MathF.Pow((r + 1) / (float)rows, 1.9f);
            float y0 = horizon + 8 + t0 * (bottom - horizon), y1 = horizon + 8 + t1 * (bottom - horizon) - 6 - 20 * t1;
            for (int col = -5; col <= 5; col++)
            {
                // Gives the x of column edge k at depth t. A column is 21 units wide at t = 0 and
                // 441 at t = 1, always centred on vx. Neighbours share an edge at k and a half, so
                // the 5 units taken off each side leave a 10-unit dyke.
                float Xat(float t, float k) => vx + (k * 420f) * (0.05f + t);
                float xa0 = Xat(t0, col - 0.5f) + 5, xb0 = Xat(t0, col + 0.5f) - 5;
                float xa1 = Xat(t1, col - 0.5f) + 5, xb1 = Xat(t1, col + 0.5f) - 5;
                using var pan = new SKPath();
                pan.MoveTo(xa0, y0 + 3); pan.LineTo(xb0, y0 + 3); pan.LineTo(xb1, y1); pan.LineTo(xa1, y1); pan.Close();
                // Each pan picks its own point between the two sky colours, so neighbouring sheets
                // of brine differ slightly in tone.
                var sky = Palette.Mix(m.SkyBottom, m.SkyTop, s.Rng.Range(0f, 0.7f));
                Ink.WashPath(c, pan, Palette.Mix(sky, Palette.TealPale, 0.25f), Palette.Mix(sky, Palette.TealDeep, 0.35f));
                if (s.Rng.Chance(0.35))
                {
                    // Salt crusting at the edge of a pan.
                    c.Save(); c.ClipPath(pan, SKClipOperation.Intersect, true);
                    Ink.Blots(c, s.Rng, pan.Bounds, Palette.Bone, 3, 20, 60 + 200 * t1, 0.15f, 0.4f);
                    c.Restore();
                }
                // The two farthest rows go without an outline, since they are too shallow to carry
                // one.
                if (r > 1) c.DrawPath(pan, dyke);
            }
        }
        if (m.Dark)
        {
            // The moon repeats in the pans like a row of lamps.
            for (int r = 2; r < rows; r += 2)
            {
                // Adding a half puts each reflection at the middle of its row, on the same curve
                // as the pans. Rows 2, 4, 6 and 8 get one, widening from about 34 units either
                // side of mx to about 75.
                float t = MathF.Pow((r + 0.5f) / rows, 1.9f);
                float y = horizon + 8 + t * (bottom - horizon);
                c.DrawOval(new SKRect(mx - 30 - 50 * t, y - 4 - 6 * t, mx + 30 + 50 * t, y + 4 + 6 * t), Ink.SoftFill(Palette.A(Palette.Bone, 0.3f), 4));
            }
        }
        // A wooden pump wheel on the dyke.
        float wx = 1500, wy = horizon + 170;
        using var wheel = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
        c.DrawCircle(wx, wy, 70, wheel);
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes at 45 degrees, each ending on the 70-unit rim; the two lines after the
            // loop brace the hub against the ground.
            float a = i * MathF.PI / 4;
            c.DrawLine(wx, wy, wx + MathF.Cos(a) * 70, wy + MathF.Sin(a) * 70, wheel);
        }
        c.DrawLine(wx - 70, wy + 100, wx, wy, wheel);
        c.DrawLine(wx + 70, wy + 100, wx, wy, wheel);
        Fog(s, horizon - 20, horizon + 240, 6);
    }

    private static void PaintVillage(Stage s)
    {
        float horizon = 600;
        Sky(s, horizon);
        var c = s.C; var m = s.Mood;
        Horizon(s, horizon, false);
        float bottom = ViewH + s.Ext;
        // The street: wet flagstones running to a point in the fog.
        float vx = s.Rng.Range(880, 1040);
        using (var road = new SKPath())
        {
            road.MoveTo(vx - 30, horizon); road.LineTo(vx + 30, horizon); road.LineTo(ViewW + 1400, bottom); road.LineTo(-1400, bottom); road.Close();
            Ink.WashPath(c, road, Palette.Mix(m.Far, m.SkyBottom, 0.3f), Palette.Mix(m.Near, Palette.Fog4, 0.5f));
        }
        using var seams = Ink.Stroke(Palette.A(Palette.Ink, 0.35f), 2f, 0.7f);
        for (int i = 1; i < 14; i++)
        {
            // Squaring crowds the cross seams toward the horizon, so halfway through the loop, at
            // i = 7, a seam is only a quarter of the way down. The loop starts at 1 because 0
            // would fall on the horizon itself.
            float t = MathF.Pow(i / 14f, 2f);
            float y = horizon + t * (bottom - horizon);
            float hw = 30 + t * (ViewW / 2 + 300);
            c.DrawLine(vx - hw, y, vx + hw, y, seams);
        }
        for (int i = -6; i <= 6; i++)
            c.DrawLine(vx + i * 5, horizon, vx + i * 260, bottom, seams);
        Ink.Blots(c, s.Rng, new SKRect(vx - 500, horizon + 150, vx + 500, bottom), m.Light, 8, 60, 200, 0.08f, 0.2f);
        // Houses line both sides as façades in perspective, nearest last so it overlaps the rest.
        int lantern = s.Rng.Range(1, 4);
        using var ink = Ink.Stroke();
        // Taking Ext back off ties the feet of the houses to ViewH, so a taller picture shows more
        // road and does not stretch the walls.
        float eaveNear = 230, footNear = bottom - s.Ext + 60;
        // Slides a point on the picture's near edge toward the vanishing point: t = 0 leaves it in
        // place and t = 1 puts it at (vx, horizon). With vx = 960, the left edge at -60 and y =
        // 230, t = 0.55 gives (501, 433.5). Walls, doors, windows and roofs all go through it,
        // which keeps their lines converging together.
        SKPoint P(float edgeX, float y, float t) => new(edgeX + (vx - edgeX) * t, y + (horizon - y) * t);
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = side < 0 ? -60 : 1980;
            // Depths from far to near; each neighbouring pair bounds one house, so seven values
            // give six houses a side. The falling order makes nearer houses cover farther ones.
            float[] cuts = { 0.95f, 0.9f, 0.83f, 0.72f, 0.55f, 0.3f, 0f };
            for (int i = 0; i + 1 < cuts.Length; i++)
            {
                float tf = cuts[i], tn = cuts[i + 1];
                // Colours move toward the far tone with depth, from about 0.26 for the nearest
                // house to 0.81 for the farthest.
                float fade = tf * 0.85f;
                float eave = eaveNear + s.Rng.Range(-30, 60);
                // a and e are the near top and foot, b and d the far top and foot; the wall path
                // visits them in ring order a, b, d, e so that its sides do not cross.
                var a = P(edge, eave, tn); var b = P(edge, eave, tf); var d = P(edge, footNear, tf); var e = P(edge, footNear, tn);
                var wallTop = Palette.Mix(Palette.Mix(Palette.Bone, Palette.Fog2, s.Rng.Range(0.1f, 0.5f)), m.Far, fade);
                var wallBottom = Palette.Mix(Palette.Mix(Palette.Fog3, Palette.Rust, s.Rng.Range(0f, 0.3f)), m.Far, fade);
                if (m.Dark) { wallTop = Palette.Mix(wallTop, Palette.TealNight, 0.65f); wallBottom = Palette.Mix(wallBottom, Palette.TealNight, 0.75f); }
                using (var wall = new SKPath())
                {
                    wall.MoveTo(a); wall.LineTo(b); wall.LineTo(d); wall.LineTo(e); wall.Close();
                    Ink.WashPath(c, wall, wallTop, wallBottom);
                    c.Save(); c.ClipPath(wall, SKClipOperation.Intersect, true);
                    // Damp rises from the ground: the tint starts 65 percent down the near edge
                    // and strengthens to its foot. The rectangle spans the whole picture, so it
                    // relies on the clip set just before.
                    Ink.VerticalWash(c, new SKRect(0, (a.Y + e.Y) / 2 + (e.Y - a.Y) * 0.15f, ViewW, e.Y), new[] { Palette.A(Palette.TealDeep, 0), Palette.A(Palette.TealDeep, 0.4f) });
                    Ink.Blots(c, s.Rng, wall.Bounds, Palette.Fog4, 3, 40, 160, 0.05f, 0.18f);
                    c.Restore();
                    // A door and a window on the façade, each a smaller quad of the same perspective.
                    float t0 = tn + (tf - tn) * s.Rng.Range(0.15f, 0.35f), t1 = t0 + (tf - tn) * 0.22f;
                    var doorTop = eave + (footNear - eave) * 0.35f;
                    using var door = new SKPath();
                    door.MoveTo(P(edge, doorTop, t0)); door.LineTo(P(edge, doorTop, t1)); door.LineTo(P(edge, footNear, t1)); door.LineTo(P(edge, footNear, t0)); door.Close();
                    c.DrawPath(door, Ink.Fill(Palette.Mix(m.Dark ? Palette.Ink : Palette.Mix(Palette.InkSoft, Palette.RustDeep, 0.3f), m.Far, fade)));
                    using var doorInk = Ink.Stroke(Palette.Mix(Palette.Ink, m.Far, fade));
                    c.DrawPath(door, doorInk);
                    float w0 = t1 + (tf - tn) * 0.12f, w1 = w0 + (tf - tn) * 0.2f;
                    if (w1 < tf)
                    {
                        float wt = eave + (footNear - eave) * 0.3f, wb = eave + (footNear - eave) * 0.55f;
                        using var win = new SKPath();
                        win.MoveTo(P(edge, wt, w0)); win.LineTo(P(edge, wt, w1)); win.LineTo(P(edge, wb, w1)); win.LineTo(P(edge, wb, w0)); win.Close();
                        // The chance is drawn only in a dark mood, where about four windows in ten
                        // are lit; in a light mood no random value is used here.
                        bool lit = m.Dark && s.Rng.Chance(0.4);
                        c.DrawPath(win, Ink.Fill(Palette.Mix(lit ? Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.4f) : Palette.InkSoft, m.Far, fade)));
                        c.DrawPath(win, doorInk);
                    }
                    using var wallInk = Ink.Stroke(Palette.Mix(Palette.Ink, m.Far, fade));
                    c.DrawPath(wall, wallInk);
                }
                // The eave: a dark overhang above the façade, lifting at the near corner.
                var ra = P(edge - side * 90, eave - 10, tn); var rb = P(edge - side * 90, eave - 10, tf);
                var rc = P(edge + side * 40, eave - 150, tf); var rd = P(edge + side * 40, eave - 150, tn);
                using (var roof = new SKPath())
                {
                    // The lift of the near corner shrinks with depth, from 30 units on the nearest
                    // house to 3 on the farthest.
                    roof.MoveTo(ra.X, ra.Y - 30 * (1 - tn)); roof.LineTo(rb); roof.LineTo(rc); roof.LineTo(rd); roof.Close();
                    Ink.WashPath(c, roof, Palette.Mix(m.Mid, m.Far, fade), Palette.Mix(Palette.Mix(m.Mid, Palette.Ink, 0.5f), m.Far, fade));
                    using var tiles = Ink.Stroke(Palette.A(Palette.Ink, 0.3f), 1.6f, 0.5f);
                    for (int k = 1; k < 8; k++)
                    {
                        // Seven lines split the roof into eight strips, running from eave to upper
                        // edge at equal steps of depth.
                        float tk = tn + (tf - tn) * k / 8f;
                        var q0 = P(edge - side * 90, eave - 10, tk); var q1 = P(edge + side * 40, eave - 150, tk);
                        c.DrawLine(q0, q1, tiles);
                    }
                    using var roofInk = Ink.Stroke(Palette.Mix(Palette.Ink, m.Far, fade));
                    c.DrawPath(roof, roofInk);
                }
                if (side > 0 && i == lantern)
                {
                    // Hung at the middle of the house's depth, and sized by it: about 11 for house
                    // 1 and 19 for house 3.
                    var lp = P(edge - 60, eave + 10, (tn + tf) / 2);
                    Lantern(c, lp.X, lp.Y, 36 * (1 - (tn + tf) / 2) + 6, m.Dark);
                }
            }
        }
        Poles(s, new[] { 1500f, 1240f, 1120f, 1060f }, 1000, 820, 0.62f);
        Fog(s, horizon - 60, horizon + 60, 3);
    }

    private static void PaintTemple(Stage s)
    {
        float horizon = 640;
        Sky(s, horizon);
        var c = s.C; var m = s.Mood;
        Horizon(s, horizon, false);
        float bottom = ViewH + s.Ext;
        // Stone yard.
        Ink.VerticalWash(c, new SKRect(0, horizon, ViewW, bottom), new[] { Palette.Mix(m.Far, Palette.Fog2, 0.4f), Palette.Mix(m.Near, Palette.Fog4, 0.6f) });
        using var seams = Ink.Stroke(Palette.A(Palette.Ink, 0.3f), 2f, 0.8f);
        for (int i = 1; i < 10; i++)
        {
            // The same crowding toward the horizon as in the other scenes, here with a power of
            // 1.8; the lengthwise seams below fan out from 60 to 420 units apart around x = 960.
            float y = horizon + MathF.Pow(i / 10f, 1.8f) * (bottom - horizon);
            c.DrawLine(0, y, ViewW, y, seams);
        }
        for (int i = -8; i <= 8; i++)
            c.DrawLine(960 + i * 60, horizon, 960 + i * 420, bottom, seams);
        // The hall: red doors under a heavy roof.
        var hall = new SKRect(520, 330, 1400, horizon + 10);
        using (var p = new SKPath()) { p.AddRect(hall); Ink.WashPath(c, p, Palette.Mix(Palette.Fog2, m.Far, 0.3f), Palette.Mix(Palette.Fog4, m.Near, 0.3f)); }
        using var ink = Ink.Stroke();
        for (int i = 0; i < 5; i++)
        {
            // Pillars stand every 200 units from 560. The third falls at 960, behind the doors, so
            // the doors must be painted afterwards; only its top 60 units stay visible above them.
            float x = 560 + i * 200;
            using var pillar = new SKPath(); pillar.AddRect(new SKRect(x, 340, x + 34, horizon + 10));
            Ink.WashPath(c, pillar, Palette.Mix(Palette.LacquerDeep, Palette.Ink, 0.3f), Palette.Mix(Palette.LacquerDeep, Palette.Ink, 0.6f));
            c.DrawPath(pillar, ink);
        }
        var doors = new SKRect(820, 400, 1100, horizon + 10);
        using (var p = new SKPath()) { p.AddRect(doors); Ink.WashPath(c, p, Palette.Lacquer, Palette.LacquerDeep); }
        c.DrawRect(doors, ink);
        c.DrawLine(960, 400, 960, horizon + 10, ink);
        using var studs = Ink.Fill(Palette.A(Palette.RustPale, 0.8f));
        for (int r = 0; r < 5; r++)
            for (int k = 0; k < 3; k++)
            {
                // The two blocks of studs mirror each other about the centre line at 960, so 850
                // on the left answers 1070 on the right.
                c.DrawCircle(850 + k * 40, 440 + r * 42, 5, studs);
                c.DrawCircle(990 + k * 40, 440 + r * 42, 5, studs);
            }
        c.DrawRect(hall, ink);
        // The roofs follow the hall's outline and cover its top edge. The upper tier starts at
        // 180, 10 units below the top of the lower one at 170, so painting it second leaves no gap
        // between them.
        Roof(c, 440, 1480, 340, 170, 70, m.Mid);
        Roof(c, 600, 1320, 180, 90, 40, m.Mid);
        // Incense burner on three legs, with smoke.
        float bx = 960, by = 900;
        using (var pot = new SKPath())
        {
            // The sagging rim and the two curved sides meet at (bx, by + 10), which is where the
            // middle leg starts. That leg also ends 10 units lower than the others, so it reads as
            // nearer.
            pot.MoveTo(bx - 130, by - 120); pot.QuadTo(bx, by - 90, bx + 130, by - 120);
            pot.QuadTo(bx + 120, by, bx, by + 10); pot.QuadTo(bx - 120, by, bx - 130, by - 120); pot.Close();
            Ink.WashPath(c, pot, Palette.Mix(Palette.Fog4, Palette.Teal, 0.3f), Palette.Ink);
            c.DrawPath(pot, ink);
        }
        using var leg = Ink.Stroke(Palette.Ink, 10, 0.5f);
        c.DrawLine(bx - 80, by, bx - 100, by + 90, leg); c.DrawLine(bx + 80, by, bx + 100, by + 90, leg); c.DrawLine(bx, by + 10, bx, by + 100, leg);
        using var smoke = Ink.Stroke(Palette.A(Palette.Bone, 0.35f), 5, 0);
        smoke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        for (int i = 0; i < 3; i++)
        {
            using var path = new SKPath();
            float x = bx - 30 + i * 30;
            path.MoveTo(x, by - 120);
            for (int k = 1; k <= 8; k++)
                path.QuadTo(x + (k % 2 == 0 ? 30 : -30), by - 120 - k * 50 + 25, x + s.Rng.Range(-10, 10), by - 120 - k * 50);
            c.DrawPath(path, smoke);
        }
        Tree(s, 200, 980, 900, true, Palette.Mix(m.Near, Palette.TealDeep, 0.2f));
        Fog(s, horizon - 200, horizon + 80, 4);
        // Painted after the fog, so the reeds at the right edge stay sharp in front of the hazy
        // yard.
        Ink.Reeds(c, s.Rng, 1600, 1980, bottom, 300, m.Near, 60);
    }
}
