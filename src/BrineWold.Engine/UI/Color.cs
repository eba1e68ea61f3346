/*
 * Holds a colour as four floats, with per-channel arithmetic and conversion from text and bytes.
 * The constructor does not clamp, so keeping channels within 0 to 1 is up to the caller. TryParse
 * does the text work, and FromHex wraps it for callers that want an exception on bad text.
 */
using System.Globalization;

namespace BrineWold.Engine.UI;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// White leaves the other colour unchanged, which is why it serves as the neutral tint.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Only t is clamped, so a t of 2 acts as 1. From Black to White, 0.25 gives 0.25 in R, G and
    /// B.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>From "#RRGGBB", "#RRGGBBAA" or a few names (white, black, red, green, blue, yellow, grey).</summary>
    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves White here, so the return value is the only sign of failure.
        color = White;
        var s = text.Trim().Trim('"');
        switch (s.ToLowerInvariant())
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            case "green": color = new(0, 1, 0); return true;
            case "blue": color = new(0, 0, 1); return true;
            // Not the same colour as "#FFFF00".
            case "yellow": color = new(1, 0.92f, 0.016f); return true;
            case "grey": case "gray": color = Gray; return true;
            case "orange": color = new(1, 0.5f, 0); return true;
        }
        if (!s.StartsWith('#')) return false;
        var hex = s[1..];
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits are moved up one byte and given full alpha, so both lengths unpack alike:
        // #FF8000 becomes 0xFF8000FF, which is R 1, G 128/255, B 0, A 1.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string hex) =>
        TryParse(hex, out var c) ? c : throw new FormatException($"Not a colour: \"{hex}\"");

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
