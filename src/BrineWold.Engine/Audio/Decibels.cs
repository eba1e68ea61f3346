namespace BrineWold.Engine.Audio;

/// <summary>Conversions between mixer decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>At or below this level a group is silent, not merely very quiet.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a group accepts; sliders beyond it are clamped.</summary>
    public const float Max = 20f;

    /// <summary>Linear gain of a level: 10^(dB/20), and exactly 0 at or below -80 dB.</summary>
    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silence)
            return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);
    }

    /// <summary>Level of a linear gain; 0 (or less) gives -80 dB.</summary>
    public static float FromGain(float gain)
    {
        if (!(gain > 0f))
            return Silence;
        return Math.Clamp(20f * MathF.Log10(gain), Silence, Max);
    }

    /// <summary>
    /// Brings a requested level into the accepted range. Minus infinity (the slider at 0, put
    /// through a logarithm) is silence; NaN and plus infinity are not a level at all, so the
    /// caller keeps what it had.
    /// </summary>
    internal static bool TrySanitize(float decibels, out float level)
    {
        if (float.IsNaN(decibels) || float.IsPositiveInfinity(decibels))
        {
            level = 0f;
            return false;
        }
        level = Math.Clamp(decibels, Silence, Max);
        return true;
    }
}
