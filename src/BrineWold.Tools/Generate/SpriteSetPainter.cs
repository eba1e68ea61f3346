/*
 * Paints a fixed list of small pictures into one grid image and writes a JSON index of where each
 * picture lies. Write walks the Names array, moves the canvas to each cell in turn and lets Glyph
 * draw the picture for that name. It then builds the index from the same array with the same cell
 * arithmetic. The image and the index agree only while both use that one order and formula, so a
 * change to the grid has to reach both.
 */
using System.Text.Json;
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The inline sprite set of the labels: one sheet of 64 px glyph-sized pictures and an index
/// "InlineSprites.spriteset.json" listing their regions in order, so "&lt;sprite=N&gt;" picks the
/// Nth. Number 15 is the end-of-line marker: a small ink drop over a downward chevron.
/// </summary>
public static class SpriteSetPainter
{
    public const string SheetName = "InlineSprites";
    /// <summary>
    /// Glyph draws with literal coordinates made for a 64-unit square, so changing Cell moves the
    /// grid and the regions but does not resize the pictures.
    /// </summary>
    public const int Cell = 64, Columns = 8;

    /// <summary>
    /// A name's position is its sprite number, so EndOfLine has to stay at index 15. Add new names
    /// at the end, because an insertion renumbers all that follow. Each name also needs a matching
    /// case in Glyph, or its cell stays blank.
    /// </summary>
    public static readonly string[] Names =
    {
        "Jade", "Heart", "Star", "Key", "Lock", "Eye", "Hand", "Drop", "Moon", "Lantern", "Reed", "Fish", "Shell",
        "Exclaim", "Question", "EndOfLine", "Arrow", "Check", "Cross", "Dot", "Note", "Bell", "Candle", "Footprint",
    };

    public static void Write(AssetOutput output, ulong seed)
    {
        // Division rounded up, so a part-filled last row still gets its height: 24 names give (24
        // + 7) / 8 = 3 rows, and a 25th would give 4.
        int rows = (Names.Length + Columns - 1) / Columns;
        using var bmp = Ink.NewBitmap(Columns * Cell, rows * Cell);
        // The canvas has its own block so that it is disposed, and its drawing finished, before
        // the bitmap is saved.
        using (var c = new SKCanvas(bmp))
        {
            for (int i = 0; i < Names.Length; i++)
            {
                // Translate and ClipRect add to the current canvas state. Without this Save and
                // the Restore below, offsets would pile up from cell to cell and the clips would
                // shrink to nothing.
                c.Save();
                // Cells fill left to right, then down: index 15 gives column 7 and row 1, which is
                // an offset of (448, 64).
                c.Translate(i % Columns * Cell, i / Columns * Cell);
                // Set after the move, so the rectangle is in cell coordinates. It stops a wide
                // stroke from leaking into the neighbouring picture.
                c.ClipRect(new SKRect(0, 0, Cell, Cell));
                Glyph(c, Names[i]);
                c.Restore();
            }
        }
        output.SavePng(bmp, $"UI/{SheetName}.png");
        // Must match the Translate above. The property names go into the JSON as spelt here, so
        // renaming one changes the file format. y counts down from the top of the sheet.
        var regions = Names.Select((n, i) => new { name = n, x = i % Columns * Cell, y = i / Columns * Cell, width = Cell, height = Cell });
        output.SaveText(JsonSerializer.Serialize(new { sprites = regions }, new JsonSerializerOptions { WriteIndented = true }) + "\n",
            $"UI/{SheetName}.spriteset.json");
    }

    /// <summary>
    /// Draws one picture in local coordinates, with (32, 32) as the middle and y growing downwards.
    /// Fills come before outlines so that the ink stays on top. Names are matched exactly, and an
    /// unknown one draws nothing.
    /// </summary>
    private static void Glyph(SKCanvas c, string name)
    {
        using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.3f);
        using var fat = Ink.Stroke(Palette.Ink, 5, 0.3f);
        switch (name)
        {
            case "Jade":
                // The inner circle runs the opposite way to the outer one, so under the path's
                // default winding fill the two cancel in the middle and leave a hole.
                using (var p = new SKPath()) { p.AddCircle(32, 32, 22); p.AddCircle(32, 32, 7, SKPathDirection.CounterClockwise); Ink.WashPath(c, p, Palette.TealPale, Palette.Teal); }
                c.DrawCircle(32, 32, 22, ink); c.DrawCircle(32, 32, 7, ink); break;
            case "Heart":
                using (var p = new SKPath())
                {
                    // Two curves mirrored about x = 32, running from the bottom point up to the
                    // notch at (32, 22) and back.
                    p.MoveTo(32, 52); p.CubicTo(4, 34, 12, 10, 32, 22); p.CubicTo(52, 10, 60, 34, 32, 52); p.Close();
                    c.DrawPath(p, Ink.Fill(Palette.Lacquer)); c.DrawPath(p, ink);
                }
                break;
            case "Star":
                using (var p = new SKPath())
                {
                    for (int k = 0; k < 10; k++)
                    {
                        // Ten corners 36 degrees apart, starting straight up because y grows
                        // downwards. Even corners lie at radius 24 and odd ones at 10, so k = 0
                        // lands on (32, 10) and k = 1 near (37.9, 25.9).
                        float a = -MathF.PI / 2 + k * MathF.PI / 5, r = k % 2 == 0 ? 24 : 10;
                        var q = new SKPoint(32 + MathF.Cos(a) * r, 34 + MathF.Sin(a) * r);
                        if (k == 0) p.MoveTo(q); else p.LineTo(q);
                    }
                    p.Close();
                    c.DrawPath(p, Ink.Fill(Palette.BoneWarm)); c.DrawPath(p, ink);
                }
                break;
            case "Key":
                c.DrawCircle(20, 32, 10, fat); c.DrawLine(30, 32, 56, 32, fat); c.DrawLine(50, 32, 50, 42, fat); c.DrawLine(42, 32, 42, 40, fat); break;
            case "Lock":
                c.DrawRoundRect(new SKRect(16, 30, 48, 54), 4, 4, Ink.Fill(Palette.RustPale)); c.DrawRoundRect(new SKRect(16, 30, 48, 54), 4, 4, ink);
                // The arc starts at the left (22, 22), passes over the top at (32, 12) and ends at
                // (42, 22). The path stays open, so no line is drawn across the foot of the
                // shackle.
                using (var a = new SKPath()) { a.MoveTo(22, 30); a.LineTo(22, 22); a.ArcTo(new SKRect(22, 12, 42, 32), 180, 180, false); a.LineTo(42, 30); c.DrawPath(a, ink); }
                break;
            case "Eye":
                using (var p = new SKPath()) { p.MoveTo(8, 32); p.QuadTo(32, 10, 56, 32); p.QuadTo(32, 54, 8, 32); c.DrawPath(p, Ink.Fill(Palette.Bone)); c.DrawPath(p, ink); }
                c.DrawCircle(32, 32, 8, Ink.Fill(Palette.Ink)); break;
            case "Hand":
                c.DrawOval(new SKRect(20, 30, 46, 54), Ink.Fill(Palette.A(Palette.Ink, 0.8f)));
                // The two middle fingers reach higher: their tops are at 13.5 and the outer ones
                // at 16.5. All end at y = 34, below the top of the palm at 30, so they join it.
                for (int f = 0; f < 4; f++) c.DrawRoundRect(new SKRect(20 + f * 7, 12 + MathF.Abs(f - 1.5f) * 3, 26 + f * 7, 34), 3, 3, Ink.Fill(Palette.A(Palette.Ink, 0.8f)));
                break;
            case "Drop":
                using (var p = new SKPath()) { p.MoveTo(32, 8); p.CubicTo(50, 34, 48, 54, 32, 54); p.CubicTo(16, 54, 14, 34, 32, 8); c.DrawPath(p, Ink.Fill(Palette.TealPale)); c.DrawPath(p, ink); }
                break;
            case "Moon":
                // Subtracting an offset circle gives a real crescent path, so the outline follows
                // the inner curve too. Painting a second disc over the first would not do that.
                using (var p = new SKPath()) { p.AddCircle(32, 32, 20); using var cut = new SKPath(); cut.AddCircle(42, 26, 18); using var m = p.Op(cut, SKPathOp.Difference); c.DrawPath(m, Ink.Fill(Palette.Bone)); c.DrawPath(m, ink); }
                break;
            case "Lantern":
                ScenePainter.Lantern(c, 32, 14, 12, false); break;
            case "Reed":
                Ink.Blade(c, new SKPoint(24, 58), new SKPoint(30, 8), 4, 5, Palette.Ink);
                Ink.Blade(c, new SKPoint(36, 58), new SKPoint(46, 14), -4, 4, Palette.InkSoft);
                c.DrawOval(new SKRect(26, 8, 34, 24), Ink.Fill(Palette.RustDeep)); break;
            case "Fish":
                // The second MoveTo starts the tail as a separate contour, so Close joins only the
                // tail. The body already ends where it began.
                using (var p = new SKPath()) { p.MoveTo(10, 32); p.QuadTo(30, 14, 46, 32); p.QuadTo(30, 50, 10, 32); p.MoveTo(46, 32); p.LineTo(58, 22); p.LineTo(58, 42); p.Close(); c.DrawPath(p, Ink.Fill(Palette.Fog3)); c.DrawPath(p, ink); }
                c.DrawCircle(20, 30, 2.5f, Ink.Fill(Palette.Ink)); break;
            case "Shell":
                using (var p = new SKPath()) { p.MoveTo(32, 12); p.LineTo(54, 48); p.QuadTo(32, 58, 10, 48); p.Close(); c.DrawPath(p, Ink.Fill(Palette.Bone)); c.DrawPath(p, ink); }
                c.DrawLine(32, 12, 32, 52, ink); c.DrawLine(32, 12, 20, 50, ink); c.DrawLine(32, 12, 44, 50, ink); break;
            case "Exclaim":
                c.DrawLine(32, 10, 32, 40, fat); c.DrawCircle(32, 52, 4, Ink.Fill(Palette.Ink)); break;
            case "Question":
                using (var p = new SKPath()) { p.MoveTo(20, 22); p.QuadTo(22, 8, 34, 10); p.QuadTo(48, 14, 42, 26); p.QuadTo(32, 32, 32, 42); c.DrawPath(p, fat); }
                c.DrawCircle(32, 52, 4, Ink.Fill(Palette.Ink)); break;
            case "EndOfLine":
                // An ink drop falling into a small downward chevron: the line is finished, tap on.
                using (var p = new SKPath()) { p.MoveTo(32, 6); p.CubicTo(42, 20, 41, 30, 32, 30); p.CubicTo(23, 30, 22, 20, 32, 6); c.DrawPath(p, Ink.Fill(Palette.Ink)); }
                using (var chev = Ink.Stroke(Palette.Lacquer, 6, 0)) { chev.StrokeJoin = SKStrokeJoin.Round; using var v = new SKPath(); v.MoveTo(18, 38); v.LineTo(32, 52); v.LineTo(46, 38); c.DrawPath(v, chev); }
                break;
            case "Arrow":
                c.DrawLine(12, 32, 50, 32, fat); c.DrawLine(38, 20, 52, 32, fat); c.DrawLine(38, 44, 52, 32, fat); break;
            case "Check":
                c.DrawLine(14, 34, 28, 48, fat); c.DrawLine(28, 48, 52, 16, fat); break;
            case "Cross":
                c.DrawLine(16, 16, 48, 48, fat); c.DrawLine(48, 16, 16, 48, fat); break;
            case "Dot":
                c.DrawCircle(32, 32, 8, Ink.Fill(Palette.Lacquer)); break;
            case "Note":
                // The stem stands at x = 29, just inside the right edge of the head at 30, so the
                // two touch.
                c.DrawOval(new SKRect(14, 40, 30, 52), Ink.Fill(Palette.Ink)); c.DrawLine(29, 46, 29, 12, fat); c.DrawLine(29, 12, 46, 20, fat); break;
            case "Bell":
                using (var p = new SKPath()) { p.MoveTo(32, 10); p.CubicTo(18, 10, 18, 30, 14, 46); p.LineTo(50, 46); p.CubicTo(46, 30, 46, 10, 32, 10); p.Close(); c.DrawPath(p, Ink.Fill(Palette.TealPale)); c.DrawPath(p, ink); }
                c.DrawCircle(32, 52, 4, Ink.Fill(Palette.Ink)); break;
            case "Candle":
                c.DrawRect(new SKRect(24, 26, 40, 56), Ink.Fill(Palette.Lacquer)); c.DrawRect(new SKRect(24, 26, 40, 56), ink);
                c.DrawOval(new SKRect(28, 8, 36, 24), Ink.SoftFill(Palette.BoneWarm, 1.5f)); break;
            case "Footprint":
                c.DrawOval(new SKRect(22, 24, 42, 56), Ink.Fill(Palette.A(Palette.Ink, 0.8f)));
                // Toe centres are 6 apart with radius 3, so neighbours touch without overlapping,
                // which would show as darker spots in the translucent ink. The outer toes sit 2
                // lower than the inner ones.
                for (int t = 0; t < 4; t++) c.DrawCircle(24 + t * 6, 16 + MathF.Abs(t - 1.5f) * 2, 3, Ink.Fill(Palette.A(Palette.Ink, 0.8f)));
                break;
        }
    }
}
