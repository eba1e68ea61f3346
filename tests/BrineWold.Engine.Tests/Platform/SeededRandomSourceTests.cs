/*
 * Checks the seeded random source: whole numbers exclude the upper bound, real numbers may include
 * it, and equal seeds give equal sequences. Fixed seeds make the statistical checks repeatable, so
 * they do not fail by chance from one run to the next.
 */
using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Tests.Platform;

public sealed class SeededRandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Whole_numbers_come_from_the_half_open_range_and_reach_every_value(int min, int max)
    {
        var random = new SeededRandomSource(7);
        var seen = new HashSet<int>();
        // With at most four possible values, 1000 draws reach each of them. Comparing sets catches
        // both a missing value and one out of range, such as 3 for (0, 3).
        for (int i = 0; i < 1000; i++) seen.Add(random.Range(min, max));

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// A reversed range such as (4, 1) counts as empty and gives 4; the bounds are not swapped and
    /// nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_whole_number_range_gives_its_lower_bound(int min, int max) =>
        Assert.Equal(min, new SeededRandomSource(1).Range(min, max));

    [Fact]
    public void Real_numbers_stay_inside_the_closed_range_and_spread_over_it()
    {
        var random = new SeededRandomSource(11);
        // The float arguments select the real-number overload of Range.
        var values = Enumerable.Range(0, 2000).Select(_ => random.Range(-1.5f, 2.5f)).ToArray();

        Assert.All(values, v => Assert.InRange(v, -1.5f, 2.5f));
        Assert.True(values.Min() < -1.4f && values.Max() > 2.4f);
        Assert.Equal(3f, new SeededRandomSource(1).Range(3f, 3f));
        Assert.All(Enumerable.Range(0, 200).Select(_ => random.Value), v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new SeededRandomSource(42);
        var b = new SeededRandomSource(42);
        // Whole and real draws alternate on one source, so the test also covers their shared
        // sequence.
        var first = Enumerable.Range(0, 20).Select(_ => (a.Range(0, 100), a.Range(0f, 1f))).ToArray();
        var second = Enumerable.Range(0, 20).Select(_ => (b.Range(0, 100), b.Range(0f, 1f))).ToArray();

        Assert.Equal(first, second);
    }
}
