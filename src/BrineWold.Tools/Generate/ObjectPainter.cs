/*
 * Paints one named prop as a square bitmap, or into a picture that is already open. Paint makes
 * the bitmap, lays the optional backing, hands the name to DrawObject and finishes with grain;
 * DrawInto skips all but DrawObject and lets the caller place the result. DrawObject is a chain of
 * substring tests in which the first hit draws and returns, so the order of the tests is part of
 * the behaviour. One Rng is passed down through every step, so an extra or missing random draw
 * changes all the random detail that follows it.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Small things: props that slide in over the scene, item pictures and the collection pieces.
/// The object is chosen from words in its name; an unknown name becomes a seeded keepsake.
/// Everything is drawn on a 512-unit square and scaled to the asked size.
/// </summary>
public static partial class ObjectPainter
{
    /// <summary>
    /// Card only puts a backing under the object, while Seal puts paper under it and a stamp over
    /// it, which is why Paint tests for Seal twice.
    /// </summary>
    public enum Frame { None, Card, Seal }

    public static SKBitmap Paint(string name, int size, Frame frame, ulong seed)
    {
        // The backing draws from this generator before the object does, so the same name and seed
        // can differ in detail between frames. SealBacking alone takes 64 draws.
        var rng = new Rng(seed);
        var bmp = Ink.NewBitmap(size, size);
        using (var c = new SKCanvas(bmp))
        {
            // From here on all coordinates are in the 512-unit square; a size of 256 gives a scale
            // of 0.5.
            c.Scale(size / 512f);
            if (frame == Frame.Card) CardBacking(c, rng);
            if (frame == Frame.Seal) SealBacking(c, rng);
            DrawObject(c, name, rng);
            if (frame == Frame.Seal) Seal(c, 440, 440, 34);
        }
        // Grain works on the finished pixels, so it waits until the canvas is disposed. Its seed
        // comes from the argument and not from rng, so the number of draws made above does not
        // affect it.
        Ink.Grain(bmp, seed ^ 0xFEEDUL, 0.7f);
        return bmp;
    }

    /// <summary>Draws the named object into another picture, in a square at (x, y) of the given size.</summary>
    public static void DrawInto(SKCanvas c, string name, Rng rng, float x, float y, float size)
    {
        // Save and Restore bracket the move and scale, so the caller's own transform is back in
        // force afterwards. The caller's rng, however, is left advanced.
        c.Save();
        c.Translate(x, y);
        c.Scale(size / 512f);
        DrawObject(c, name, rng);
        c.Restore();
    }

    private static void CardBacking(SKCanvas c, Rng rng)
    {
        // A soft round wash behind the object, fading out to transparent.
        using var p = new SKPaint { IsAntialias = true };
        // The last stop is fully transparent and sits at radius 250, the same radius as the circle
        // drawn, so the wash ends without a visible rim.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 250,
            new[] { Palette.A(Palette.Bone, 0.9f), Palette.A(Palette.Fog1, 0.7f), Palette.A(Palette.Fog2, 0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(256, 256, 250, p);
        Ink.Blots(c, rng, new SKRect(80, 80, 432, 432), Palette.Fog3, 4, 40, 120, 0.05f, 0.15f);
    }

    private static void SealBacking(SKCanvas c, Rng rng)
    {
        // A square of paper with torn edges and an ink-wash border.
        using var path = new SKPath();
        var pts = new List<SKPoint>();
        // Walks the edge clockwise from the top left, 16 points a side, each pushed in or out by
        // up to 5 units. t runs from 20 to 462.5 in steps of 29.5 and stops short of 492, because
        // that corner is the first point of the next side.
        for (int side = 0; side < 4; side++)
        {
            for (int i = 0; i < 16; i++)
            {
                float t = i / 16f * 472f + 20f;
                float j = rng.Range(-5, 5);
                pts.Add(side switch { 0 => new(t, 20 + j), 1 => new(492 + j, t), 2 => new(512 - t, 492 + j), _ => new(20 + j, 512 - t) });
            }
        }
        path.MoveTo(pts[0]);
        foreach (var q in pts.Skip(1)) path.LineTo(q);
        path.Close();
        Ink.WashPath(c, path, Palette.Bone, Palette.Paper);
        // The rim stroke is 40 wide and centred on the edge, so the clip is needed to keep its
        // outer half and the blur off the area around the paper. Restore must come before the
        // final outline, which would otherwise lose its outer half too.
        c.Save(); c.ClipPath(path, SKClipOperation.Intersect, true);
        using var rim = Ink.Stroke(Palette.A(Palette.Fog3, 0.5f), 40, 2f);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        c.DrawPath(path, rim);
        c.Restore();
        using var ink = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), Ink.Line, 1.2f);
        c.DrawPath(path, ink);
    }

    /// <summary>The red square seal stamped on collection pieces and the title.</summary>
    public static void Seal(SKCanvas c, float x, float y, float r)
    {
        // r is half the side, and every other measure is a fraction of it, so the stamp keeps its
        // proportions at any size. With r = 34 at (440, 440) it covers 406 to 474 both ways.
        var rect = new SKRect(x - r, y - r, x + r, y + r);
        c.DrawRoundRect(rect, r * 0.15f, r * 0.15f, Ink.Fill(Palette.A(Palette.Lacquer, 0.9f)));
        using var cut = Ink.Stroke(Palette.A(Palette.Bone, 0.9f), r * 0.12f, 0.6f);
        // A seal-script mark: a boxed cross with a hook, enough to read as a carved stamp.
        c.DrawRect(new SKRect(x - r * 0.6f, y - r * 0.6f, x + r * 0.6f, y + r * 0.6f), cut);
        c.DrawLine(x - r * 0.6f, y, x + r * 0.6f, y, cut);
        c.DrawLine(x, y - r * 0.6f, x, y + r * 0.3f, cut);
        // The hook leaves the foot of the upright at 0.3 r and ends at 0.6 r, on the lower edge of
        // the box.
        c.DrawLine(x, y + r * 0.3f, x + r * 0.35f, y + r * 0.6f, cut);
    }

    private static SKPaint InkLine(float w = Ink.Line) => Ink.Stroke(Palette.Ink, w, 0.8f);

    private static void DrawObject(SKCanvas c, string name, Rng rng)
    {
        // Lower-casing without regard to culture keeps the matches the same on every machine. An
        // empty name matches nothing and ends at Keepsake; a null name throws here.
        string n = name.ToLowerInvariant();
        if (n.Contains("recipe")) { Paper(c, rng, true, false); return; }
        // && binds tighter than ||, so the lantern and kite exclusions apply to "paper" alone:
        // "paper lantern" goes on to the lantern test below, but "letter kite" stops here.
        if (n.Contains("letter") || n.Contains("note") || n.Contains("diary") || n.Contains("paper") && !n.Contains("lantern") && !n.Contains("kite") || n.Contains("document") || n.Contains("page"))
        {
            // Catches names such as "paper charm", which would otherwise be drawn as a sheet
            // before the charm test further down is reached.
            if (n.Contains("charm")) { Charm(c, rng); return; }
            Paper(c, rng, false, n.Contains("letter")); return;
        }
        if (n.Contains("ticket")) { Ticket(c, rng); return; }
        if (n.Contains("necklace") || n.Contains("pendant")) { Necklace(c); return; }
        // Tested before "key", so "key ring" draws a ring. The tests look for letters and not
        // whole words, so "earring" matches as well.
        if (n.Contains("ring")) { Ring(c); return; }
        if (n.Contains("key")) { Key(c, rng, n.Contains("drawer") ? Palette.RustPale : Palette.Fog4, n.Contains("trash") || n.Contains("room")); return; }
        if (n.Contains("baby") || n.Contains("infant")) { Bundle(c); return; }
        if (n.Contains("doll")) { Doll(c); return; }
        if (n.Contains("photo") || n.Contains("picture")) { Photo(c, rng); return; }
        if (n.Contains("bell")) { Bell(c); return; }
        // Only a river lantern has its own drawing here; other lanterns reuse the one that hangs
        // in the scenes, so a change to that one shows in both places.
        if (n.Contains("lantern")) { if (n.Contains("river")) { RiverLantern(c); return; } ScenePainter.Lantern(c, 256, 120, 90, false); return; }
        if (n.Contains("coin")) { Coin(c); return; }
        if (n.Contains("money") || n.Contains("cash")) { Money(c, rng); return; }
        if (n.Contains("comb")) { Comb(c); return; }
        if (n.Contains("shell")) { Shell(c); return; }
        if (n.Contains("salt") || n.Contains("crystal")) { Crystal(c, rng); return; }
        if (n.Contains("whistle") || n.Contains("reed") || n.Contains("flute")) { Whistle(c); return; }
        if (n.Contains("button")) { Button(c); return; }
        if (n.Contains("hook")) { Hook(c); return; }
        if (n.Contains("incense")) { Incense(c); return; }
        if (n.Contains("shoe")) { Shoe(c); return; }
        if (n.Contains("hairpin") || n.Contains("pin")) { Hairpin(c); return; }
        if (n.Contains("bottle") || n.Contains("medicine") || n.Contains("pill")) { Bottle(c); return; }
        if (n.Contains("kite")) { Kite(c); return; }
        if (n.Contains("mirror")) { Mirror(c); return; }
        if (n.Contains("jacket") || n.Contains("cloth")) { Jacket(c); return; }
        if (n.Contains("charm") || n.Contains("talisman")) { Charm(c, rng); return; }
        if (n.Contains("bead") || n.Contains("marble") || n.Contains("ball") || n.Contains("pearl")) { Sphere(c, n.Contains("salt") ? Palette.Bone : n.Contains("marble") ? Palette.TealPale : Palette.RustPale, n.Contains("marble")); return; }
        if (n.Contains("calendar") || n.Contains("card") || n.Contains("drawing") || n.Contains("chalk")) { Card(c, rng, n.Contains("chalk") || n.Contains("drawing")); return; }
        if (n.Contains("feather")) { Feather(c); return; }
        if (n.Contains("ribbon")) { Ribbon(c); return; }
        if (n.Contains("harmonica")) { Harmonica(c); return; }
        if (n.Contains("mask")) { Mask(c); return; }
        if (n.Contains("woodenfish") || n.Contains("wooden_fish") || n.Contains("muyu")) { WoodenFish(c); return; }
        if (n.Contains("match")) { Matches(c); return; }
        // The seal is stamped after the sheet so that it lies on top of the paper.
        if (n.Contains("telegram")) { Paper(c, rng, false, false); Seal(c, 150, 120, 30); return; }
        Keepsake(c, rng);
    }
}
