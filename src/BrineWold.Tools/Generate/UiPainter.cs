/*
 * Draws the bitmaps of the user interface and finds them by name. Pieces pairs a name and a size
 * with a paint function that takes a seed, and Resolve searches that list for a UI name;
 * PaintUnknown chooses a shape from the words of a name the list lacks. Strip is the base of the
 * boxes, buttons, panels and slots, and Pressed and Faded tint a finished bitmap in place. The
 * painters shown close their canvas before Ink.Grain goes over the pixels, so the grain lies on
 * top of the finished drawing.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The shell's pieces: paper strips with an ink-wash rim and a 3 px ink frame. Pieces that an
/// image stretches keep their detail in the corners and write a ".slice.json" border beside
/// them (left, bottom, right, top in pixels), so the middle can stretch without smearing.
/// </summary>
public static partial class UiPainter
{
    /// <summary>
    /// Paint is a delegate, so building the list draws nothing; a bitmap is made when it is called,
    /// and the caller then holds it. Width and Height only state the size, since Paint takes
    /// nothing but the seed. A null Slice marks a piece with no stretch border.
    /// </summary>
    public sealed record Piece(string Name, int Width, int Height, Func<ulong, SKBitmap> Paint, float[]? Slice = null);

    /// <summary>Where the fonts shipped with the game live, for the title logo; set by the generator.</summary>
    public static string? FontDir { get; set; }

    /// <summary>
    /// The size stands twice in an entry, once for the record and once in the paint call, and both
    /// must be changed together. For the strips the slice border equals the corner argument, so a
    /// new corner needs new slice numbers too. The order is left, bottom, right, top: the tab's 30,
    /// 10, 30, 30 keeps 30 px at the top, where its round corners are, and 10 px at the bottom.
    /// </summary>
    public static readonly Piece[] Pieces =
    {
        new("DialogueBox", 1800, 300, s => Strip(1800, 300, s, Palette.A(Palette.Bone, 0.93f), 64, true), new[] { 64f, 64, 64, 64 }),
        new("NameTag", 420, 90, s => Strip(420, 90, s, Palette.A(Palette.InkSoft, 0.95f), 30, false), new[] { 30f, 30, 30, 30 }),
        new("Button_Normal", 480, 120, s => Strip(480, 120, s, Palette.Bone, 36, false), new[] { 36f, 36, 36, 36 }),
        new("Button_Pressed", 480, 120, s => Pressed(Strip(480, 120, s, Palette.Fog2, 36, false)), new[] { 36f, 36, 36, 36 }),
        new("Button_Disabled", 480, 120, s => Faded(Strip(480, 120, s, Palette.Fog1, 36, false)), new[] { 36f, 36, 36, 36 }),
        new("ChoiceBox_Normal", 1200, 110, s => Strip(1200, 110, s, Palette.A(Palette.Bone, 0.95f), 40, true), new[] { 40f, 40, 40, 40 }),
        new("ChoiceBox_Pressed", 1200, 110, s => Pressed(Strip(1200, 110, s, Palette.A(Palette.TealPale, 0.95f), 40, true)), new[] { 40f, 40, 40, 40 }),
        new("Panel", 1200, 800, s => Strip(1200, 800, s, Palette.A(Palette.Bone, 0.97f), 80, true), new[] { 80f, 80, 80, 80 }),
        new("Panel_Small", 800, 500, s => Strip(800, 500, s, Palette.A(Palette.Bone, 0.97f), 64, true), new[] { 64f, 64, 64, 64 }),
        new("Panel_Dark", 1200, 800, s => Strip(1200, 800, s, Palette.A(Palette.TealNight, 0.92f), 80, true), new[] { 80f, 80, 80, 80 }),
        new("Tab_Normal", 300, 100, s => Tab(s, false), new[] { 30f, 10, 30, 30 }),
        new("Tab_Selected", 300, 100, s => Tab(s, true), new[] { 30f, 10, 30, 30 }),
        new("Tab_InventoryOn", 300, 100, s => IconTab(s, true, "inventory")),
        new("Tab_InventoryOff", 300, 100, s => IconTab(s, false, "inventory")),
        new("Tab_CollectionOn", 300, 100, s => IconTab(s, true, "collection")),
        new("Tab_CollectionOff", 300, 100, s => IconTab(s, false, "collection")),
        new("Slider_Track", 800, 32, s => SliderBar(800, 32, s, Palette.Fog3), new[] { 16f, 0, 16, 0 }),
        new("Slider_Fill", 800, 32, s => SliderBar(800, 32, s, Palette.Teal), new[] { 16f, 0, 16, 0 }),
        new("Slider_Handle", 64, 64, s => Handle(s)),
        new("Lock", 160, 200, s => LockIcon(s)),
        new("Frame_Slot", 400, 240, s => Strip(400, 240, s, Palette.A(Palette.Fog2, 0.6f), 28, false), new[] { 28f, 28, 28, 28 }),
        new("Frame_Slot_Locked", 400, 240, s => SlotLocked(s), new[] { 28f, 28, 28, 28 }),
        new("Icon_Close", 96, 96, s => Icon(96, s, "close")),
        new("Icon_Back", 96, 96, s => Icon(96, s, "back")),
        new("Icon_Settings", 110, 110, s => Icon(110, s, "settings")),
        new("Icon_Inventory", 110, 110, s => Icon(110, s, "inventory")),
        new("Icon_Log", 110, 110, s => Icon(110, s, "log")),
        new("Icon_Auto", 110, 110, s => Icon(110, s, "auto")),
        new("Icon_Jade", 96, 96, s => Icon(96, s, "jade")),
        new("Icon_Collection", 110, 110, s => Icon(110, s, "collection")),
        new("Icon_Achievement", 110, 110, s => Icon(110, s, "achievement")),
        new("Icon_Achievement_Locked", 110, 110, s => Faded(Icon(110, s, "achievement"))),
        new("Icon_Next", 96, 96, s => Icon(96, s, "next")),
        new("Icon_Prev", 96, 96, s => Icon(96, s, "prev")),
        new("Toggle_On", 140, 70, s => Toggle(s, true)),
        new("Toggle_Off", 140, 70, s => Toggle(s, false)),
        new("Logo_TW", 1400, 520, s => Logo(s, "鹹霧之丘")),
        new("Logo_CN", 1400, 520, s => Logo(s, "咸雾之丘")),
        new("TitleLogo", 1400, 520, s => Logo(s, "鹹霧之丘")),
    };

    /// <summary>A paper or ink strip: rounded, a darker wash toward the rim, the ink frame, corner knots.</summary>
    public static SKBitmap Strip(int w, int h, ulong seed, SKColor paper, float corner, bool knots)
    {
        var rng = new Rng(seed);
        var bmp = Ink.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            // The inset leaves room around the shape for the outer half of the frame line, which
            // is centred on the path.
            float inset = 6;
            var r = new SKRect(inset, inset, w - inset, h - inset);
            // The second limit stops a large corner from rounding a low strip past its half
            // height. A corner of 64 on a height of 300 gives min(28.8, 144) = 28.8.
            float radius = Math.Min(corner * 0.45f, h / 2f - inset);
            using var shape = new SKPath(); shape.AddRoundRect(r, radius, radius);
            // The three channels are summed without alpha, so a translucent dark paper still
            // counts as dark. It then gets an ink rim and light rules, where a pale paper gets a
            // fog rim and ink rules.
            bool dark = paper.Red + paper.Green + paper.Blue < 300;
            // The edge colour is given the paper's own alpha, so a translucent strip is no more
            // opaque at its edge than in its middle.
            Ink.WashPath(c, shape, paper, Palette.Mix(paper, dark ? Palette.Ink : Palette.Fog2, 0.35f).WithAlpha(paper.Alpha));
            // The clip keeps only the inner half of the rim stroke and its blur. With corner 64
            // the stroke is 44.8 px wide, so about 22 px of it falls inside the paper and nothing
            // spills outside.
            c.Save(); c.ClipPath(shape, SKClipOperation.Intersect, true);
            // The rim darkens as if the wash pooled at the paper's edge.
            using var rim = Ink.Stroke(Palette.A(dark ? Palette.Ink : Palette.Fog3, 0.45f), corner * 0.7f, 0);
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, corner * 0.25f);
            c.DrawPath(shape, rim);
            // The clip has to go before the frame is drawn, or the outer half of the ink line
            // would be cut off.
            c.Restore();
            // The low 16 bits of the seed go to the stroke, so the frame varies with the seed but
            // is the same again for the same seed.
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.7f, (uint)(seed & 0xFFFF));
            c.DrawPath(shape, ink);
            // Small strips get no knots even when asked, as the rule and its corners would crowd
            // the middle.
            if (knots && w > 300 && h > 80)
            {
                // A thin inner rule with a knot at each corner, all within the unstretched border.
                var inner = new SKRect(r.Left + corner * 0.35f, r.Top + corner * 0.35f, r.Right - corner * 0.35f, r.Bottom - corner * 0.35f);
                using var rule = Ink.Stroke(Palette.A(dark ? Palette.Fog3 : Palette.Ink, 0.45f), 1.6f, 0.3f);
                c.DrawRect(inner, rule);
                // With corner 64 the rule lies 6 + 22.4 = 28.4 px from the edge and a knot reaches
                // 6 px further, to 34.4, inside the 64 px slice. This holds for corners of about
                // 18.5 and up; below that the knots would reach into the stretched middle.
                foreach (var p in new[] { new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Top), new SKPoint(inner.Left, inner.Bottom), new SKPoint(inner.Right, inner.Bottom) })
                {
                    c.DrawRect(new SKRect(p.X - 6, p.Y - 6, p.X + 6, p.Y + 6), Ink.Fill(dark ? Palette.Fog3 : Palette.Ink));
                    c.DrawRect(new SKRect(p.X - 2.5f, p.Y - 2.5f, p.X + 2.5f, p.Y + 2.5f), Ink.Fill(Palette.Lacquer));
                }
            }
        }
        Ink.Grain(bmp, seed ^ 0x61UL, 0.6f);
        return bmp;
    }

    /// <summary>
    /// Darkens the bitmap it is given and returns that same object, so there is one bitmap to
    /// dispose, not two. SrcATop keeps the alpha already there: the full-size rectangle tints the
    /// paper, and the clear pixels outside the rounded shape stay clear.
    /// </summary>
    private static SKBitmap Pressed(SKBitmap bmp)
    {
        using var c = new SKCanvas(bmp);
        using var p = new SKPaint { Color = Palette.A(Palette.Ink, 0.18f), BlendMode = SKBlendMode.SrcATop };
        c.DrawRect(new SKRect(0, 0, bmp.Width, bmp.Height), p);
        return bmp;
    }

    /// <summary>
    /// Works in place like Pressed, but lays fog at half strength over the piece, which pulls its
    /// colours together. It also serves icons, whose clear background survives because SrcATop
    /// leaves alpha alone.
    /// </summary>
    private static SKBitmap Faded(SKBitmap bmp)
    {
        using var c = new SKCanvas(bmp);
        using var p = new SKPaint { Color = Palette.A(Palette.Fog2, 0.5f), BlendMode = SKBlendMode.SrcATop };
        c.DrawRect(new SKRect(0, 0, bmp.Width, bmp.Height), p);
        return bmp;
    }

    private static SKBitmap Tab(ulong seed, bool selected)
    {
        var bmp = Ink.NewBitmap(300, 100);
        using (var c = new SKCanvas(bmp))
        {
            using var p = new SKPath();
            // The path runs from the bottom left over the top to the bottom right and is not
            // closed. A fill closes it by itself, but the stroke does not, so the frame has no
            // line along the bottom edge.
            p.MoveTo(4, 100); p.LineTo(4, 26); p.QuadTo(4, 6, 24, 6); p.LineTo(276, 6); p.QuadTo(296, 6, 296, 26); p.LineTo(296, 100);
            var paper = selected ? Palette.Bone : Palette.Fog2;
            Ink.WashPath(c, p, paper, Palette.Mix(paper, Palette.Fog3, 0.4f));
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.6f);
            c.DrawPath(p, ink);
            if (selected)
                c.DrawRect(new SKRect(130, 14, 170, 20), Ink.Fill(Palette.Lacquer));
        }
        Ink.Grain(bmp, seed, 0.6f);
        return bmp;
    }

    /// <summary>A tab of the bag with its icon at the left; the caption is drawn by the game on the right.</summary>
    private static SKBitmap IconTab(ulong seed, bool selected, string icon)
    {
        // Tab's bitmap is drawn on further and returned, while the icon is a helper that is
        // disposed here. The icon's seed is altered so that it does not repeat the tab's own.
        var bmp = Tab(seed, selected);
        using var c = new SKCanvas(bmp);
        using var mark = Icon(68, seed ^ 0x7AUL, icon);
        if (!selected)
        {
            // Only the alpha of this colour matters when a bitmap is drawn: 150 of 255 shows the
            // icon at about 59 percent.
            using var dim = new SKPaint { Color = SKColors.White.WithAlpha(150) };
            c.DrawBitmap(mark, 22, 22, dim);
        }
        else
            c.DrawBitmap(mark, 22, 22);
        return bmp;
    }

    private static SKBitmap SliderBar(int w, int h, ulong seed, SKColor tone)
    {
        var bmp = Ink.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            // At a height of 32 the bar is 22 px high, so the radius of 11 makes its ends half
            // circles. They finish at x = 14, within the 16 px side borders of the slice; the
            // radius is fixed, so another height would need another one.
            var r = new SKRect(3, 5, w - 3, h - 5);
            using var p = new SKPath(); p.AddRoundRect(r, 11, 11);
            Ink.WashPath(c, p, Palette.Mix(tone, Palette.Bone, 0.2f), Palette.Mix(tone, Palette.Ink, 0.3f));
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.4f);
            c.DrawPath(p, ink);
        }
        Ink.Grain(bmp, seed, 0.5f);
        return bmp;
    }

    private static SKBitmap Handle(ulong seed)
    {
        var bmp = Ink.NewBitmap(64, 64);
        using (var c = new SKCanvas(bmp))
        {
            // A radius of 26 in a 64 px square leaves 6 px on each side for the outline.
            using var p = new SKPath(); p.AddCircle(32, 32, 26);
            Ink.WashPath(c, p, Palette.Bone, Palette.Fog2);
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.3f);
            c.DrawPath(p, ink);
            c.DrawCircle(32, 32, 8, Ink.Fill(Palette.Lacquer));
        }
        Ink.Grain(bmp, seed, 0.5f);
        return bmp;
    }

    private static SKBitmap LockIcon(ulong seed)
    {
        var bmp = Ink.NewBitmap(160, 200);
        using (var c = new SKCanvas(bmp))
        {
            using var shackle = Ink.Stroke(Palette.Fog4, 16, 0.3f);
            // The arc's oval is centred at (80, 58) with radius 38, and 180 degrees from 180 runs
            // over the top from the left leg to the right one. Passing false joins the arc to the
            // leg instead of starting a new contour.
            using var arc = new SKPath(); arc.MoveTo(42, 96); arc.LineTo(42, 60); arc.ArcTo(new SKRect(42, 20, 118, 96), 180, 180, false); arc.LineTo(118, 96);
            c.DrawPath(arc, shackle);
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.4f);
            using var body = new SKPath(); body.AddRoundRect(new SKRect(14, 90, 146, 190), 14, 14);
            // The body is painted after the shackle and starts at y = 90, so it covers the leg
            // ends at y = 96.
            Ink.WashPath(c, body, Palette.RustPale, Palette.RustDeep);
            c.DrawPath(body, ink);
            c.DrawCircle(80, 130, 14, Ink.Fill(Palette.Ink));
            c.DrawRect(new SKRect(74, 132, 86, 164), Ink.Fill(Palette.Ink));
        }
        Ink.Grain(bmp, seed, 0.6f);
        return bmp;
    }

    private static SKBitmap SlotLocked(ulong seed)
    {
        var bmp = Strip(400, 240, seed, Palette.A(Palette.Fog4, 0.85f), 28, false);
        using var c = new SKCanvas(bmp);
        using var lockBmp = LockIcon(seed ^ 3);
        // The lock is 160 by 200, so an 80 by 100 target halves it without distortion and centres
        // it across the 400 px slot.
        c.DrawBitmap(lockBmp, new SKRect(160, 60, 240, 160));
        return bmp;
    }

    private static SKBitmap Toggle(ulong seed, bool on)
    {
        var bmp = Ink.NewBitmap(140, 70);
        using (var c = new SKCanvas(bmp))
        {
            // The radius is half of the 54 px height, which gives the track round ends.
            using var p = new SKPath(); p.AddRoundRect(new SKRect(4, 8, 136, 62), 27, 27);
            Ink.WashPath(c, p, on ? Palette.TealPale : Palette.Fog2, on ? Palette.Teal : Palette.Fog3);
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.4f);
            c.DrawPath(p, ink);
            // Both knob places lie 34 px from the middle at x = 70, so the two states mirror each
            // other.
            float x = on ? 104 : 36;
            c.DrawCircle(x, 35, 22, Ink.Fill(Palette.Bone));
            c.DrawCircle(x, 35, 22, ink);
            if (on) c.DrawCircle(x, 35, 7, Ink.Fill(Palette.Lacquer));
        }
        Ink.Grain(bmp, seed, 0.5f);
        return bmp;
    }

    /// <summary>
    /// The piece a UI name asks for: "SliderFill" is Slider_Fill, "Button" is Button_Normal, "Jade"
    /// is Icon_Jade, "AchievementLocked" is Icon_Achievement_Locked; null when nothing matches.
    /// </summary>
    public static Piece? Resolve(string name)
    {
        // Underscores, spaces and case are dropped from both sides of the comparison, so "slider
        // fill" and "Slider_Fill" share the key "sliderfill". Two pieces whose names differ only
        // in these would collide, and the earlier one would win.
        static string Key(string x) => x.Replace("_", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        string k = Key(name);
        // The order decides between matches: "Lock" finds the piece Lock as it stands before an
        // icon of that name is tried. An empty name gives "", "normal" and "icon", which match no
        // piece, so the result is null.
        foreach (var candidate in new[] { k, k + "normal", "icon" + k })
        {
            var hit = Pieces.FirstOrDefault(p => Key(p.Name) == candidate);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>A UI name the game asks for that the list above lacks: a button, panel or icon by its words.</summary>
    public static SKBitmap PaintUnknown(string name, ulong seed)
    {
        string n = name.ToLowerInvariant();
        // The tests run from top to bottom and the first hit wins, so their order is part of the
        // result. "IconFrame" becomes a panel because "frame" is tested before "icon", and
        // "PressedBox" becomes a pressed button because "pressed" is tested before "box".
        if (n.Contains("panel") || n.Contains("window") || n.Contains("frame")) return Strip(1000, 700, seed, Palette.A(Palette.Bone, 0.97f), 70, true);
        // Icon receives the whole lower-cased name, not just the word that matched.
        if (n.Contains("icon") || n.Contains("lock")) return Icon(110, seed, n);
        if (n.Contains("pressed")) return Pressed(Strip(480, 120, seed, Palette.Fog2, 36, false));
        if (n.Contains("box") || n.Contains("bar")) return Strip(1200, 110, seed, Palette.A(Palette.Bone, 0.95f), 40, true);
        // Names without any of these words, the empty name included, end as a plain button.
        return Strip(480, 120, seed, Palette.Bone, 36, false);
    }
}
