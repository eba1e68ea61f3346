/*
 * Turns a character's name into the proportions and colours it is drawn with, and splits sprite
 * names into their parts. For answers from a fixed table, matched case-sensitively, and passes
 * other names to Unknown, which picks a look from a generator seeded with the name. Parse works
 * apart from both and gives null for a name without a layer marker.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>How one member of the cast is drawn: where the head sits on the shared canvas, build and colours.</summary>
public sealed record CharacterStyle(
    string Char, float HeadX, float HeadY, float Scale, float ShoulderHalf, bool Child, bool Old,
    SKColor Hair, SKColor Garment, SKColor GarmentShade, SKColor Trim)
{
    public static CharacterStyle For(string character)
    {
        return character switch
        {
            "Lin" => new("Lin", 400, 240, 1.12f, 180, false, false, Palette.Ink, Palette.Teal, Palette.TealDeep, Palette.Bone),
            "Su" => new("Su", 392, 290, 1.06f, 165, false, true, Palette.Fog2, Palette.Mix(Palette.TealDeep, Palette.Fog4, 0.4f), Palette.TealNight, Palette.Rust),
            "Chen" => new("Chen", 400, 235, 1.16f, 205, false, false, Palette.InkSoft, Palette.Fog3, Palette.Fog4, Palette.RustDeep),
            "Qiao" => new("Qiao", 400, 420, 0.98f, 128, true, false, Palette.Ink, Palette.Lacquer, Palette.LacquerDeep, Palette.Ink),
            "Wu" => new("Wu", 400, 245, 1.1f, 185, false, true, Palette.Fog1, Palette.Bone, Palette.Fog2, Palette.Fog4),
            "Mei" => new("Mei", 400, 245, 1.1f, 172, false, false, Palette.Mix(Palette.Ink, Palette.RustDeep, 0.3f), Palette.Rust, Palette.RustDeep, Palette.BoneWarm),
            _ => Unknown(character),
        };
    }

    private static CharacterStyle Unknown(string character)
    {
        // The name is the only input to the seed, so the order of the draws below decides the
        // look: an added or moved draw changes those after it. A child takes fixed scale and
        // shoulders and skips those two draws.
        var rng = new Rng(NameSeed.Of("character/" + character));
        var garments = new[] { Palette.Fog3, Palette.Teal, Palette.Rust, Palette.Fog4, Palette.TealDeep };
        var g = rng.Pick(garments);
        bool child = character.Contains("Child", StringComparison.OrdinalIgnoreCase) || character.Contains("Kid", StringComparison.OrdinalIgnoreCase);
        return new(character, 400, child ? 420 : 245, child ? 0.98f : rng.Range(1.05f, 1.15f), child ? 120 : rng.Range(160, 200), child,
            rng.Chance(0.3), rng.Chance(0.3) ? Palette.Fog2 : Palette.Ink, g, Palette.Mix(g, Palette.Ink, 0.4f), Palette.Bone);
    }

    /// <summary>Splits "Lin_Body_BettyCloth" into character, layer and variant; null when it is not a layer name.</summary>
    public static (string Char, string Layer, string Variant)? Parse(string spriteName)
    {
        foreach (var layer in new[] { "Body", "Head", "Expression" })
        {
            string mark = "_" + layer + "_";
            int at = spriteName.IndexOf(mark, StringComparison.Ordinal);
            // The marker must not be at the start, so the character is never empty, though the
            // variant can be. "Lin_Body_BettyCloth" has "_Body_" at 3, so the variant starts at 3
            // + 6 = 9.
            if (at > 0)
                return (spriteName[..at], layer, spriteName[(at + mark.Length)..]);
        }
        return null;
    }
}
