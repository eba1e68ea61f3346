/*
 * Draws the round interface icons and the title logo. Icon and Logo follow the same path: create a
 * bitmap, paint it in layers from back to front, dispose the canvas, then apply grain to the
 * finished pixels. Logo first asks LoadTypeface for a font, because the measured title width
 * places both the text and the seal. Each returns a bitmap that the caller has to dispose.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

public static partial class UiPainter
{
    /// <summary>A round ink-wash token with a drawn symbol.</summary>
    public static SKBitmap Icon(int size, ulong seed, string kind)
    {
        var bmp = Ink.NewBitmap(size, size);
        using (var c = new SKCanvas(bmp))
        {
            // Everything below is drawn in a 100-unit square and scaled to the requested size,
            // stroke widths included: a size of 64 scales by 0.64.
            c.Scale(size / 100f);
            using var disc = new SKPath(); disc.AddCircle(50, 50, 44);
            // The colour test accepts "jade" anywhere in the name, but the switch below needs an
            // exact match. A longer name containing it gets the teal disc with the default dot.
            bool jade = kind.Contains("jade");
            Ink.WashPath(c, disc, jade ? Palette.TealPale : Palette.Bone, jade ? Palette.Teal : Palette.Fog2);
            using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.4f);
            c.DrawPath(disc, ink);
            using var sym = Ink.Stroke(Palette.Ink, 5, 0.5f);
            switch (kind)
            {
                case "close":
                    c.DrawLine(32, 32, 68, 68, sym); c.DrawLine(68, 32, 32, 68, sym); break;
                case "back" or "prev":
                    c.DrawLine(60, 28, 36, 50, sym); c.DrawLine(36, 50, 60, 72, sym); break;
                case "next":
                    c.DrawLine(40, 28, 64, 50, sym); c.DrawLine(64, 50, 40, 72, sym); break;
                case "settings":
                    c.DrawCircle(50, 50, 14, sym);
                    for (int i = 0; i < 8; i++)
                    {
                        // Eight teeth 45 degrees apart, each from radius 20 to 30 and so outside
                        // the ring of 14. i = 2 points straight down, from (50, 70) to (50, 80).
                        float a = i * MathF.PI / 4;
                        c.DrawLine(50 + MathF.Cos(a) * 20, 50 + MathF.Sin(a) * 20, 50 + MathF.Cos(a) * 30, 50 + MathF.Sin(a) * 30, sym);
                    }
                    break;
                case "inventory":
                    using (var bag = new SKPath())
                    {
                        bag.MoveTo(30, 40); bag.LineTo(70, 40); bag.LineTo(74, 74); bag.LineTo(26, 74); bag.Close();
                        c.DrawPath(bag, sym);
                        c.DrawLine(40, 40, 44, 28, sym); c.DrawLine(60, 40, 56, 28, sym); c.DrawLine(44, 28, 56, 28, sym);
                    }
                    break;
                case "log":
                    // The last line is 16 units shorter, ending at x = 54, so the block reads as a
                    // paragraph.
                    for (int i = 0; i < 4; i++) c.DrawLine(30, 32 + i * 12, 70 - (i == 3 ? 16 : 0), 32 + i * 12, sym);
                    break;
                case "auto":
                    using (var tri = new SKPath()) { tri.MoveTo(38, 30); tri.LineTo(68, 50); tri.LineTo(38, 70); tri.Close(); c.DrawPath(tri, sym); }
                    break;
                case "jade":
                    c.DrawCircle(50, 50, 26, sym);
                    c.DrawCircle(50, 50, 9, sym);
                    c.DrawCircle(44, 38, 5, Ink.SoftFill(Palette.A(Palette.Bone, 0.7f), 2));
                    break;
                case "collection":
                    // A scallop shell, a keepsake off the brine flats: a fan with its ribs meeting at the hinge.
                    using (var shell = new SKPath())
                    {
                        shell.MoveTo(50, 70);
                        shell.LineTo(27, 50);
                        // The arc runs over the top from (27, 51) to (73, 51), with its peak at y
                        // = 28. Passing false joins it to the line already drawn, so the outline
                        // stays one contour and Close returns to the hinge.
                        shell.ArcTo(new SKRect(27, 28, 73, 74), 180, 180, false);
                        shell.Close();
                        c.DrawPath(shell, sym);
                    }
                    // Rib tips stop about one unit inside the arc, which is at y = 28 in the
                    // middle and near 32 at x = 37 and 63. Moving the arc means moving these too.
                    foreach (float tipX in new[] { 37f, 50f, 63f })
                        c.DrawLine(50, 70, tipX, tipX == 50f ? 29 : 33, sym);
                    break;
                case "achievement":
                    c.DrawRoundRect(new SKRect(30, 30, 70, 70), 4, 4, Ink.Fill(Palette.Lacquer));
                    using (var cut = Ink.Stroke(Palette.Bone, 4, 0.4f)) { c.DrawLine(38, 50, 62, 50, cut); c.DrawLine(50, 38, 50, 62, cut); }
                    break;
                default:
                    // An unknown kind still gives a usable icon with a plain dot and does not
                    // throw.
                    c.DrawCircle(50, 50, 8, Ink.Fill(Palette.Lacquer));
                    break;
            }
        }
        Ink.Grain(bmp, seed, 0.5f);
        return bmp;
    }

    /// <summary>The title: the game's name brushed in ink over a wash, with a red seal.</summary>
    public static SKBitmap Logo(ulong seed, string title)
    {
        // Feeds only the ink specks at the end; the lettering is placed without it.
        var rng = new Rng(seed);
        var bmp = Ink.NewBitmap(1400, 520);
        using (var c = new SKCanvas(bmp))
        {
            // A horizontal wash stroke behind the letters, as if laid with a wide brush.
            using (var wash = new SKPath())
            {
                // The top edge runs left to right and the bottom edge comes back, making one
                // closed band. It is painted first so that it lies behind the letters.
                wash.MoveTo(80, 300); wash.CubicTo(400, 200, 1000, 360, 1320, 250); wash.LineTo(1320, 330); wash.CubicTo(1000, 440, 400, 290, 80, 380); wash.Close();
                Ink.WashPath(c, wash, Palette.A(Palette.TealPale, 0.55f), Palette.A(Palette.Teal, 0.35f), 14);
            }
            using var typeface = LoadTypeface(title);
            using var font = new SKFont(typeface, 250) { Subpixel = true };
            float width = font.MeasureText(title);
            // The text sits 40 left of centre to leave room for the seal on its right. A 600-wide
            // title starts at x = 360 and puts the seal at 1040. The font size is fixed, so a
            // title wider than 1320 would start off the left edge.
            float x = (1400 - width) / 2 - 40;
            // The letters become one path, so the halo, bleed, wash and edge share exactly the
            // same outline. 360 is the baseline, not the top of the text.
            using var path = font.GetTextPath(title, new SKPoint(x, 360));
            // A pale halo so the title reads over a dark sky as well as a light one.
            using (var halo = Ink.Stroke(Palette.A(Palette.Bone, 0.55f), 34, 0)) { halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18); c.DrawPath(path, halo); }
            // Ink bleeds a little past the stroke, then the stroke itself.
            using (var bleed = Ink.SoftFill(Palette.A(Palette.Ink, 0.35f), 9)) c.DrawPath(path, bleed);
            Ink.WashPath(c, path, Palette.InkSoft, Palette.Ink);
            using (var edge = Ink.Stroke(Palette.Ink, Ink.Line, 1.2f, 3)) c.DrawPath(path, edge);
            ObjectPainter.Seal(c, x + width + 80, 330, 52);
            using var rule = Ink.Stroke(Palette.A(Palette.Ink, 0.7f), Ink.Line, 1.0f);
            c.DrawLine(260, 440, 1140, 440, rule);
            // Each speck draws its x, y, radius and opacity from rng in that order, so reordering
            // the arguments changes the picture for a given seed.
            for (int i = 0; i < 40; i++)
                c.DrawCircle(rng.Range(100, 1300), rng.Range(120, 440), rng.Range(1, 4), Ink.Fill(Palette.A(Palette.Ink, rng.Range(0.2f, 0.6f))));
        }
        Ink.Grain(bmp, seed, 0.6f);
        return bmp;
    }

    /// <summary>
    /// Returns the first font in FontDir that has a glyph for each character of the text, and
    /// otherwise a system font.
    /// </summary>
    private static SKTypeface LoadTypeface(string text)
    {
        // The fonts the game ships are preferred, so the logo matches the text on screen.
        if (FontDir != null && Directory.Exists(FontDir))
        {
            // Directory listings have no guaranteed order, so names are sorted ordinally to make
            // the same font win on every machine.
            foreach (var f in Directory.GetFiles(FontDir).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).OrderBy(f => f, StringComparer.Ordinal))
            {
                var tf = SKTypeface.FromFile(f);
                if (tf != null && text.All(ch => tf.ContainsGlyph(ch)))
                    return tf;
                // A font that lacks a character is released before the next is tried; the one
                // returned above stays open for the caller.
                tf?.Dispose();
            }
        }
        // The system match looks only at the first character, so the text must not be empty when
        // this line is reached.
        return SKFontManager.Default.MatchCharacter(text[0]) ?? SKTypeface.Default;
    }
}
