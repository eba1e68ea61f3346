namespace BrineWold.Engine.Platform;

/// <summary>The default random source; the same seed gives the same sequence.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly Random random;

    public SeededRandomSource(int seed) => random = new Random(seed);

    /// <summary>Seeded from the clock, for the real game.</summary>
    public SeededRandomSource() => random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Value => Range(0f, 1f);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1.0; scale so that max itself can be reached.
        double t = random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + Math.Min(1.0, t) * (max - min));
    }
}
