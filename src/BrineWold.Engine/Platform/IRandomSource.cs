namespace BrineWold.Engine.Platform;

/// <summary>The one source of random numbers; tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from the half-open range [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number from the closed range [min, max].</summary>
    float Range(float min, float max);
}
