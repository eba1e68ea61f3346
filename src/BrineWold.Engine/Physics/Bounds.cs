using System.Numerics;

namespace BrineWold.Engine.Physics;

/// <summary>An axis-aligned box in world (canvas) units. Edges count as inside.</summary>
public readonly record struct Bounds
{
    public Bounds(Vector2 center, Vector2 size)
    {
        Center = center;
        Size = Vector2.Abs(size);
    }

    public Vector2 Center { get; }

    public Vector2 Size { get; }

    public Vector2 Extents => Size / 2f;

    public Vector2 Min => Center - Extents;

    public Vector2 Max => Center + Extents;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2f, max - min);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when <paramref name="other"/> lies wholly inside: both its corners are contained.</summary>
    public bool Contains(Bounds other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public override string ToString() => $"Bounds(min {Min.X:0.##},{Min.Y:0.##} max {Max.X:0.##},{Max.Y:0.##})";
}
