/*
 * Turns a place name, a size and a seed into a finished background bitmap. Paint picks a kind and
 * a mood from words in the name, scales the canvas to view units and bundles canvas, random
 * source, mood and margin into a Stage. One painter for the kind then fills the scene, with Sky
 * and Fog as shared steps. Name-driven extras, rain and the vignette go on top, and grain is added
 * to the bitmap once the canvas is closed.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Paints the places of the story. Every scene is composed for a 1920 x 1080 view; a taller
/// canvas (the 1920 x 1920 backgrounds) extends its sky above and its ground below the view,
/// so the game can show the middle and still has picture to spare when it scales.
/// </summary>
public static partial class ScenePainter
{
    /// <summary>
    /// These are drawing units, not pixels; Paint scales the canvas so that 1920 units span the
    /// bitmap's width.
    /// </summary>
    public const float ViewW = 1920, ViewH = 1080;

    /// <summary>
    /// Each value needs its own case in Paint; one without a case would get only the overlays on an
    /// unpainted canvas.
    /// </summary>
    public enum Kind { Marsh, BrinePans, Village, Temple, House, Warehouse, Clinic, Shore, Black, Title, Bus, Graves, Darkroom, ReedPath }

    /// <summary>
    /// The first match wins and words match anywhere in the name, so the order of the tests carries
    /// meaning. More specific words must stay above the words they contain: "warehouse" before
    /// "house", "darkroom" before "room".
    /// </summary>
    public static Kind KindOf(string name, Rng rng)
    {
        string n = name.ToLowerInvariant();
        // "black" counts only as the whole name or before an underscore, so "blackboard" goes on
        // to the later tests.
        if (n == "black" || n.StartsWith("black_") || n.Contains("void")) return Kind.Black;
        // Tested ahead of the places, so "festival_temple" becomes a village; Paint adds the night
        // and the lanterns.
        if (n.Contains("festival")) return Kind.Village;
        if (n.Contains("mainmenu") || n.Contains("title")) return Kind.Title;
        if (n.Contains("bus") || n.Contains("train") || n.Contains("window")) return Kind.Bus;
        if (n.Contains("grave") || n.Contains("tomb") || n.Contains("hill") || n.Contains("cemetery")) return Kind.Graves;
        if (n.Contains("darkroom") || n.Contains("studio")) return Kind.Darkroom;
        if (n.Contains("reed") || n.Contains("path") || n.Contains("dike") || n.Contains("dyke")) return Kind.ReedPath;
        if (n.Contains("pan") || n.Contains("saltfield") || n.Contains("salt_field")) return Kind.BrinePans;
        if (n.Contains("warehouse") || n.Contains("storehouse") || n.Contains("barn") || n.Contains("shed") || n.Contains("trash")) return Kind.Warehouse;
        if (n.Contains("temple") || n.Contains("shrine") || n.Contains("altar") || n.Contains("grave") || n.Contains("cemetery")) return Kind.Temple;
        if (n.Contains("clinic") || n.Contains("hospital") || n.Contains("ward") || n.Contains("corridor") || n.Contains("hall")) return Kind.Clinic;
        if (n.Contains("house") || n.Contains("room") || n.Contains("home") || n.Contains("kitchen") || n.Contains("bedroom") || n.Contains("interior") || n.Contains("inside")) return Kind.House;
        if (n.Contains("street") || n.Contains("village") || n.Contains("alley") || n.Contains("road") || n.Contains("square") || n.Contains("market")) return Kind.Village;
        if (n.Contains("shore") || n.Contains("pier") || n.Contains("jetty") || n.Contains("dock") || n.Contains("sea") || n.Contains("boat") || n.Contains("bridge")) return Kind.Shore;
        if (n.Contains("pond") || n.Contains("lake") || n.Contains("marsh") || n.Contains("reed") || n.Contains("swamp") || n.Contains("water") || n.Contains("mud") || n.Contains("arrival")) return Kind.Marsh;
        // A name with no known word gets one of five kinds from the random source passed in.
        return rng.Pick(new[] { Kind.Marsh, Kind.Village, Kind.Shore, Kind.BrinePans, Kind.House });
    }

    /// <summary>Paints a whole picture for the named place onto a fresh canvas.</summary>
    public static SKBitmap Paint(string name, int w, int h, ulong seed, Kind? forced = null)
    {
        var rng = new Rng(seed);
        // KindOf runs only when no kind is forced.
        var kind = forced ?? KindOf(name, rng.Fork("kind"));
        var mood = Mood.FromName(name, rng.Fork("mood"));
        if (kind == Kind.Title && mood.Name == "fog" && !name.Contains("Dawn", StringComparison.OrdinalIgnoreCase))
            mood = Mood.FromName("dusk", rng.Fork("mood"));
        // Comes after the title rule and so overrides it: a festival title ends up at night, not
        // at dusk.
        if (name.Contains("Festival", StringComparison.OrdinalIgnoreCase) || kind == Kind.Darkroom)
            mood = Mood.FromName("night", rng.Fork("mood"));
        var bmp = Ink.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            // Half the height beyond the view goes above and half below. A 1920 x 1920 canvas
            // gives 420, so the view's top edge lands on pixel row 420; at 1080 high it is 0.
            float ext = (h - ViewH) / 2f;
            c.Scale(w / ViewW, w / ViewW);
            // Scaling was set first, so this shift is in view units and the margin is converted
            // from pixels.
            c.Translate(0, ext * ViewW / w);
            var s = new Stage(c, rng, mood, ext * ViewW / w);
            switch (kind)
            {
                case Kind.Black: PaintBlack(s); break;
                case Kind.Marsh: PaintMarsh(s, false); break;
                case Kind.Title: PaintMarsh(s, true); break;
                case Kind.Shore: PaintShore(s); break;
                case Kind.BrinePans: PaintBrinePans(s); break;
                case Kind.Village: PaintVillage(s); break;
                case Kind.Temple: PaintTemple(s); break;
                case Kind.House: PaintHouse(s); break;
                case Kind.Warehouse: PaintWarehouse(s); break;
                case Kind.Clinic: PaintClinic(s); break;
                case Kind.Bus: PaintBus(s, name, seed); break;
                case Kind.Graves: PaintGraves(s); break;
                case Kind.Darkroom: PaintDarkroom(s); break;
                case Kind.ReedPath: PaintReedPath(s); break;
            }
            string lower = name.ToLowerInvariant();
            if (lower.Contains("festival"))
            {
                // Two rows of ten lanterns on a gentle wave. The second row is 60 to the right,
                // 110 lower and smaller, with radius 15 instead of 20.
                for (int row = 0; row < 2; row++)
                    for (int i = 0; i < 10; i++)
                        Lantern(c, 120 + i * 190 + row * 60, 180 + row * 110 + MathF.Sin(i * 0.8f) * 18, 20 - row * 5, true);
            }
            if (lower.Contains("redjacket"))
                FarFigure(c, 760, 700, 90, Palette.Lacquer, true);
            if (lower.Contains("memory") || lower.Contains("past") || lower.Contains("dream"))
            {
                // Multiply can only darken and Screen can only lighten, so swapping the two layers
                // would change the result. Both also cover the lanterns and the figure drawn
                // above.
                using var tint = new SKPaint { Color = Palette.A(Palette.RustPale, 0.35f), BlendMode = SKBlendMode.Multiply };
                c.DrawRect(s.Full, tint);
                using var haze = new SKPaint { Color = Palette.A(Palette.Bone, 0.15f), BlendMode = SKBlendMode.Screen };
                c.DrawRect(s.Full, haze);
            }
            if (mood.Rain && kind != Kind.Black)
                EffectPainter.RainStreaks(c, rng.Fork("rain"), new SKRect(0, -s.Ext, ViewW, ViewH + s.Ext), 0.35f, 900);
            Ink.Vignette(c, (int)ViewW, (int)ViewH, mood.Dark ? 0.55f : 0.35f, null, s.Ext);
        }
        // Grain works on the bitmap itself, so it follows the canvas block. The XOR gives it a
        // different seed from the scene's. The caller owns the returned bitmap.
        Ink.Grain(bmp, seed ^ 0x5EEDUL, mood.Dark ? 0.6f : 1f);
        return bmp;
    }

    /// <summary>What a painting step needs: the canvas, its random source, the light and the spare margin.</summary>
    public sealed record Stage(SKCanvas C, Rng Rng, Mood Mood, float Ext)
    {
        /// <summary>
        /// SKRect takes edges, not a size: with Ext 420 this runs from -420 to 1500.
        /// </summary>
        public SKRect Full => new(0, -Ext, ViewW, ViewH + Ext);
    }

    private static void Sky(Stage s, float horizon)
    {
        var m = s.Mood;
        // The wash runs 40 units past the horizon so that no bare strip shows where the ground
        // begins.
        Ink.VerticalWash(s.C, new SKRect(0, -s.Ext, ViewW, horizon + 40),
            new[] { Palette.Mix(m.SkyTop, Palette.Ink, 0.25f), m.SkyTop, m.SkyBottom }, new[] { 0f, 0.35f, 1f });
        Ink.Blots(s.C, s.Rng, new SKRect(-200, -s.Ext, ViewW + 200, horizon), Palette.Mix(m.SkyTop, Palette.Ink, 0.2f), 14, 180, 520, 0.05f, 0.16f);
        Ink.Blots(s.C, s.Rng, new SKRect(-200, horizon * 0.4f, ViewW + 200, horizon), m.FogColor, 10, 200, 600, 0.08f, 0.2f);
    }

    private static void PaintBlack(Stage s)
    {
        s.C.DrawRect(s.Full, Ink.Fill(new SKColor(0x0E, 0x11, 0x13)));
        Ink.Blots(s.C, s.Rng, s.Full, Palette.TealNight, 8, 300, 700, 0.15f, 0.35f);
    }

    private static void Fog(Stage s, float y0, float y1, int bands)
    {
        for (int i = 0; i < bands; i++)
        {
            // Each band takes three draws in order: position, height and strength. Zero bands
            // leave the random source untouched.
            float y = s.Rng.Range(y0, y1);
            Ink.FogBand(s.C, ViewW, y, s.Rng.Range(60, 220), s.Mood.FogColor, s.Mood.FogAmount * s.Rng.Range(0.35f, 0.9f));
        }
    }
}
