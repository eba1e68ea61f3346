using System.Numerics;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Geometry of a radially filled image, in the unit square of the image (0,0 bottom-left, y up): a triangle
/// fan whose first point is the centre of the turn. A full image is the whole square; a part of it is the
/// sector from the start direction, cut by the square's edges, with the square's corners inside the sector as
/// extra fan points.
/// Origins follow the image's fill origin numbering: for a quarter turn 0..3 = bottom-left, top-left,
/// top-right, bottom-right corner; for a half turn 0..3 = bottom, left, top, right edge; for a full turn
/// 0..3 = bottom, right, top, left.
/// </summary>
public static class RadialFill
{
    /// <summary>At most: centre, start point, four corners, end point.</summary>
    public const int MaxFanPoints = 7;

    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>Writes the fan into <paramref name="fan"/> (at least <see cref="MaxFanPoints"/> long) and returns how many points it has; fewer than 3 means nothing to draw.</summary>
    public static int Build(RadialKind kind, int origin, bool clockwise, float amount, Span<Vector2> fan)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        origin = ((origin % 4) + 4) % 4;

        Vector2 centre;
        float clockwiseStart;
        float fullTurn;
        switch (kind)
        {
            case RadialKind.Radial90:
                centre = Corners[origin];
                clockwiseStart = 90f - 90f * origin;
                fullTurn = 90f;
                break;
            case RadialKind.Radial180:
                centre = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                clockwiseStart = 180f - 90f * origin;
                fullTurn = 180f;
                break;
            default:
                centre = new(0.5f, 0.5f);
                clockwiseStart = 270f + 90f * origin;
                fullTurn = 360f;
                break;
        }

        float sweep = fullTurn * amount;
        // Counter-clockwise fills start from the other end of the same range, so the same origin edge stays put.
        float start = clockwise ? clockwiseStart : clockwiseStart - fullTurn;
        float direction = clockwise ? -1f : 1f;

        int n = 0;
        fan[n++] = centre;
        fan[n++] = EdgePoint(centre, start);

        Span<float> offsets = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int cornerCount = 0;
        for (int i = 0; i < 4; i++)
        {
            var toCorner = Corners[i] - centre;
            if (toCorner.LengthSquared() < 1e-8f) continue;
            float angle = MathF.Atan2(toCorner.Y, toCorner.X) * (180f / MathF.PI);
            float offset = Wrap360((angle - start) * direction);
            if (offset > 1e-4f && offset < sweep - 1e-4f)
            {
                int at = cornerCount++;
                while (at > 0 && offsets[at - 1] > offset)
                {
                    offsets[at] = offsets[at - 1];
                    order[at] = order[at - 1];
                    at--;
                }
                offsets[at] = offset;
                order[at] = i;
            }
        }
        for (int i = 0; i < cornerCount; i++) fan[n++] = Corners[order[i]];

        fan[n++] = EdgePoint(centre, start + direction * sweep);
        return n;
    }

    private static float Wrap360(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(Vector2 centre, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(radians), dy = MathF.Sin(radians);
        // A centre on an edge makes rays along that edge; rounding must not tip them outside.
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        float tx = dx > 0 ? (1 - centre.X) / dx : dx < 0 ? -centre.X / dx : float.PositiveInfinity;
        float ty = dy > 0 ? (1 - centre.Y) / dy : dy < 0 ? -centre.Y / dy : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        var p = centre + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }
}
