/*
 * Draws the reusable props of a scene: roofs, house fronts, lanterns, poles, trees, boats and
 * distant figures. Positions are in the caller's canvas units with y growing downward, so heights
 * are subtracted from a ground line. Each prop is built back to front, and a later stroke covers
 * an earlier one. HouseFront calls Roof and Lantern for its upper parts, and Paint hangs lanterns
 * and places a figure over finished scenes. Props that take a Stage draw from its shared random
 * source, so adding, removing or reordering a draw changes whatever is painted after it.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class ScenePainter
{
    /// <summary>A tiled roof with eaves that lift at the ends.</summary>
    public static void Roof(SKCanvas c, float left, float right, float eaveY, float ridgeY, float lift, SKColor tone, bool outline = true)
    {
        float w = right - left;
        using var path = new SKPath();
        // The eave tips reach 4% of the width past left and right and sit lift higher than eaveY.
        // With left 0, width 100, eaveY 100 and lift 8, the curve starts at (-4, 92), is pulled
        // towards y 101.6 and settles at (30, 100).
        path.MoveTo(left - w * 0.04f, eaveY - lift);
        path.QuadTo(left + w * 0.12f, eaveY + lift * 0.2f, left + w * 0.3f, eaveY);
        path.LineTo(right - w * 0.3f, eaveY);
        path.QuadTo(right - w * 0.12f, eaveY + lift * 0.2f, right + w * 0.04f, eaveY - lift);
        path.LineTo(right - w * 0.1f, ridgeY);
        path.LineTo(left + w * 0.1f, ridgeY);
        path.Close();
        Ink.WashPath(c, path, Palette.Mix(tone, Palette.Ink, 0.15f), Palette.Mix(tone, Palette.Ink, 0.55f));
        using var tiles = Ink.Stroke(Palette.A(Palette.Ink, 0.35f), 1.6f, 0.6f);
        // About one tile column per 22 units, but at least 4. A width of 220 gives 10 columns and
        // so 9 lines; a width of 50 would give 2 and is raised to 4.
        int n = Math.Max(4, (int)(w / 22));
        for (int i = 1; i < n; i++)
        {
            // The cast matters: integer division would give 0 for every i below n and stack the
            // lines at the left edge.
            float t = i / (float)n;
            // The same fraction is taken along the full eave and along the ridge, which is 80% as
            // wide, so the lines fan out downward. At width 100 and t 0.25 a line runs from 30 at
            // the ridge to 25 at the eave.
            float xb = left + w * t, xt = left + w * 0.1f + w * 0.8f * t;
            c.DrawLine(xt, ridgeY + 2, xb, eaveY - 2, tiles);
        }
        if (outline)
        {
            using var ink = Ink.Stroke();
            c.DrawPath(path, ink);
            using var ridge = Ink.Stroke(Palette.Ink, Ink.Line * 1.8f, 0.8f);
            c.DrawLine(left + w * 0.08f, ridgeY, right - w * 0.08f, ridgeY, ridge);
        }
    }

    /// <summary>A village house seen from the front: stained wall, door, lattice window, roof.</summary>
    public static void HouseFront(Stage s, float x, float ground, float w, float h, float depthFade, bool redLantern)
    {
        // depthFade is the weight of the mood's Far colour in the mixes below, so a higher value
        // sinks the house further into the distance.
        var c = s.C; var rng = s.Rng;
        var wallTop = Palette.Mix(Palette.Mix(Palette.Bone, Palette.Fog2, rng.Range(0.1f, 0.5f)), s.Mood.Far, depthFade);
        var wallBottom = Palette.Mix(Palette.Mix(Palette.Fog3, Palette.Rust, rng.Range(0f, 0.25f)), s.Mood.Far, depthFade);
        if (s.Mood.Dark) { wallTop = Palette.Mix(wallTop, Palette.TealNight, 0.6f); wallBottom = Palette.Mix(wallBottom, Palette.TealNight, 0.7f); }
        var wall = new SKRect(x, ground - h, x + w, ground);
        using (var path = new SKPath()) { path.AddRect(wall); Ink.WashPath(c, path, wallTop, wallBottom); }
        // Damp rises up from the marsh: a dark tide line at the foot of every wall.
        Ink.VerticalWash(c, new SKRect(x, ground - h * 0.35f, x + w, ground), new[] { Palette.A(Palette.TealDeep, 0), Palette.A(Palette.TealDeep, 0.35f) });
        Ink.Blots(c, rng, wall, Palette.Fog4, 3, w * 0.1f, w * 0.3f, 0.05f, 0.15f);
        using var ink = Ink.Stroke(Palette.Mix(Palette.Ink, s.Mood.Far, depthFade * 0.8f), Ink.Line, 1f, (uint)rng.Range(1, 999));
        float dw = w * rng.Range(0.18f, 0.26f), dh = h * 0.62f;
        // The door starts at most 60% along the wall and is at most 26% wide, so it ends by 86%
        // and stays inside.
        float dx = x + w * rng.Range(0.15f, 0.6f);
        var door = new SKRect(dx, ground - dh, dx + dw, ground);
        var doorCol = s.Mood.Dark ? Palette.Ink : Palette.Mix(Palette.InkSoft, Palette.RustDeep, 0.3f);
        c.DrawRect(door, Ink.Fill(Palette.Mix(doorCol, s.Mood.Far, depthFade)));
        c.DrawRect(door, ink);
        float wx = dx + dw + w * 0.08f;
        // The window goes right of the door unless its 20% width would pass the wall's end; then
        // it moves to the left margin. With x 0 and w 100, a door from 58 to 80 puts wx at 88,
        // which would end at 108, so the window takes 8 to 28. That side is free, because the move
        // only happens when the door starts beyond 46.
        if (wx + w * 0.2f > x + w) wx = x + w * 0.08f;
        var win = new SKRect(wx, ground - h * 0.72f, wx + w * 0.2f, ground - h * 0.45f);
        // The coin is tossed only in a dark mood, so dark and light houses use up different
        // numbers of random draws. A lit window also skips the depth fade.
        var winFill = s.Mood.Dark && rng.Chance(0.5) ? Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.4f) : Palette.Mix(Palette.InkSoft, s.Mood.Far, depthFade);
        c.DrawRect(win, Ink.Fill(winFill));
        using (var lattice = Ink.Stroke(Palette.Mix(Palette.Ink, s.Mood.Far, depthFade), 2f, 0.4f))
        {
            for (int i = 1; i < 4; i++)
            {
                float lx = win.Left + win.Width * i / 4f, ly = win.Top + win.Height * i / 4f;
                c.DrawLine(lx, win.Top, lx, win.Bottom, lattice);
                c.DrawLine(win.Left, ly, win.Right, ly, lattice);
            }
        }
        c.DrawRect(win, ink);
        c.DrawRect(wall, ink);
        // The roof overhangs the wall by 6% on each side before Roof adds its own tips, and its
        // eave lies on the wall's top edge.
        Roof(c, x - w * 0.06f, x + w * 1.06f, ground - h, ground - h - h * 0.38f, h * 0.08f,
            Palette.Mix(s.Mood.Mid, s.Mood.Far, depthFade));
        if (redLantern)
            Lantern(c, door.Right + dw * 0.35f, ground - h * 0.92f, w * 0.07f, s.Mood.Dark);
    }

    /// <summary>The one red thing in a street: a paper lantern.</summary>
    public static void Lantern(SKCanvas c, float x, float top, float r, bool glow)
    {
        using var ink = Ink.Stroke();
        c.DrawLine(x, top - r * 1.2f, x, top, ink);
        if (glow)
        {
            using var halo = new SKPaint { IsAntialias = true };
            // The gradient is centred on the middle of the paper body and ends exactly at the
            // circle's radius. It is drawn before the body, which then covers its centre.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, top + r * 1.2f), r * 6,
                new[] { Palette.A(Palette.Lacquer, 0.35f), Palette.A(Palette.Lacquer, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(x, top + r * 1.2f, r * 6, halo);
        }
        var body = new SKRect(x - r, top, x + r, top + r * 2.4f);
        using (var path = new SKPath()) { path.AddOval(body); Ink.WashPath(c, path, Palette.Lacquer, Palette.LacquerDeep); }
        using var rib = Ink.Stroke(Palette.A(Palette.Ink, 0.5f), 1.5f, 0.3f);
        for (int i = 1; i < 4; i++)
            c.DrawLine(body.Left + 2, body.Top + body.Height * i / 4f, body.Right - 2, body.Top + body.Height * i / 4f, rib);
        c.DrawOval(body, ink);
        c.DrawRect(new SKRect(x - r * 0.45f, top - 3, x + r * 0.45f, top + 4), Ink.Fill(Palette.Ink));
        c.DrawRect(new SKRect(x - r * 0.45f, body.Bottom - 3, x + r * 0.45f, body.Bottom + 4), Ink.Fill(Palette.Ink));
        c.DrawLine(x, body.Bottom + 4, x, body.Bottom + r * 1.4f, ink);
    }

    /// <summary>A leaning wooden pole and sagging wires: the nineties reached the village by these.</summary>
    public static void Poles(Stage s, float[] xs, float ground, float height, float shrink)
    {
        var c = s.C;
        var tops = new List<SKPoint>();
        for (int i = 0; i < xs.Length; i++)
        {
            // Distance comes from the index, not from x, so xs must list the nearest pole first.
            // With shrink 0.8 the scales are 1, 0.8 and 0.64, and the second pole's foot stands 24
            // units higher than the first.
            float k = MathF.Pow(shrink, i);
            float x = xs[i], g = ground - (1 - k) * 120f, ht = height * k;
            using var pole = Ink.Stroke(Palette.Mix(Palette.Ink, s.Mood.Far, 1 - k), MathF.Max(2f, 7f * k), 0.6f);
            float lean = s.Rng.Range(-10, 10) * k;
            c.DrawLine(x, g, x + lean, g - ht, pole);
            c.DrawLine(x + lean - 26 * k, g - ht + 14 * k, x + lean + 26 * k, g - ht + 14 * k, pole);
            // Wires hang from the crossarm, 14 scaled units below the pole's top, so that point is
            // stored. With no pole or one pole the wire loop does nothing.
            tops.Add(new SKPoint(x + lean, g - ht + 14 * k));
        }
        using var wire = Ink.Stroke(Palette.A(Palette.Ink, 0.7f), 1.6f, 0.2f);
        for (int i = 0; i + 1 < tops.Count; i++)
        {
            for (int k = -1; k <= 1; k += 2)
            {
                using var path = new SKPath();
                var a = new SKPoint(tops[i].X + k * 20, tops[i].Y);
                var b = new SKPoint(tops[i + 1].X + k * 14, tops[i + 1].Y);
                path.MoveTo(a);
                // The control point lies 40 below the lower end, but a quadratic curve covers only
                // half that: ends level at 100 give a lowest point of 120.
                path.QuadTo((a.X + b.X) / 2, MathF.Max(a.Y, b.Y) + 40, b.X, b.Y);
                c.DrawPath(path, wire);
            }
        }
    }

    /// <summary>A dead tree or a banyan: a trunk and branches drawn as tapering blades.</summary>
    public static void Tree(Stage s, float x, float ground, float height, bool roots, SKColor color)
    {
        var c = s.C; var rng = s.Rng;
        // Draws one limb, then calls itself for its children until depth reaches 0. Each child has
        // 45 to 70% of the length and 55% of the width. A height of 400 gives a trunk 220 long and
        // 28 wide, and twigs about 2.6 wide at the fifth level.
        void Branch(SKPoint from, float angle, float len, float width, int depth)
        {
            var to = new SKPoint(from.X + MathF.Cos(angle) * len, from.Y + MathF.Sin(angle) * len);
            Ink.Blade(c, from, to, rng.Gauss() * len * 0.1f, width, color);
            if (depth <= 0) return;
            int n = rng.Range(2, 4);
            for (int i = 0; i < n; i++)
                Branch(new SKPoint(from.X + (to.X - from.X) * rng.Range(0.5f, 0.95f), from.Y + (to.Y - from.Y) * rng.Range(0.5f, 0.95f)),
                    angle + rng.Range(-0.9f, 0.9f), len * rng.Range(0.45f, 0.7f), width * 0.55f, depth - 1);
        }
        // Minus a quarter turn points up, because y grows downward; the small random term makes
        // the trunk lean.
        Branch(new SKPoint(x, ground), -MathF.PI / 2 + rng.Range(-0.15f, 0.15f), height * 0.55f, height * 0.07f, 4);
        if (roots)
        {
            using var root = Ink.Stroke(Palette.A(color, 0.8f), 2.2f, 1.5f);
            // Aerial roots hang from 30 to 55% of the tree's height and stop within 30 units of
            // the ground.
            for (int i = 0; i < 16; i++)
            {
                float rx = x + rng.Range(-height * 0.35f, height * 0.35f);
                float ry = ground - height * rng.Range(0.3f, 0.55f);
                c.DrawLine(rx, ry, rx + rng.Range(-8, 8), ground - rng.Range(0, 30), root);
            }
        }
    }

    /// <summary>A small flat-bottomed boat.</summary>
    public static void Boat(SKCanvas c, float x, float y, float w, SKColor tone)
    {
        using var path = new SKPath();
        // x is the middle of the hull, and the offsets scale with w, so the shape holds at any
        // size while the stroke widths stay fixed.
        path.MoveTo(x - w / 2, y - w * 0.08f);
        path.QuadTo(x, y + w * 0.12f, x + w / 2, y - w * 0.1f);
        path.LineTo(x + w * 0.42f, y - w * 0.02f);
        path.QuadTo(x, y + w * 0.05f, x - w * 0.44f, y - w * 0.01f);
        path.Close();
        Ink.WashPath(c, path, tone, Palette.Mix(tone, Palette.Ink, 0.5f));
        using var ink = Ink.Stroke();
        c.DrawPath(path, ink);
        using var pole = Ink.Stroke(Palette.Ink, 2.5f, 0.3f);
        c.DrawLine(x + w * 0.3f, y - w * 0.05f, x + w * 0.1f, y - w * 0.75f, pole);
    }

    /// <summary>A figure far off, in ink; red when it is the girl who should not be there.</summary>
    public static void FarFigure(SKCanvas c, float x, float ground, float h, SKColor body, bool child)
    {
        // A child gets a larger head for the same h. The head sits on top of the body, so h is not
        // the full height: a child of 90 has a head radius of 14.4 and reaches about 103.
        float head = h * (child ? 0.16f : 0.12f);
        using var path = new SKPath();
        path.MoveTo(x - h * 0.12f, ground);
        path.LineTo(x - h * 0.1f, ground - h * 0.55f);
        path.QuadTo(x - h * 0.13f, ground - h * 0.8f, x, ground - h * 0.84f);
        path.QuadTo(x + h * 0.13f, ground - h * 0.8f, x + h * 0.1f, ground - h * 0.55f);
        path.LineTo(x + h * 0.12f, ground);
        path.Close();
        Ink.WashPath(c, path, body, Palette.Mix(body, Palette.Ink, 0.4f));
        c.DrawCircle(x, ground - h * 0.84f - head * 0.9f, head, Ink.Fill(Palette.Ink));
        using var ink = Ink.Stroke(Palette.Ink, 2.5f, 0.5f);
        c.DrawPath(path, ink);
    }
}
