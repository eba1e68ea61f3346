using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The full-screen story pictures: a place from <see cref="ScenePainter"/> with the moment of the
/// story drawn into it (a figure on the pier, the red jacket in the reeds, banners at a funeral).
/// </summary>
public static class CgPainter
{
    public const int W = 1920, H = 1080;

    public static SKBitmap Paint(string name, ulong seed)
    {
        var rng = new Rng(seed);
        string n = name.ToLowerInvariant();
        var (place, kind) = n switch
        {
            _ when n.Contains("arrival") => ("Pier_Dusk", ScenePainter.Kind.Shore),
            _ when n.Contains("redjacket") || n.Contains("qiao") => ("Marsh_Fog", ScenePainter.Kind.Marsh),
            _ when n.Contains("funeral") => ("Village_Dusk", ScenePainter.Kind.Village),
            _ when n.Contains("warehouse") => ("Warehouse", ScenePainter.Kind.Warehouse),
            _ when n.Contains("clinic") => ("Clinic_Night", ScenePainter.Kind.Clinic),
            _ when n.Contains("temple") => ("Temple_Night", ScenePainter.Kind.Temple),
            _ when n.Contains("pan") => ("Brine_Pans_Night", ScenePainter.Kind.BrinePans),
            _ when n.Contains("ending") || n.Contains("end") => ("Marsh_Dawn", ScenePainter.Kind.Marsh),
            _ => (name, (ScenePainter.Kind?)null),
        } switch { var (p, k) => (p, k) };
        // The name's own light words (night, rain, dusk) still colour an unknown CG.
        var bmp = ScenePainter.Paint(kind == null ? name : place + "_" + name, W, H, seed, kind ?? ScenePainter.KindOf(name, rng.Fork("kind")));
        using var c = new SKCanvas(bmp);
        if (n.Contains("arrival"))
        {
            Figure(c, 1250, 900, 420, Palette.Teal, Palette.Ink, false, true);
        }
        else if (n.Contains("redjacket") || n.Contains("qiao") || n.Contains("girl") || n.Contains("child"))
        {
            Figure(c, rng.Range(700, 1200), 860, 300, Palette.Lacquer, Palette.Ink, true, false);
            Ink.Reeds(c, rng, 400, 1500, 900, 260, Palette.Mix(Palette.Ink, Palette.TealDeep, 0.3f), 80);
        }
        else if (n.Contains("funeral"))
        {
            for (int i = 0; i < 5; i++)
                Figure(c, 500 + i * 220 + rng.Range(-30, 30), 960 + rng.Range(-20, 20), 380 + rng.Range(-30, 30), Palette.Bone, Palette.Ink, false, false);
            for (int i = 0; i < 4; i++)
                Banner(c, 360 + i * 420, 120, 90, 620);
        }
        else if (n.Contains("warehouse"))
        {
            // A small red jacket hangs from a nail where nobody would leave it.
            ScenePainter.FarFigure(c, 960, 640, 150, Palette.Lacquer, true);
            using var nail = Ink.Stroke(Palette.Ink, 4, 0);
            c.DrawLine(960, 440, 960, 470, nail);
        }
        else if (n.Contains("clinic"))
        {
            Figure(c, 960, 720, 300, Palette.Bone, Palette.Fog1, false, false);
        }
        else if (n.Contains("temple"))
        {
            ScenePainter.FarFigure(c, 960, 700, 120, Palette.Lacquer, true);
        }
        else if (n.Contains("pan"))
        {
            Figure(c, 760, 1000, 520, Palette.Teal, Palette.Ink, false, false);
            // The reflection in the brine is not hers.
            c.Save(); c.Scale(1, -0.5f, 0, 1000);
            using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(110) })
            {
                c.SaveLayer(layer);
                Figure(c, 760, 1000, 360, Palette.Lacquer, Palette.Ink, true, false);
                c.Restore();
            }
            c.Restore();
        }
        else if (n.Contains("ending") || n.Contains("end"))
        {
            Figure(c, 900, 860, 260, Palette.Teal, Palette.Ink, false, false);
            Figure(c, 1010, 860, 250, Palette.Rust, Palette.Ink, false, false);
        }
        else
        {
            if (n.Contains("ghost") || n.Contains("shadow")) Figure(c, rng.Range(500, 1400), 900, 420, Palette.A(Palette.Fog1, 0.6f), Palette.Fog3, false, false);
            else if (n.Contains("lin") || n.Contains("photo")) Figure(c, rng.Range(500, 1400), 950, 480, Palette.Teal, Palette.Ink, false, true);
            else if (rng.Chance(0.5)) ScenePainter.FarFigure(c, rng.Range(500, 1400), rng.Range(650, 800), 110, Palette.Lacquer, true);
        }
        if (n.Contains("blood"))
            using (var fx = EffectPainter.Paint("Blood", seed ^ 7)) c.DrawBitmap(fx, 0, 0);
        if (n.Contains("crack") || n.Contains("break"))
            using (var fx = EffectPainter.Paint("Cracks", seed ^ 9)) c.DrawBitmap(fx, 0, 0);
        return bmp;
    }

    /// <summary>A standing figure from behind or in part, ink-lined, about as tall as h.</summary>
    public static void Figure(SKCanvas c, float x, float ground, float h, SKColor garment, SKColor hair, bool child, bool bag)
    {
        using var ink = Ink.Stroke(Palette.Ink, Ink.Line, 0.8f);
        float head = h * (child ? 0.1f : 0.075f);
        float shoulder = h * (child ? 0.15f : 0.13f);
        float top = ground - h + head * 2;
        float hem = ground - h * (child ? 0.3f : 0.36f);
        // Legs.
        using var legs = Ink.Stroke(Palette.Ink, h * 0.045f, 0.4f);
        c.DrawLine(x - shoulder * 0.35f, hem - 10, x - shoulder * 0.4f, ground, legs);
        c.DrawLine(x + shoulder * 0.35f, hem - 10, x + shoulder * 0.42f, ground, legs);
        using var body = new SKPath();
        body.MoveTo(x - shoulder * 0.5f, top);
        body.CubicTo(x - shoulder, top + 4, x - shoulder * 1.05f, top + h * 0.05f, x - shoulder * 1.05f, top + h * 0.12f);
        body.LineTo(x - shoulder * 1.2f, hem);
        body.LineTo(x + shoulder * 1.2f, hem);
        body.LineTo(x + shoulder * 1.05f, top + h * 0.12f);
        body.CubicTo(x + shoulder * 1.05f, top + h * 0.05f, x + shoulder, top + 4, x + shoulder * 0.5f, top);
        body.Close();
        Ink.WashPath(c, body, garment, Palette.Mix(garment, Palette.Ink, 0.45f));
        c.DrawPath(body, ink);
        using var fold = Ink.Stroke(Palette.A(Palette.Ink, 0.6f), 2.2f, 0.8f);
        c.DrawLine(x - shoulder * 0.7f, top + h * 0.1f, x - shoulder * 0.8f, hem - h * 0.1f, fold);
        c.DrawLine(x + shoulder * 0.7f, top + h * 0.1f, x + shoulder * 0.8f, hem - h * 0.1f, fold);
        var hr = new SKRect(x - head, top - head * 2.05f, x + head, top + head * 0.1f);
        c.DrawOval(hr, Ink.Fill(hair));
        c.DrawOval(hr, ink);
        if (bag)
        {
            var r = new SKRect(x + shoulder * 1.3f, hem - h * 0.06f, x + shoulder * 2.4f, hem + h * 0.14f);
            c.DrawRoundRect(r, 8, 8, Ink.Fill(Palette.RustDeep));
            c.DrawRoundRect(r, 8, 8, ink);
            c.DrawLine(x + shoulder * 1.1f, hem - h * 0.1f, r.MidX, r.Top, ink);
        }
    }

    private static void Banner(SKCanvas c, float x, float top, float w, float h)
    {
        using var path = new SKPath();
        path.MoveTo(x, top); path.LineTo(x + w, top); path.LineTo(x + w, top + h); path.LineTo(x + w / 2, top + h - w * 0.4f); path.LineTo(x, top + h); path.Close();
        Ink.WashPath(c, path, Palette.Bone, Palette.Fog1);
        using var ink = Ink.Stroke();
        c.DrawPath(path, ink);
        using var pole = Ink.Stroke(Palette.Ink, 6, 0.4f);
        c.DrawLine(x - 10, top, x + w + 10, top, pole);
        using var brush = Ink.Stroke(Palette.A(Palette.Ink, 0.8f), 9, 1.5f);
        for (int i = 0; i < 4; i++)
            c.DrawLine(x + w * 0.3f, top + 60 + i * 110, x + w * 0.7f, top + 90 + i * 110, brush);
    }
}
