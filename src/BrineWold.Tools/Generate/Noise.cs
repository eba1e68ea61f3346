namespace BrineWold.Tools.Generate;

/// <summary>Smooth value noise for ridge lines, wobble and paper fibres; pure functions of a seed.</summary>
public static class Noise
{
    private static float Hash(long x, long y, ulong seed)
    {
        ulong h = NameSeed.Mix((ulong)x * 0x9E3779B97F4A7C15UL ^ (ulong)y * 0xC2B2AE3D27D4EB4FUL ^ seed);
        return (h >> 40) / (float)(1UL << 24);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Value noise in [0,1) at (x, y), feature size one unit.</summary>
    public static float Value(float x, float y, ulong seed)
    {
        long xi = (long)MathF.Floor(x), yi = (long)MathF.Floor(y);
        float tx = Smooth(x - xi), ty = Smooth(y - yi);
        float a = Hash(xi, yi, seed), b = Hash(xi + 1, yi, seed);
        float c = Hash(xi, yi + 1, seed), d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Fractal noise, roughly in [0,1).</summary>
    public static float Fbm(float x, float y, ulong seed, int octaves = 4)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + (ulong)i * 7919UL) * amp;
            norm += amp;
            x *= 2.03f;
            y *= 2.03f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    public static float Line(float x, ulong seed, int octaves = 4) => Fbm(x, 0.5f, seed, octaves);
}
