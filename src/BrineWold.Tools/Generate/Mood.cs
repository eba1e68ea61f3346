/*
 * Picks the colours and light of a generated picture by searching its name for key words. FromName
 * lower-cases the name, notes whether it speaks of rain or storm, then runs down a chain of tests
 * and returns a filled Mood at the first match. The order of the tests therefore settles names
 * that hold several key words. A name that matches nothing becomes fog, the one branch that draws
 * from the rng.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>The light of a picture, read from its name: day fog, dusk, night, rain.</summary>
public sealed record Mood(string Name, SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Mid, SKColor Near,
    SKColor FogColor, float FogAmount, SKColor Light, bool Dark, bool Rain)
{
    public static Mood FromName(string name, Rng rng)
    {
        string n = name.ToLowerInvariant();
        // Worked out before the chain so that night and dusk can carry it too: "night_rain"
        // returns the night colours with Rain set to true.
        bool rain = n.Contains("rain") || n.Contains("storm");
        if (n.Contains("night") || n.Contains("dark") || n.Contains("ghost") || n.Contains("moon"))
            return new Mood("night", Palette.TealNight, Palette.Mix(Palette.TealDeep, Palette.Fog4, 0.4f),
                Palette.Mix(Palette.TealDeep, Palette.Fog4, 0.5f), Palette.Mix(Palette.TealNight, Palette.TealDeep, 0.5f),
                new SKColor(0x0C, 0x12, 0x14), Palette.Fog3, 0.28f, Palette.Mix(Palette.Bone, Palette.TealPale, 0.4f), true, rain);
        if (n.Contains("dusk") || n.Contains("sunset") || n.Contains("evening") || n.Contains("funeral"))
            return new Mood("dusk", Palette.Mix(Palette.Fog3, Palette.RustDeep, 0.35f), Palette.Mix(Palette.RustPale, Palette.Bone, 0.35f),
                Palette.Mix(Palette.Fog3, Palette.Rust, 0.25f), Palette.Mix(Palette.Fog4, Palette.RustDeep, 0.3f),
                Palette.Ink, Palette.Mix(Palette.Bone, Palette.RustPale, 0.3f), 0.35f, Palette.Mix(Palette.Bone, Palette.RustPale, 0.5f), false, rain);
        // Sits below night and dusk but above dawn, so "dawn_rain" gets the rain colours.
        if (rain || n.Contains("storm"))
            return new Mood("rain", Palette.Fog4, Palette.Fog2, Palette.Fog3, Palette.Mix(Palette.Fog4, Palette.TealDeep, 0.4f),
                Palette.Ink, Palette.Fog2, 0.4f, Palette.Fog1, false, true);
        if (n.Contains("dawn") || n.Contains("morning"))
            return new Mood("dawn", Palette.Mix(Palette.Fog2, Palette.TealPale, 0.4f), Palette.Bone, Palette.Mix(Palette.Fog2, Palette.TealPale, 0.3f),
                Palette.Mix(Palette.Fog3, Palette.Teal, 0.3f), Palette.InkSoft, Palette.Bone, 0.5f, Palette.Bone, false, false);
        // Matches the whole name, unlike the substring tests above: "black" gives flat ink with no
        // fog, while "black_gate" falls through to the fog mood.
        if (n == "black")
            return new Mood("black", Palette.Ink, Palette.Ink, Palette.Ink, Palette.Ink, Palette.Ink, Palette.Ink, 0f, Palette.Fog4, true, false);
        // Ordinary marsh daylight is fog.
        return new Mood("fog", Palette.Mix(Palette.Fog2, Palette.Fog3, rng.Range(0f, 0.4f)), Palette.Mix(Palette.Fog1, Palette.Bone, 0.5f),
            Palette.Mix(Palette.Fog2, Palette.TealPale, 0.3f), Palette.Mix(Palette.Fog3, Palette.Teal, 0.35f), Palette.Ink,
            Palette.Bone, 0.55f, Palette.Bone, false, false);
    }
}
