/*
 * Checks the triangle fans that RadialFill.Build makes for radial fills, in a unit square with y
 * up. Point 0 is the pivot and the rest follow the edge of the square in sweep order, so tests
 * look at the first and last points for direction and at the summed triangles for size.
 */
using System.Numerics;
using BrineWold.Desktop.Rendering;

namespace BrineWold.Desktop.Tests.Rendering;

public class RadialFillTests
{
    /// <summary>
    /// Build writes into the caller's buffer and returns the number of points used; the slice drops
    /// the unused tail, which would otherwise count as points at (0, 0).
    /// </summary>
    private static Vector2[] Fan(RadialKind kind, int origin, bool clockwise, float amount)
    {
        var fan = new Vector2[RadialFill.MaxFanPoints];
        int n = RadialFill.Build(kind, origin, clockwise, amount, fan);
        return fan[..n];
    }

    /// <summary>Area of the fan, which must equal the filled share of the unit square.</summary>
    private static float Area(Vector2[] fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            // Half the cross product is one triangle's area. Abs makes it independent of winding,
            // so both sweep directions add up.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    /// <summary>
    /// Amount is a share of the angle, and equals the share of the area only at symmetric spots.
    /// From a mid-edge origin, 0.125 of a full turn is 45 degrees and ends at a corner: 0.5 * 0.5 /
    /// 2 = 0.125. At 0.0625 the area would be about 0.052.
    /// </summary>
    [Theory]
    [InlineData(RadialKind.Radial360, 0, true, 1.0f, 1.0f)]
    [InlineData(RadialKind.Radial360, 0, true, 0.5f, 0.5f)]
    [InlineData(RadialKind.Radial360, 2, false, 0.25f, 0.25f)]
    [InlineData(RadialKind.Radial360, 1, true, 0.125f, 0.125f)]
    [InlineData(RadialKind.Radial180, 0, true, 0.5f, 0.5f)]
    [InlineData(RadialKind.Radial180, 3, false, 1.0f, 1.0f)]
    [InlineData(RadialKind.Radial90, 0, true, 1.0f, 1.0f)]
    [InlineData(RadialKind.Radial90, 2, true, 0.5f, 0.5f)]
    public void The_filled_area_follows_the_amount_where_the_sector_meets_corners_symmetrically(
        RadialKind kind, int origin, bool clockwise, float amount, float area)
    {
        Assert.Equal(area, Area(Fan(kind, origin, clockwise, amount)), 3);
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        Assert.Empty(Fan(RadialKind.Radial360, 0, true, 0f));
    }

    [Fact]
    public void A_clockwise_half_turn_from_the_bottom_covers_the_left_half()
    {
        var fan = Fan(RadialKind.Radial360, 0, true, 0.5f);

        Assert.Equal(new Vector2(0.5f, 0.5f), fan[0]);
        Assert.All(fan, p => Assert.True(p.X <= 0.5f + 1e-5f, $"{p} is right of the middle"));
        Assert.Equal(new Vector2(0.5f, 0f), fan[1]);
        Assert.Equal(0.5f, fan[^1].X, 4);
        Assert.Equal(1f, fan[^1].Y, 4);
    }

    [Fact]
    public void Counter_clockwise_starts_from_the_same_origin_the_other_way()
    {
        var fan = Fan(RadialKind.Radial360, 0, false, 0.5f);

        Assert.All(fan, p => Assert.True(p.X >= 0.5f - 1e-5f, $"{p} is left of the middle"));
    }

    [Fact]
    public void A_quarter_turn_around_the_bottom_left_corner_stays_in_the_square()
    {
        var fan = Fan(RadialKind.Radial90, 0, true, 0.5f);

        Assert.Equal(Vector2.Zero, fan[0]);
        Assert.Equal(new Vector2(0, 1), fan[1]); // clockwise from straight up
        Assert.True(Vector2.Distance(new Vector2(1, 1), fan[^1]) < 1e-5f); // half way: the diagonal reaches the far corner
        Assert.All(fan, p => Assert.InRange(p.X, 0f, 1f));
    }
}
