namespace BrineWold.Engine.Platform;

/// <summary>The one source of random numbers; tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from the half-open range [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number from the closed range [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A real number from the closed range [0, 1].</summary>
    float Value { get; }
}
