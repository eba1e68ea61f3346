namespace BrineWold.Engine.Platform;

/// <summary>A random source that gives the same sequence for the same seed.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    // Value draws one of 2^24 + 1 evenly spaced steps, so both 0 and 1 can come up and every
    // step is exactly representable as a float.
    private const int Steps = 1 << 24;

    private readonly Random random;

    public SeededRandomSource(int seed) => random = new Random(seed);

    /// <summary>Seeded from the clock, for the real game.</summary>
    public SeededRandomSource() => random = new Random();

    public float Value => random.Next(Steps + 1) / (float)Steps;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        float low = Math.Min(min, max), high = Math.Max(min, max);
        float value = low + (high - low) * Value;
        return Math.Clamp(value, low, high);
    }
}
