/*
 * Holds the fixed colours that the painters share, and the two helpers that derive others from
 * them. The named colours are opaque, so translucency has to come from A, while Mix blends two
 * colours into a new one. Neither helper alters its inputs.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// The salt-marsh palette: fog greys, brine teal, rust and bone white, with lacquer red as the
/// one accent (Ah Qiao's jacket, a lantern, a seal). Nothing else in the game is saturated.
/// </summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x1C, 0x21, 0x24);
    public static readonly SKColor InkSoft = new(0x33, 0x3B, 0x3E);

    public static readonly SKColor Bone = new(0xEC, 0xE6, 0xD6);
    public static readonly SKColor BoneWarm = new(0xE2, 0xD7, 0xC0);
    public static readonly SKColor Paper = new(0xDD, 0xD8, 0xCB);

    /// <summary>
    /// Runs from lightest to darkest as the number rises, so a higher number gives a heavier tone.
    /// </summary>
    public static readonly SKColor Fog1 = new(0xCB, 0xCE, 0xCA);
    public static readonly SKColor Fog2 = new(0xA9, 0xAF, 0xAD);
    public static readonly SKColor Fog3 = new(0x80, 0x89, 0x88);
    public static readonly SKColor Fog4 = new(0x5B, 0x64, 0x65);

    public static readonly SKColor TealPale = new(0x8F, 0xAE, 0xA8);
    public static readonly SKColor Teal = new(0x46, 0x70, 0x6E);
    public static readonly SKColor TealDeep = new(0x2A, 0x4A, 0x4C);
    public static readonly SKColor TealNight = new(0x16, 0x26, 0x2A);

    public static readonly SKColor RustPale = new(0xBE, 0x8E, 0x6C);
    public static readonly SKColor Rust = new(0x9A, 0x55, 0x34);
    public static readonly SKColor RustDeep = new(0x66, 0x38, 0x25);

    public static readonly SKColor Skin = new(0xE4, 0xD2, 0xBC);
    public static readonly SKColor SkinShade = new(0xC2, 0xA9, 0x92);

    public static readonly SKColor Lacquer = new(0xB3, 0x24, 0x2A);
    public static readonly SKColor LacquerDeep = new(0x7A, 0x16, 0x1C);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between its two ends, so the byte casts cannot overflow. The
        // casts drop the fraction: Bone to TealPale at 0.2 takes red from 236 to 217.4, stored as
        // 217. Alpha is blended too.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Replaces the existing alpha and does not multiply it; 0.5 becomes 127, and values outside 0
    /// to 1 are clamped.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
