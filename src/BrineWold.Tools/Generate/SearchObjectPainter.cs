/*
 * Paints one piece of furniture or one search spot on its own sheet, picked by words in its name.
 * Paint asks ShapeOf for the shape and AspectOf for its proportions, sizes the bitmap, runs the
 * one matching painter and adds grain at the end. The painters share small helpers for boxes, wood
 * grain, knobs, drawer pulls and floor shadows, and work from back to front. They mix fractions of
 * the sheet with fixed pixel offsets, so their layouts depend on the sheet sizes Paint computes.
 * One random source serves the whole object, so the order of the draws decides its details.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The furniture and places of the click-searches: a wardrobe, a dresser, an altar, a desk, a heap
/// of sacks, a salt mound. Each is painted on its own transparent sheet, shaped to the thing (tall
/// for a wardrobe, wide for a desk), so that it can stand on a room picture in front of the wall.
/// The kind of thing is chosen from words in the name; an unknown name becomes a wooden crate.
/// </summary>
public static partial class SearchObjectPainter
{
    /// <summary>
    /// A new shape needs a test in ShapeOf, an arm in AspectOf and a case in Paint. Without the
    /// last two it falls to the defaults: a square sheet with a crate on it.
    /// </summary>
    public enum Shape { Wardrobe, Dresser, Altar, Calendar, Shelf, Desk, Sacks, Ledger, Door, Reeds, SaltMound, Crate }

    /// <summary>The long side of every sheet, in pixels; the searches show them at about this size or smaller.</summary>
    public const int LongSide = 600;

    /// <summary>
    /// The first match wins, and words match anywhere in the name. Order settles names with two
    /// words: "bookshelf" meets "book" first and becomes a Ledger, and "desk_drawers" becomes a
    /// Dresser.
    /// </summary>
    public static Shape ShapeOf(string name)
    {
        string n = name.ToLowerInvariant();
        if (n.Contains("wardrobe") || n.Contains("closet")) return Shape.Wardrobe;
        if (n.Contains("dresser") || n.Contains("drawers") || n.Contains("chest")) return Shape.Dresser;
        if (n.Contains("altar") || n.Contains("shrine")) return Shape.Altar;
        if (n.Contains("calendar")) return Shape.Calendar;
        if (n.Contains("ledger") || n.Contains("book")) return Shape.Ledger;
        if (n.Contains("shelf") || n.Contains("cabinet")) return Shape.Shelf;
        if (n.Contains("desk") || n.Contains("table")) return Shape.Desk;
        if (n.Contains("bag") || n.Contains("sack")) return Shape.Sacks;
        if (n.Contains("door") || n.Contains("gate")) return Shape.Door;
        if (n.Contains("reed") || n.Contains("grass")) return Shape.Reeds;
        if (n.Contains("saltmound") || n.Contains("mound") || n.Contains("heap")) return Shape.SaltMound;
        return Shape.Crate;
    }

    /// <summary>Width over height of each kind of thing; the search files size their spots to match.</summary>
    public static float AspectOf(Shape shape) => shape switch
    {
        Shape.Wardrobe => 0.6f,
        Shape.Dresser => 1.1f,
        Shape.Altar => 1.7f,
        Shape.Calendar => 0.75f,
        Shape.Shelf => 0.55f,
        Shape.Desk => 1.8f,
        Shape.Sacks => 1.6f,
        Shape.Ledger => 0.6f,
        Shape.Door => 0.6f,
        Shape.Reeds => 1.2f,
        Shape.SaltMound => 1.8f,
        _ => 1f,
    };

    public static SKBitmap Paint(string name, ulong seed)
    {
        var shape = ShapeOf(name);
        float aspect = AspectOf(shape);
        // The longer side is fixed and the other follows from the aspect: a wardrobe at 0.6 is 360
        // x 600, a desk at 1.8 is 600 x 333. Changing LongSide would stretch the fractional parts
        // of a painter but not its fixed offsets, so the pieces would drift apart.
        int w = aspect >= 1 ? LongSide : (int)MathF.Round(LongSide * aspect);
        int h = aspect >= 1 ? (int)MathF.Round(LongSide / aspect) : LongSide;
        var rng = new Rng(seed);
        var bmp = Ink.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            switch (shape)
            {
                case Shape.Wardrobe: Wardrobe(c, rng, w, h); break;
                case Shape.Dresser: Dresser(c, rng, w, h); break;
                case Shape.Altar: Altar(c, rng, w, h); break;
                case Shape.Calendar: Calendar(c, rng, w, h); break;
                case Shape.Shelf: Shelf(c, rng, w, h); break;
                case Shape.Desk: Desk(c, rng, w, h); break;
                case Shape.Sacks: Sacks(c, rng, w, h); break;
                case Shape.Ledger: Ledger(c, rng, w, h); break;
                case Shape.Door: Door(c, rng, w, h); break;
                case Shape.Reeds: Reeds(c, rng, w, h); break;
                case Shape.SaltMound: SaltMound(c, rng, w, h); break;
                default: Crate(c, rng, w, h); break;
            }
        }
        // Grain is applied to the bitmap after the canvas is closed, over the object's finished
        // pixels. The XOR gives it a different seed from the one behind the shapes.
        Ink.Grain(bmp, seed ^ 0xB0A2DUL, 0.8f);
        return bmp;
    }

    /// <summary>
    /// Makes a new ink paint on each call, with the house line width unless a thinner or thicker
    /// one is asked for.
    /// </summary>
    private static SKPaint InkLine(float width = Ink.Line) => Ink.Stroke(Palette.Ink, width, 0.9f);

    /// <summary>A washed, outlined box: the body of most furniture.</summary>
    private static void Board(SKCanvas c, Rng rng, SKRect r, SKColor top, SKColor bottom, float blots = 0.12f)
    {
        // Fill, stains, then outline: the outline comes last so that neither wash nor stains cover
        // it. Passing 0 for blots skips the stains and takes no random draws here, which suits
        // small parts.
        using var path = new SKPath();
        path.AddRect(r);
        Ink.WashPath(c, path, top, bottom);
        if (blots > 0)
        {
            c.Save();
            // Stains can be up to 40% of the box's width and would spill over its edges without
            // the clip. Save and Restore keep the clip from reaching later drawing.
            c.ClipRect(r);
            Ink.Blots(c, rng, r, Palette.Ink, 3, r.Width * 0.1f, r.Width * 0.4f, blots * 0.3f, blots);
            c.Restore();
        }
        using var ink = InkLine();
        c.DrawRect(r, ink);
    }

    /// <summary>Faint grain lines running along a board.</summary>
    private static void WoodGrain(SKCanvas c, Rng rng, SKRect r, bool vertical, int lines)
    {
        using var g = Ink.Stroke(Palette.A(Palette.Ink, 0.18f), 1.4f, 1.4f, (uint)rng.Range(1, 999));
        for (int i = 0; i < lines; i++)
        {
            // Lines keep 8% away from the long edges and 4 pixels from the ends, so the grain does
            // not run into the outline. A small random shift at the far end tilts each line.
            float t = rng.Range(0.08f, 0.92f);
            if (vertical)
                c.DrawLine(r.Left + r.Width * t, r.Top + 4, r.Left + r.Width * t + rng.Range(-4, 4), r.Bottom - 4, g);
            else
                c.DrawLine(r.Left + 4, r.Top + r.Height * t, r.Right - 4, r.Top + r.Height * t + rng.Range(-3, 3), g);
        }
    }

    /// <summary>A soft shadow on the floor under something standing.</summary>
    private static void FloorShadow(SKCanvas c, float x0, float x1, float y, float depth)
    {
        // The oval is flattened below the floor line: a depth of 14 at y 582 reaches from 568 to
        // about 590. Painters call this first, so the object covers the shadow's upper part.
        c.DrawOval(new SKRect(x0, y - depth, x1, y + depth * 0.6f), Ink.SoftFill(Palette.A(Palette.Ink, 0.45f), depth * 0.6f));
    }

    private static void Knob(SKCanvas c, float x, float y, float r)
    {
        // The outline follows the fill at the same radius, so half of its width lies outside r.
        c.DrawCircle(x, y, r, Ink.Fill(Palette.Mix(Palette.RustPale, Palette.BoneWarm, 0.3f)));
        using var ink = InkLine(2.2f);
        c.DrawCircle(x, y, r, ink);
    }

    private static void DrawerPull(SKCanvas c, float x, float y, float half)
    {
        // half is half the bar's length, so a value of 22 gives a pull 44 wide. The two short
        // ticks mark where it is fixed to the drawer.
        using var bar = Ink.Stroke(Palette.Mix(Palette.RustPale, Palette.Bone, 0.2f), 5, 0.4f);
        c.DrawLine(x - half, y, x + half, y, bar);
        using var ink = InkLine(2.2f);
        c.DrawLine(x - half, y - 4, x - half, y + 3, ink);
        c.DrawLine(x + half, y - 4, x + half, y + 3, ink);
    }

    /// <summary>
    /// t is the weight of ink over a rust base. Boxes pass a lower value for the top than for the
    /// bottom, which makes wood darken towards the floor.
    /// </summary>
    private static SKColor Wood(float t) => Palette.Mix(Palette.Mix(Palette.RustDeep, Palette.Rust, 0.35f), Palette.Ink, t);

    private static void Wardrobe(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 10, w - 10, h - 18, 14);
        // Body with a thin side face to the right, so it reads as standing out from the wall.
        var body = new SKRect(14, 46, w - 44, h - 34);
        using (var side = new SKPath())
        {
            // The far edge is shorter than the near one, raised 14 at the top and 18 at the
            // bottom, which gives the slant of a receding side.
            side.MoveTo(body.Right, body.Top); side.LineTo(w - 10, body.Top - 14); side.LineTo(w - 10, body.Bottom - 18); side.LineTo(body.Right, body.Bottom); side.Close();
            Ink.WashPath(c, side, Wood(0.45f), Wood(0.7f));
            using var ink = InkLine();
            c.DrawPath(side, ink);
        }
        Board(c, rng, body, Wood(0.05f), Wood(0.4f));
        // The cornice and the feet.
        Board(c, rng, new SKRect(4, 22, w - 34, 50), Wood(0.2f), Wood(0.45f), 0);
        using (var top = new SKPath())
        {
            // The cornice needs a side face of its own, starting at its right end, w - 34, instead
            // of at the body's edge.
            top.MoveTo(w - 34, 22); top.LineTo(w - 6, 10); top.LineTo(w - 6, 36); top.LineTo(w - 34, 50); top.Close();
            Ink.WashPath(c, top, Wood(0.5f), Wood(0.7f));
            using var ink = InkLine();
            c.DrawPath(top, ink);
        }
        // Two feet of equal width run from the body's underside to h - 14, just below the middle
        // of the shadow.
        foreach (float fx in new[] { body.Left + 10, body.Right - 34 })
            Board(c, rng, new SKRect(fx, body.Bottom, fx + 24, h - 14), Wood(0.4f), Wood(0.7f), 0);
        // Two doors with sunk panels; a narrow mirror on the left one.
        float mid = body.MidX;
        using var line = InkLine();
        // The door seam stops 60 above the body's bottom, because the drawer below begins 54 above
        // it.
        c.DrawLine(mid, body.Top + 6, mid, body.Bottom - 60, line);
        var drawer = new SKRect(body.Left + 12, body.Bottom - 54, body.Right - 12, body.Bottom - 10);
        Board(c, rng, drawer, Wood(0.15f), Wood(0.35f), 0);
        DrawerPull(c, drawer.MidX, drawer.MidY, 22);
        // The pairs are the left and right limits of the panels in each door. On the 360-wide
        // sheet they are 32 to 151 and 179 to 298, which leaves 14 free on both sides of the seam.
        foreach (var (x0, x1) in new[] { (body.Left + 18, mid - 14), (mid + 14, body.Right - 18) })
        {
            // The 70 taken off the height keeps room for the drawer, and 55% of the rest goes to
            // the upper panel. At a body height of 520 the upper panel spans 70 to 293.5 and the
            // lower 311.5 to 492.
            var upper = new SKRect(x0, body.Top + 24, x1, body.Top + (body.Height - 70) * 0.55f);
            var lower = new SKRect(x0, upper.Bottom + 18, x1, body.Bottom - 74);
            foreach (var p in new[] { upper, lower })
            {
                c.DrawRect(p, Ink.Fill(Palette.A(Palette.Ink, 0.16f)));
                using var thin = InkLine(2.2f);
                c.DrawRect(p, thin);
                WoodGrain(c, rng, p, true, 3);
            }
        }
        // Repeats the upper panel's 0.55 expression and stops 14 short of it, so the mirror ends
        // at 279.5 inside a panel ending at 293.5. Change both together, or the mirror leaves its
        // panel.
        var mirror = new SKRect(body.Left + 30, body.Top + 38, mid - 26, body.Top + (body.Height - 70) * 0.55f - 14);
        using (var glass = new SKPaint { IsAntialias = true })
        {
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(mirror.Left, mirror.Top), new SKPoint(mirror.Right, mirror.Bottom),
                new[] { Palette.Mix(Palette.TealPale, Palette.Bone, 0.45f), Palette.Fog3, Palette.TealDeep }, null, SKShaderTileMode.Clamp);
            c.DrawRect(mirror, glass);
        }
        using (var shine = Ink.Stroke(Palette.A(Palette.Bone, 0.55f), 5, 0.3f))
            c.DrawLine(mirror.Left + 12, mirror.Top + 60, mirror.Left + 40, mirror.Top + 16, shine);
        // The frame line goes over the glass and the shine, so both end cleanly at the edge.
        c.DrawRect(mirror, line);
        // The knobs sit 8 from the seam with a radius of 6, so they face each other across it
        // without touching.
        Knob(c, mid - 8, body.Top + body.Height * 0.45f, 6);
        Knob(c, mid + 8, body.Top + body.Height * 0.45f, 6);
        // A red paper charm pasted over the door seam, old and faded.
        var charm = new SKRect(mid - 11, body.Top + 8, mid + 11, body.Top + 70);
        // Painted last because it lies across both doors and has to cover the seam.
        c.DrawRect(charm, Ink.Fill(Palette.A(Palette.Lacquer, 0.7f)));
    }

    private static void Dresser(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 10, w - 10, h - 16, 14);
        // The body starts at 120 to keep the upper part of the sheet free for the mirror and the
        // box, which stand on the board whose top is at 104.
        var body = new SKRect(22, 120, w - 22, h - 34);
        Board(c, rng, body, Wood(0.05f), Wood(0.4f));
        Board(c, rng, new SKRect(8, 104, w - 8, 124), Wood(0.2f), Wood(0.5f), 0);
        foreach (float fx in new[] { body.Left + 8, body.Right - 36 })
            Board(c, rng, new SKRect(fx, body.Bottom, fx + 28, h - 12), Wood(0.4f), Wood(0.7f), 0);
        // Five drawers; the bottom one sits a little crooked, stuck.
        float dh = (body.Height - 16) / 5f;
        // Each drawer gets a fifth of the inner height and gives up 4 at the top and bottom. On
        // the 545-high sheet dh is 75, so the first drawer spans 132 to 199 and the last 432 to
        // 499.
        for (int i = 0; i < 5; i++)
        {
            var r = new SKRect(body.Left + 14, body.Top + 8 + i * dh + 4, body.Right - 14, body.Top + 8 + (i + 1) * dh - 4);
            c.Save();
            // The turn is around the drawer's own middle and is set before anything is drawn, so
            // box, grain and pulls tilt together. Restore ends it before the items on top are
            // painted.
            if (i == 4) c.RotateDegrees(-1.6f, r.MidX, r.MidY);
            // The loop index adds ink to both tones, so each drawer is a little darker than the
            // one above.
            Board(c, rng, r, Wood(0.1f + i * 0.04f), Wood(0.3f + i * 0.04f), 0.08f);
            WoodGrain(c, rng, r, false, 2);
            DrawerPull(c, r.Left + r.Width * 0.27f, r.MidY, 18);
            DrawerPull(c, r.Left + r.Width * 0.73f, r.MidY, 18);
            c.Restore();
        }
        // On top: a round mirror on a stand and a comb, the things of an old woman's morning.
        float mx = w * 0.34f;
        using var ink = InkLine();
        // The stand reaches up to 80 while the mirror's oval goes down to 84, so the glass drawn
        // next hides the joint.
        c.DrawLine(mx, 104, mx, 80, ink);
        using (var glass = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre lies 12 left of and 7 above the oval's own, which puts the
            // bright spot off centre like a reflection.
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(mx - 12, 40), 60,
                new[] { Palette.Mix(Palette.TealPale, Palette.Bone, 0.5f), Palette.Fog3 }, null, SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(mx - 42, 10, mx + 42, 84), glass);
        }
        c.DrawOval(new SKRect(mx - 42, 10, mx + 42, 84), ink);
        // The box's lower edge is at 104, the same height as the top board, so it stands on the
        // board. Its fractional x keeps it to the right of the mirror.
        var box = new SKRect(w * 0.58f, 72, w * 0.78f, 104);
        Board(c, rng, box, Palette.Lacquer, Palette.LacquerDeep, 0);
        using var gold = Ink.Stroke(Palette.A(Palette.BoneWarm, 0.8f), 2, 0.3f);
        c.DrawLine(box.Left + 6, box.Top + 10, box.Right - 6, box.Top + 10, gold);
    }

    private static void Altar(SKCanvas c, Rng rng, int w, int h)
    {
        // A wall shrine as wide as the shelf it hangs on: a roofed lacquer cabinet, the spirit
        // tablet in its niche, candles either side and the incense burner in front.
        ScenePainter.Roof(c, 40, w - 40, 70, 18, 16, Palette.Mix(Palette.InkSoft, Palette.RustDeep, 0.4f));
        var cab = new SKRect(30, 64, w - 30, h - 56);
        Board(c, rng, cab, Palette.Mix(Palette.Lacquer, Palette.RustDeep, 0.35f), Palette.LacquerDeep, 0.1f);
        // The niche is placed from the cabinet and the tablet from the niche, so moving the
        // cabinet carries both along.
        var niche = new SKRect(cab.Left + 110, cab.Top + 22, cab.Right - 110, cab.Bottom - 14);
        using (var np = new SKPath())
        {
            np.AddRoundRect(niche, 40, 40);
            Ink.WashPath(c, np, Palette.Mix(Palette.Ink, Palette.RustDeep, 0.3f), Palette.Ink);
            using var ink = InkLine();
            c.DrawPath(np, ink);
        }
        using var gold = Ink.Stroke(Palette.A(Palette.BoneWarm, 0.55f), 2.4f, 0.5f);
        c.DrawRect(new SKRect(cab.Left + 12, cab.Top + 12, cab.Right - 12, cab.Bottom - 8), gold);
        // The tablet: a pale board on a dark foot, one column of writing.
        float tx = w / 2f;
        var tablet = new SKRect(tx - 34, niche.Top + 22, tx + 34, niche.Bottom - 34);
        using (var tp = new SKPath())
        {
            tp.MoveTo(tablet.Left, tablet.Bottom); tp.LineTo(tablet.Left, tablet.Top + 18);
            // The control point is 14 above the rectangle's top and the ends are 18 below it, so
            // the arched top peaks 2 below tablet.Top.
            tp.QuadTo(tx, tablet.Top - 14, tablet.Right, tablet.Top + 18); tp.LineTo(tablet.Right, tablet.Bottom); tp.Close();
            Ink.WashPath(c, tp, Palette.Bone, Palette.BoneWarm);
            using var ink = InkLine();
            c.DrawPath(tp, ink);
        }
        Board(c, rng, new SKRect(tx - 48, tablet.Bottom, tx + 48, tablet.Bottom + 22), Wood(0.3f), Wood(0.6f), 0);
        using (var brush = Ink.Stroke(Palette.A(Palette.Ink, 0.85f), 4, 0.8f))
        {
            // The writing is a column of crossed strokes, one every 24 pixels, ending 16 above the
            // foot. On the 353-high sheet y takes 136, 160, 184, 208 and 232, which makes five
            // marks.
            for (float y = tablet.Top + 28; y < tablet.Bottom - 16; y += 24)
            {
                c.DrawLine(tx - 9, y, tx + 9, y + rng.Range(-2, 3), brush);
                c.DrawLine(tx + rng.Range(-3, 3), y - 4, tx + rng.Range(-3, 3), y + 14, brush);
            }
        }
        // The ledge, the candles and the burner.
        var ledge = new SKRect(8, h - 62, w - 8, h - 36);
        // The ledge is painted over the cabinet's bottom edge and starts 6 above it, so the two
        // read as joined. Candles and burner are then placed from ledge.Top.
        Board(c, rng, ledge, Wood(0.2f), Wood(0.55f), 0);
        foreach (float cx in new[] { 80f, w - 80f })
        {
            var candle = new SKRect(cx - 11, ledge.Top - 92, cx + 11, ledge.Top);
            Board(c, rng, candle, Palette.Lacquer, Palette.LacquerDeep, 0);
            // The glow goes over the candle's tip and under the flame, which keeps the flame's
            // shape sharp.
            c.DrawOval(new SKRect(cx - 26, candle.Top - 62, cx + 26, candle.Top + 4), Ink.SoftFill(Palette.A(Palette.BoneWarm, 0.35f), 12));
            using var flame = new SKPath();
            flame.MoveTo(cx, candle.Top - 30); flame.QuadTo(cx + 10, candle.Top - 10, cx, candle.Top - 2); flame.QuadTo(cx - 10, candle.Top - 10, cx, candle.Top - 30);
            c.DrawPath(flame, Ink.Fill(Palette.Mix(Palette.Bone, Palette.RustPale, 0.3f)));
        }
        var burner = new SKRect(tx - 50, ledge.Top - 40, tx + 50, ledge.Top + 6);
        using (var bp = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 0 to 180 is the lower half of the
            // oval: a bowl. Close then draws the straight rim.
            bp.AddArc(new SKRect(burner.Left, burner.Top - 30, burner.Right, burner.Bottom), 0, 180);
            bp.Close();
            Ink.WashPath(c, bp, Palette.Mix(Palette.Teal, Palette.Fog3, 0.4f), Palette.TealDeep);
            using var ink = InkLine();
            c.DrawPath(bp, ink);
        }
        using var stick = Ink.Stroke(Palette.Mix(Palette.RustPale, Palette.Lacquer, 0.4f), 3, 0.2f);
        using var smoke = Ink.Stroke(Palette.A(Palette.Fog1, 0.45f), 3, 4f);
        // i runs over -1, 0 and 1: the middle stick stands upright and the outer two lean 6
        // outward. Each curl of smoke starts 2 above the tip of its stick.
        for (int i = -1; i <= 1; i++)
        {
            float sx = tx + i * 16;
            c.DrawLine(sx, burner.Top - 14, sx + i * 6, burner.Top - 70, stick);
            using var curl = new SKPath();
            curl.MoveTo(sx + i * 6, burner.Top - 72);
            curl.CubicTo(sx + i * 6 + 20, burner.Top - 110, sx - 18, burner.Top - 140, sx + 6, burner.Top - 190);
            c.DrawPath(curl, smoke);
        }
    }

    private static void Calendar(SKCanvas c, Rng rng, int w, int h)
    {
        // A nail, a loop of string and a block calendar with most of its year torn away.
        using var ink = InkLine();
        // The strings end at y 74, 4 below the board's top edge, so the board painted later covers
        // their ends.
        c.DrawLine(w / 2f - 60, 74, w / 2f, 18, ink);
        c.DrawLine(w / 2f + 60, 74, w / 2f, 18, ink);
        c.DrawCircle(w / 2f, 18, 7, Ink.Fill(Palette.Fog4));
        var board = new SKRect(30, 70, w - 30, h - 20);
        // The shadow is moved right and down from the board, so the calendar seems to hang a
        // little off the wall.
        c.DrawRect(new SKRect(board.Left + 8, board.Top + 10, board.Right + 8, board.Bottom + 8), Ink.SoftFill(Palette.A(Palette.Ink, 0.35f), 8));
        Board(c, rng, board, Palette.Mix(Palette.Bone, Palette.RustPale, 0.25f), Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.5f), 0.05f);
        var head = new SKRect(board.Left, board.Top, board.Right, board.Top + 44);
        Board(c, rng, head, Palette.Rust, Palette.RustDeep, 0);
        // The stubs of torn pages under the binding.
        using var stub = Ink.Stroke(Palette.A(Palette.Ink, 0.5f), 1.6f, 2.4f);
        for (int i = 0; i < 4; i++)
            c.DrawLine(board.Left + 6, head.Bottom + 4 + i * 4, board.Right - 6, head.Bottom + 4 + i * 4, stub);
        // A big red number block for the month and a grid of days, one of them ringed.
        var month = new SKRect(w / 2f - 70, head.Bottom + 34, w / 2f + 70, head.Bottom + 170);
        using (var red = Ink.Stroke(Palette.Lacquer, 16, 0.8f))
        {
            // "12", written as strokes.
            c.DrawLine(month.Left + 20, month.Top + 20, month.Left + 36, month.Top + 8, red);
            c.DrawLine(month.Left + 36, month.Top + 8, month.Left + 36, month.Bottom - 8, red);
            using var two = new SKPath();
            two.MoveTo(month.Left + 70, month.Top + 30);
            // Two curves make the bowl and the neck of the 2, and the straight line after them is
            // its foot; a single path keeps the joints continuous.
            two.QuadTo(month.Left + 96, month.Top - 6, month.Right - 8, month.Top + 32);
            two.QuadTo(month.Right - 14, month.Top + 66, month.Left + 70, month.Bottom - 8);
            two.LineTo(month.Right - 4, month.Bottom - 8);
            c.DrawPath(two, red);
        }
        // Seven columns share the width inside the margins, and five rows share what is left
        // between the number and the board's foot. On the 450 x 600 sheet a cell is about 48 by
        // 48.
        float gx = board.Left + 26, gy = month.Bottom + 30, cw = (board.Width - 52) / 7f, ch = (board.Bottom - 24 - gy) / 5f;
        using var tick = Ink.Stroke(Palette.A(Palette.Ink, 0.75f), 3, 0.6f);
        for (int r = 0; r < 5; r++)
        {
            for (int col = 0; col < 7; col++)
            {
                // The last row stops after three columns: four full rows of 7 plus 3 make 31
                // ticks.
                if (r == 4 && col > 2) continue;
                float x = gx + col * cw + cw / 2, y = gy + r * ch + ch / 2;
                // The first column is drawn in red and the others in ink. The two draws tilt each
                // tick by a few pixels.
                c.DrawLine(x - 7, y + rng.Range(-2, 2), x + 7, y + rng.Range(-2, 2), col == 0 ? Ink.Stroke(Palette.Lacquer, 3, 0.6f) : tick);
            }
        }
        using var ring = Ink.Stroke(Palette.A(Palette.Lacquer, 0.85f), 3.5f, 1.4f);
        // The ring uses the grid's own origin and cell size, so it follows any change to them. It
        // surrounds column 5 of row 3, both counted from 0, which is the 27th tick.
        c.DrawOval(new SKRect(gx + 5 * cw - 2, gy + 3 * ch - 4, gx + 6 * cw + 2, gy + 4 * ch + 4), ring);
        // Damp has crept up from the bottom corner.
        c.Save(); c.ClipRect(board);
        // The stains are up to 70 in size and start at the board's corner, so the clip keeps them
        // off the transparent sheet around it.
        Ink.Blots(c, rng, new SKRect(board.Left, board.Bottom - 80, board.Left + 120, board.Bottom), Palette.RustDeep, 3, 30, 70, 0.15f, 0.3f);
        c.Restore();
    }

    private static void Shelf(SKCanvas c, Rng rng, int w, int h)
    {
        // The clinic's medicine cabinet: glass doors over shelves of jars, a wall of small herb
        // drawers below, each with its ring and label.
        var body = new SKRect(4, 8, w - 4, h - 6);
        Board(c, rng, body, Palette.Mix(Palette.Teal, Palette.Fog3, 0.35f), Palette.Mix(Palette.TealDeep, Palette.Ink, 0.2f), 0.1f);
        var glass = new SKRect(body.Left + 16, body.Top + 16, body.Right - 16, body.Top + body.Height * 0.52f);
        c.DrawRect(glass, Ink.Fill(Palette.Mix(Palette.TealNight, Palette.Fog4, 0.3f)));
        // The glass takes 52% of the cabinet's height and holds three shelves. On the 600-high
        // sheet each gets about 96.
        float shelfGap = glass.Height / 3f;
        var jarColours = new[] { Palette.Bone, Palette.TealPale, Palette.RustPale, Palette.Fog1, Palette.Mix(Palette.Teal, Palette.Bone, 0.4f) };
        using var ink = InkLine();
        using var thin = InkLine(2.2f);
        for (int s = 0; s < 3; s++)
        {
            float floor = glass.Top + (s + 1) * shelfGap - 6;
            float x = glass.Left + 8;
            // Fills a shelf from the left until fewer than 30 pixels remain. Every pass moves x on
            // by at least 30, the narrowest jar plus the smallest gap, so the loop ends.
            while (x < glass.Right - 30)
            {
                float jw = rng.Range(24, 40), jh = rng.Range(shelfGap * 0.45f, shelfGap * 0.78f);
                // A jar that would come within 6 of the right edge ends the shelf instead of being
                // squeezed in; its two size draws are already spent by then.
                if (x + jw > glass.Right - 6) break;
                var jar = new SKRect(x, floor - jh, x + jw, floor);
                var col = rng.Pick(jarColours);
                using (var jp = new SKPath())
                {
                    jp.AddRoundRect(jar, 6, 6);
                    Ink.WashPath(c, jp, col, Palette.Mix(col, Palette.Ink, 0.35f));
                    c.DrawPath(jp, thin);
                }
                // The lid rises 8 above the jar. Jars take at most 78% of the shelf's height, so
                // the lid still fits under the shelf above.
                c.DrawRect(new SKRect(jar.Left + 4, jar.Top - 8, jar.Right - 4, jar.Top + 2), Ink.Fill(Palette.Fog4));
                if (rng.Chance(0.5)) c.DrawRect(new SKRect(jar.Left + 5, jar.MidY - 6, jar.Right - 5, jar.MidY + 8), Ink.Fill(Palette.A(Palette.Bone, 0.85f)));
                x += jw + rng.Range(6, 14);
            }
            // The shelf edge is drawn after its jars, just under their bases, so that they seem to
            // stand on it.
            c.DrawLine(glass.Left, floor + 2, glass.Right, floor + 2, ink);
        }
        // The glass: two doors, a pale shine across them.
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, ink);
        using (var shine = new SKPaint { IsAntialias = true })
        {
            // The stops at 0.2, 0.35 and 0.5 put the middle colour in a narrow diagonal band in
            // the upper left half. Clamp carries the end colours over the rest of the glass.
            shine.Shader = SKShader.CreateLinearGradient(new SKPoint(glass.Left, glass.Top), new SKPoint(glass.Right, glass.Bottom),
                new[] { Palette.A(Palette.Bone, 0), Palette.A(Palette.Bone, 0.22f), Palette.A(Palette.Bone, 0) }, new[] { 0.2f, 0.35f, 0.5f }, SKShaderTileMode.Clamp);
            c.DrawRect(glass, shine);
        }
        c.DrawRect(glass, ink);
        // Herb drawers: four across, five down.
        var low = new SKRect(body.Left + 16, glass.Bottom + 18, body.Right - 16, body.Bottom - 18);
        // The space below the glass is split into 4 by 5 equal cells, about 72 by 49 on this
        // sheet.
        float dw = low.Width / 4f, dh = low.Height / 5f;
        for (int r = 0; r < 5; r++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Each drawer gives up 3 on every side, which leaves a gap of 6 between
                // neighbours.
                var d = new SKRect(low.Left + col * dw + 3, low.Top + r * dh + 3, low.Left + (col + 1) * dw - 3, low.Top + (r + 1) * dh - 3);
                Board(c, rng, d, Wood(0.05f), Wood(0.3f), 0);
                c.DrawRect(new SKRect(d.MidX - 14, d.Top + 8, d.MidX + 14, d.Top + 24), Ink.Fill(Palette.A(Palette.Bone, 0.85f)));
                using var ringP = Ink.Stroke(Palette.Mix(Palette.RustPale, Palette.Bone, 0.3f), 3, 0.2f);
                c.DrawCircle(d.MidX, d.Bottom - 16, 7, ringP);
            }
        }
    }

    private static void Desk(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 20, w - 20, h - 14, 14);
        // Defined here but painted only after the notes, lamp and cup. The lowest sheet and the
        // lamp's foot reach down to 122, and the desk top, starting at 118, hides their lower
        // edges so that they seem to stand on it.
        var top = new SKRect(10, 118, w - 10, 144);
        // Things on the desk first in the back: a stack of case notes, a lamp, a cup.
        var notes = new SKRect(w * 0.56f, 96, w * 0.8f, 120);
        for (int i = 0; i < 4; i++)
        {
            // Each sheet is 8 high but only 6 lower than the one before, so they overlap like a
            // pile. The ends shift separately by up to 6, which makes the stack untidy.
            var sheet = new SKRect(notes.Left + rng.Range(-6, 6), notes.Top + i * 6, notes.Right + rng.Range(-6, 6), notes.Top + i * 6 + 8);
            Board(c, rng, sheet, Palette.Bone, Palette.BoneWarm, 0);
        }
        float lx = w * 0.22f;
        using var ink = InkLine();
        using (var arm = Ink.Stroke(Palette.Fog4, 7, 0.4f))
        {
            // The arm's two strokes share the point (lx + 14, 56), the elbow of the lamp. The
            // shade is drawn later and covers the upper end.
            c.DrawLine(lx, 116, lx + 14, 56, arm);
            c.DrawLine(lx + 14, 56, lx + 62, 36, arm);
        }
        c.DrawOval(new SKRect(lx - 30, 108, lx + 30, 122), Ink.Fill(Palette.Fog4));
        using (var shade = new SKPath())
        {
            shade.MoveTo(lx + 44, 20); shade.LineTo(lx + 92, 22); shade.LineTo(lx + 110, 68); shade.LineTo(lx + 40, 62); shade.Close();
            Ink.WashPath(c, shade, Palette.Teal, Palette.TealDeep);
            c.DrawPath(shade, ink);
        }
        var cup = new SKRect(w * 0.86f, 84, w * 0.86f + 30, 118);
        Board(c, rng, cup, Palette.Bone, Palette.Fog2, 0);
        // Starts at the top of its oval and sweeps 180 degrees clockwise, which gives the right
        // half only. The oval begins 8 inside the cup, so the handle's ends meet its side.
        using (var handle = InkLine(4))
            c.DrawArc(new SKRect(cup.Right - 8, cup.Top + 6, cup.Right + 14, cup.Top + 26), -90, 180, false, handle);
        // The desk itself: top, a pedestal of drawers on the left, the middle drawer locked.
        Board(c, rng, top, Wood(0.05f), Wood(0.3f), 0);
        WoodGrain(c, rng, top, false, 2);
        var ped = new SKRect(30, top.Bottom, w * 0.4f, h - 22);
        Board(c, rng, ped, Wood(0.1f), Wood(0.45f));
        // Three equal drawers in the pedestal, each inset by 6 above and below. On the 333-high
        // sheet a slot is about 56 and its drawer about 44 high.
        float dh = ped.Height / 3f;
        for (int i = 0; i < 3; i++)
        {
            var d = new SKRect(ped.Left + 10, ped.Top + i * dh + 6, ped.Right - 10, ped.Top + (i + 1) * dh - 6);
            Board(c, rng, d, Wood(0.15f), Wood(0.35f), 0);
            DrawerPull(c, d.MidX, d.MidY, 20);
        }
        // The apron starts at the pedestal's right side and supplies the anchor for the plate and
        // the right leg, so both move with it.
        var apron = new SKRect(ped.Right, top.Bottom, w - 30, top.Bottom + 50);
        Board(c, rng, apron, Wood(0.15f), Wood(0.4f), 0);
        // The brass plate and keyhole of the locked drawer.
        var plate = new SKRect(apron.MidX - 14, apron.Top + 10, apron.MidX + 14, apron.Bottom - 10);
        c.DrawRect(plate, Ink.Fill(Palette.Mix(Palette.RustPale, Palette.BoneWarm, 0.4f)));
        c.DrawRect(plate, InkLine(2));
        // A round hole and a narrow slot below it overlap to form one keyhole.
        c.DrawCircle(plate.MidX, plate.MidY - 4, 4, Ink.Fill(Palette.Ink));
        c.DrawRect(new SKRect(plate.MidX - 1.5f, plate.MidY - 2, plate.MidX + 1.5f, plate.MidY + 8), Ink.Fill(Palette.Ink));
        // The right leg ends at h - 22, level with the pedestal, so the desk stands even.
        Board(c, rng, new SKRect(w - 58, apron.Bottom, w - 32, h - 22), Wood(0.3f), Wood(0.6f), 0);
    }

    private static void Sacks(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 10, w - 10, h - 24, 20);
        // Three hemp sacks slumped together, one in front, one slit so salt runs out of it.
        var spots = new[] { (0.3f, 0.5f, 0.42f, 0.58f), (0.7f, 0.48f, 0.42f, 0.62f), (0.5f, 0.68f, 0.5f, 0.56f) };
        // Each entry holds centre x, centre y, width and height as fractions of the sheet. The
        // order is back to front: the third sack is drawn last and overlaps the other two. On the
        // 600 x 375 sheet it is centred at (300, 255) and measures 300 by 210.
        foreach (var (fx, fy, fw, fh) in spots)
        {
            float cx = w * fx, cy = h * fy, sw = w * fw, sh = h * fh;
            using var sack = new SKPath();
            sack.MoveTo(cx - sw * 0.12f, cy - sh * 0.46f);
            // The control points lie far outside the narrow neck, so the sides bulge and the sack
            // looks slumped. Left and right use slightly different numbers, which avoids a
            // mirrored shape.
            sack.CubicTo(cx - sw * 0.55f, cy - sh * 0.3f, cx - sw * 0.6f, cy + sh * 0.45f, cx - sw * 0.2f, cy + sh * 0.48f);
            sack.LineTo(cx + sw * 0.25f, cy + sh * 0.48f);
            sack.CubicTo(cx + sw * 0.62f, cy + sh * 0.42f, cx + sw * 0.55f, cy - sh * 0.3f, cx + sw * 0.12f, cy - sh * 0.46f);
            sack.Close();
            var tone = Palette.Mix(Palette.RustPale, Palette.BoneWarm, rng.Range(0.2f, 0.5f));
            Ink.WashPath(c, sack, tone, Palette.Mix(tone, Palette.RustDeep, 0.5f));
            // The weave is ruled across the sack's whole bounding area and the stains are loose
            // blobs, so both need the outline as a clip. Restore comes before the ink line, since
            // the clip would cut away its outer half.
            c.Save(); c.ClipPath(sack, SKClipOperation.Intersect, true);
            // The coarse weave, and a stencilled red mark on the front sack.
            using var weave = Ink.Stroke(Palette.A(Palette.RustDeep, 0.22f), 1.4f, 0.3f);
            // The threads lie 7 apart across and 9 apart down, each slightly slanted so that the
            // cloth does not look like a printed grid.
            for (float y = cy - sh * 0.5f; y < cy + sh * 0.5f; y += 7) c.DrawLine(cx - sw * 0.6f, y, cx + sw * 0.6f, y + 3, weave);
            for (float x = cx - sw * 0.6f; x < cx + sw * 0.6f; x += 9) c.DrawLine(x, cy - sh * 0.5f, x + 2, cy + sh * 0.5f, weave);
            Ink.Blots(c, rng, new SKRect(cx - sw / 2, cy, cx + sw / 2, cy + sh / 2), Palette.RustDeep, 2, 20, 60, 0.1f, 0.25f);
            c.Restore();
            using var ink = InkLine();
            c.DrawPath(sack, ink);
            // The tied neck.
            using var cord = Ink.Stroke(Palette.Mix(Palette.RustDeep, Palette.Ink, 0.3f), 5, 0.5f);
            c.DrawLine(cx - sw * 0.12f, cy - sh * 0.4f, cx + sw * 0.12f, cy - sh * 0.4f, cord);
            using var tuft = new SKPath();
            // The path stays open at the bottom. Filling closes it by itself, while the stroke
            // leaves no line where the tuft meets the neck.
            tuft.MoveTo(cx - sw * 0.1f, cy - sh * 0.42f); tuft.LineTo(cx - sw * 0.16f, cy - sh * 0.56f);
            tuft.LineTo(cx + sw * 0.16f, cy - sh * 0.56f); tuft.LineTo(cx + sw * 0.1f, cy - sh * 0.42f);
            Ink.WashPath(c, tuft, tone, Palette.Mix(tone, Palette.RustDeep, 0.3f));
            c.DrawPath(tuft, InkLine(2.4f));
        }
        // The mark is centred at (300, 262.5), close to the middle of the front sack. It is drawn
        // after the loop so that no later sack covers it.
        float mx = w * 0.5f, my = h * 0.7f;
        // The salt works' stencil: a ring with three bars, faded red.
        using (var mark = Ink.Stroke(Palette.A(Palette.Lacquer, 0.65f), 6, 0.6f))
        {
            c.DrawCircle(mx, my - 2, 34, mark);
            // The outer bars are shortened by 4 at each end because the ring narrows there: 28
            // long against 36 for the middle one.
            for (int i = -1; i <= 1; i++)
                c.DrawLine(mx - 18 + MathF.Abs(i) * 4, my - 2 + i * 13, mx + 18 - MathF.Abs(i) * 4, my - 2 + i * 13, mark);
        }
        // Salt running out of a slit in the left sack onto the floor.
        using var slit = InkLine(3.5f);
        float sx = w * 0.2f, sy = h * 0.66f;
        c.DrawLine(sx - 14, sy - 6, sx + 14, sy + 6, slit);
        using var heap = new SKPath();
        // The control point is 52 above the floor line, but the curve reaches only half that, so
        // the heap is about 26 high.
        heap.MoveTo(sx - 70, h - 18); heap.QuadTo(sx - 10, h - 70, sx + 40, h - 18); heap.Close();
        Ink.WashPath(c, heap, Palette.Bone, Palette.Fog1);
        c.DrawPath(heap, InkLine(2.4f));
        using var stream = Ink.Stroke(Palette.A(Palette.Bone, 0.85f), 5, 1.2f);
        // Drawn after the heap, so the falling salt lies in front of it and ends near its top.
        c.DrawLine(sx, sy + 6, sx - 12, h - 50, stream);
    }

    private static void Ledger(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 6, w - 6, h - 12, 12);
        // A narrow standing rack of account books: four shelves of spines, one book left lying flat.
        var body = new SKRect(14, 16, w - 14, h - 26);
        Board(c, rng, body, Wood(0.1f), Wood(0.5f));
        var inside = new SKRect(body.Left + 14, body.Top + 14, body.Right - 14, body.Bottom - 14);
        c.DrawRect(inside, Ink.Fill(Palette.Mix(Palette.Ink, Palette.RustDeep, 0.25f)));
        // The inner space is split into four equal shelves, each about 132 high on this sheet.
        float gap = inside.Height / 4f;
        var covers = new[] { Palette.Fog3, Palette.Mix(Palette.Teal, Palette.Fog2, 0.3f), Palette.RustPale, Palette.Mix(Palette.BoneWarm, Palette.Fog2, 0.4f), Palette.TealDeep };
        using var ink = InkLine();
        using var thin = InkLine(2.2f);
        for (int s = 0; s < 4; s++)
        {
            float floor = inside.Top + (s + 1) * gap - 4;
            float x = inside.Left + 4;
            // Only the second shelf from the top holds the lying book.
            bool flat = s == 1;
            // Fills the shelf as far as full books fit. Each pass adds at least 16 to x, so the
            // loop ends even when the gap between books is 0.
            while (x < inside.Right - 16)
            {
                float bw = rng.Range(16, 30), bh = rng.Range(gap * 0.6f, gap * 0.9f);
                if (x + bw > inside.Right - 4) break;
                // The first book that would start past the middle is replaced by the lying one,
                // which takes the rest of the shelf. On this sheet the middle is 180 and x can
                // overshoot it by at most 34, so the lying book is always between 112 and 146
                // wide.
                if (flat && x > inside.MidX)
                {
                    // The one pulled out and laid down, its red spine towards the room.
                    var lying = new SKRect(x, floor - 22, inside.Right - 6, floor);
                    Board(c, rng, lying, Palette.Lacquer, Palette.LacquerDeep, 0);
                    c.DrawLine(lying.Left + 8, lying.MidY, lying.Right - 8, lying.MidY, Ink.Stroke(Palette.A(Palette.Bone, 0.7f), 2, 0.3f));
                    break;
                }
                var book = new SKRect(x, floor - bh, x + bw, floor);
                var col = rng.Pick(covers);
                Board(c, rng, book, col, Palette.Mix(col, Palette.Ink, 0.35f), 0);
                // The pale label starts 10 below the top of its own book, so the labels rise and
                // fall with the random heights.
                c.DrawRect(new SKRect(book.Left + 3, book.Top + 10, book.Right - 3, book.Top + 30), Ink.Fill(Palette.A(Palette.Bone, 0.8f)));
                x += bw + rng.Range(0, 4);
            }
            c.DrawLine(inside.Left, floor + 2, inside.Right, floor + 2, ink);
        }
        c.DrawRect(inside, thin);
    }

    private static void Door(SKCanvas c, Rng rng, int w, int h)
    {
        // A plank door in a frame, locked with an old hasp and padlock; a strip of light under it.
        var frame = new SKRect(6, 6, w - 6, h - 4);
        Board(c, rng, frame, Wood(0.4f), Wood(0.65f), 0);
        // The leaf is inset by 24 at the sides and top but only 10 at the bottom, so the frame
        // shows mostly around the upper three edges.
        var leaf = new SKRect(frame.Left + 24, frame.Top + 24, frame.Right - 24, frame.Bottom - 10);
        Board(c, rng, leaf, Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.35f), Palette.Mix(Palette.InkSoft, Palette.RustDeep, 0.4f), 0.14f);
        int planks = 5;
        float pw = leaf.Width / planks;
        using var seam = InkLine(2.2f);
        // Starts at 1 because Board has already outlined the outer edges: five planks need four
        // seams, 60 apart on this sheet.
        for (int i = 1; i < planks; i++) c.DrawLine(leaf.Left + i * pw, leaf.Top + 2, leaf.Left + i * pw, leaf.Bottom - 2, seam);
        WoodGrain(c, rng, leaf, true, 8);
        // The braces go on after the seams and the grain, so they lie across the planks. Each gets
        // three nails, at its middle and 14 from either end.
        foreach (float y in new[] { leaf.Top + leaf.Height * 0.18f, leaf.Top + leaf.Height * 0.78f })
        {
            var brace = new SKRect(leaf.Left + 6, y, leaf.Right - 6, y + 26);
            Board(c, rng, brace, Wood(0.3f), Wood(0.5f), 0);
            foreach (float nx in new[] { brace.Left + 14, brace.MidX, brace.Right - 14 }) c.DrawCircle(nx, brace.MidY, 3, Ink.Fill(Palette.Ink));
        }
        // Covers the lowest 6 pixels of the leaf with the ink colour, setting the door off from
        // the floor.
        c.DrawRect(new SKRect(leaf.Left, leaf.Bottom - 6, leaf.Right, leaf.Bottom), Ink.Fill(Palette.A(Palette.Ink, 0.9f)));
        // Hasp and padlock, rusted.
        float hx = leaf.Right - 44, hy = leaf.MidY;
        var hasp = new SKRect(hx - 8, hy - 40, hx + 28, hy + 4);
        Board(c, rng, hasp, Palette.Rust, Palette.RustDeep, 0);
        // From 180 degrees a clockwise half turn goes over the top, so this is the upper half of
        // the oval. Its ends come down to hy + 10, exactly the top of the lock body drawn next;
        // move the two together.
        using (var shackle = Ink.Stroke(Palette.Fog3, 6, 0.3f))
            c.DrawArc(new SKRect(hx - 4, hy - 6, hx + 24, hy + 26), 180, 180, false, shackle);
        var lockBody = new SKRect(hx - 10, hy + 10, hx + 38, hy + 52);
        using (var lp = new SKPath())
        {
            lp.AddRoundRect(lockBody, 8, 8);
            Ink.WashPath(c, lp, Palette.Mix(Palette.Rust, Palette.Fog3, 0.3f), Palette.RustDeep);
            c.DrawPath(lp, InkLine());
        }
        c.DrawCircle(lockBody.MidX, lockBody.MidY, 4, Ink.Fill(Palette.Ink));
        // A paper notice, half torn.
        var notice = new SKRect(leaf.Left + 30, leaf.Top + leaf.Height * 0.32f, leaf.Left + 110, leaf.Top + leaf.Height * 0.5f);
        // The paper and its writing are drawn under the same turn around the notice's own middle,
        // so they tilt as one. Restore returns the canvas to upright.
        c.Save(); c.RotateDegrees(-4, notice.MidX, notice.MidY);
        Board(c, rng, notice, Palette.Mix(Palette.Bone, Palette.RustPale, 0.3f), Palette.BoneWarm, 0.1f);
        using (var brush = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 3.5f, 0.8f))
        {
            // Three downward strokes, 22 apart, stand for columns of writing; the random shift at
            // the foot keeps them from looking ruled.
            for (int i = 0; i < 3; i++)
                c.DrawLine(notice.Left + 14 + i * 22, notice.Top + 14, notice.Left + 14 + i * 22 + rng.Range(-3, 3), notice.Bottom - 16, brush);
        }
        c.Restore();
    }

    private static void Reeds(SKCanvas c, Rng rng, int w, int h)
    {
        // A clump of reeds at the edge of a pan, rooted in a dark wet bank.
        float baseY = h - 46;
        using (var bank = new SKPath())
        {
            // The bank meets the sheet near its lower corners and rises above baseY between them,
            // so the feet of the reeds are set in mud.
            bank.MoveTo(10, h - 14); bank.QuadTo(w * 0.2f, baseY - 30, w * 0.5f, baseY - 24); bank.QuadTo(w * 0.85f, baseY - 24, w - 10, h - 14); bank.Close();
            // Wet mud that thins out into the pan water at its edges.
            Ink.WashPath(c, bank, Palette.A(Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.3f), 0.85f), Palette.A(Palette.Mix(Palette.InkSoft, Palette.TealDeep, 0.3f), 0.6f), 10);
        }
        // Three layers from back to front. Each is narrower than the last, 80, 70 and 56% of the
        // sheet, and rooted a little lower, so the nearer reeds overlap the farther ones.
        Ink.Reeds(c, rng, w * 0.1f, w * 0.9f, baseY, h * 0.75f, Palette.A(Palette.Fog3, 0.85f), 60);
        Ink.Reeds(c, rng, w * 0.15f, w * 0.85f, baseY + 4, h * 0.82f, Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.25f), 55);
        Ink.Reeds(c, rng, w * 0.22f, w * 0.78f, baseY + 10, h * 0.7f, Palette.Mix(Palette.InkSoft, Palette.TealDeep, 0.4f), 40);
        // Plumes, the thing that makes them reeds and not grass.
        using var plume = Ink.SoftFill(Palette.A(Palette.Mix(Palette.BoneWarm, Palette.RustPale, 0.4f), 0.95f), 2.5f);
        // Nine plumes with separate random positions, tops lying between 8 and 30% of the sheet's
        // height, all painted over the three layers of reeds.
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(w * 0.18f, w * 0.82f), top = rng.Range(h * 0.08f, h * 0.3f);
            using var stem = Ink.Stroke(Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.3f), 3, 0.6f);
            c.DrawLine(x, baseY, x + rng.Range(-20, 20), top + 40, stem);
            c.Save();
            // Turns the plume around its upper tip. Without the Save and Restore around it, each
            // tilt would add to the ones before.
            c.RotateDegrees(rng.Range(-25, 25), x, top);
            c.DrawOval(new SKRect(x - 9, top, x + 9, top + 64), plume);
            c.Restore();
        }
    }

    private static void SaltMound(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 20, w - 20, h - 22, 16);
        // A raked cone of fresh salt, a wooden rake leaning in it and the rusted corner of a tin
        // box showing low on one side.
        using var mound = new SKPath();
        mound.MoveTo(24, h - 24);
        // The control points next to the peak are at the peak's own height on both sides, so the
        // two curves meet level and the top is rounded instead of pointed.
        mound.CubicTo(w * 0.28f, h * 0.5f, w * 0.4f, h * 0.1f, w * 0.5f, h * 0.1f);
        mound.CubicTo(w * 0.6f, h * 0.1f, w * 0.72f, h * 0.5f, w - 24, h - 24);
        mound.Close();
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The light falls slantwise from the upper left to the lower right, so the right flank
            // is the shaded one.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(w * 0.3f, h * 0.1f), new SKPoint(w * 0.75f, h),
                new[] { Palette.Bone, Palette.Mix(Palette.Bone, Palette.Fog1, 0.5f), Palette.Fog2 }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(mound, body);
        }
        // Furrows run to the very bottom of the sheet and grains are scattered over a rectangle,
        // so the clip trims both to the mound.
        c.Save(); c.ClipPath(mound, SKClipOperation.Intersect, true);
        using var rake = Ink.Stroke(Palette.A(Palette.Fog3, 0.6f), 2, 1.2f);
        for (int i = 0; i < 7; i++)
        {
            float t = (i + 1) / 8f;
            using var furrow = new SKPath();
            furrow.MoveTo(w * 0.5f, h * 0.12f);
            // The furrows spread from one point just below the peak. t runs from 1/8 to 7/8, which
            // puts their feet between x 111 and 489 on the 600-wide sheet, with the middle one
            // straight down at 300.
            furrow.QuadTo(w * (0.5f + (t - 0.5f) * 0.5f), h * 0.5f, w * (0.08f + t * 0.84f), h);
            c.DrawPath(furrow, rake);
        }
        for (int i = 0; i < 40; i++)
            c.DrawCircle(rng.Range(40, w - 40), rng.Range(h * 0.2f, h - 30), rng.Range(1f, 2.4f), Ink.Fill(Palette.A(Palette.Bone, 0.95f)));
        c.Restore();
        // The tin corner, before the outline so the salt's line runs over it.
        using (var tin = new SKPath())
        {
            tin.MoveTo(w * 0.68f, h - 26); tin.LineTo(w * 0.7f, h - 62); tin.LineTo(w * 0.8f, h - 70); tin.LineTo(w * 0.81f, h - 26); tin.Close();
            Ink.WashPath(c, tin, Palette.Mix(Palette.Rust, Palette.Fog3, 0.3f), Palette.RustDeep);
            c.DrawPath(tin, InkLine(2.4f));
        }
        using var ink = InkLine();
        // The outline waits until the clip is gone, because the clip would have cut off the outer
        // half of its width.
        c.DrawPath(mound, ink);
        using var handle = Ink.Stroke(Palette.Mix(Palette.Rust, Palette.RustPale, 0.5f), 9, 0.4f);
        c.DrawLine(w * 0.3f, h * 0.48f, w * 0.16f, 10, handle);
        // A thin ink line on the same path as the broad stroke gives the handle some form without
        // outlining it.
        c.DrawLine(w * 0.3f, h * 0.48f, w * 0.16f, 10, InkLine(1.6f));
        using var head = Ink.Stroke(Palette.Mix(Palette.RustDeep, Palette.Ink, 0.2f), 10, 0.3f);
        // The rake's head is laid across the handle's lower end and drawn last, so it covers the
        // join.
        c.DrawLine(w * 0.22f, h * 0.56f, w * 0.4f, h * 0.44f, head);
    }

    private static void Crate(SKCanvas c, Rng rng, int w, int h)
    {
        FloorShadow(c, 20, w - 20, h - 24, 18);
        var box = new SKRect(60, 120, w - 60, h - 30);
        Board(c, rng, box, Wood(0.05f), Wood(0.45f));
        using var seam = InkLine(2.4f);
        // Three seams at quarter heights divide the front into four planks, each 112.5 high on the
        // square 600 sheet.
        for (int i = 1; i < 4; i++) c.DrawLine(box.Left + 4, box.Top + i * box.Height / 4, box.Right - 4, box.Top + i * box.Height / 4, seam);
        using var brace = Ink.Stroke(Wood(0.5f), 22, 0.5f);
        // One brace runs from the lower left to the upper right. The inset of 16 is more than half
        // its width of 22, which holds it back from the corners of the box.
        c.DrawLine(box.Left + 16, box.Bottom - 16, box.Right - 16, box.Top + 16, brace);
        c.DrawLine(box.Left + 16, box.Bottom - 16, box.Right - 16, box.Top + 16, InkLine(1.6f));
        // The grain is drawn after the brace and over the whole box, so some of its faint lines
        // cross the brace too.
        WoodGrain(c, rng, box, false, 6);
    }
}
