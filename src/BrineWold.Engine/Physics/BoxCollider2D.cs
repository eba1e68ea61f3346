using System.Numerics;

namespace BrineWold.Engine.Physics;

/// <summary>
/// A box collider. Without a size of its own it covers the object's rect (so a UI piece and its
/// collider stay the same shape); with one, the box of that size is centred on the object's
/// position. <see cref="Offset"/> moves the box in the object's local units. A rotated box
/// reports the axis-aligned box around it.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2? size;

    /// <summary>Width and height in the object's local units; the rect's size until set.</summary>
    public Vector2 Size
    {
        get => size ?? Transform.Size;
        set => size = Vector2.Abs(value);
    }

    /// <summary>True while the box follows the object's rect.</summary>
    public bool UsesRectSize => size is null;

    /// <summary>Goes back to covering the object's rect.</summary>
    public void UseRectSize() => size = null;

    public Vector2 Offset { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            Vector2 localCenter = Offset;
            if (UsesRectSize) localCenter += (new Vector2(0.5f, 0.5f) - t.Pivot) * t.Size;

            Vector3 center = t.TransformPoint(new Vector3(localCenter, 0f));
            Vector3 scale = t.LossyScale;
            Vector2 half = Size / 2f * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y));

            float rotation = t.RotationZ;
            if (rotation % 360f != 0f)
            {
                double r = rotation * Math.PI / 180.0;
                float c = Math.Abs((float)Math.Cos(r)), s = Math.Abs((float)Math.Sin(r));
                half = new Vector2(half.X * c + half.Y * s, half.X * s + half.Y * c);
            }
            return new Bounds(new Vector2(center.X, center.Y), half * 2f);
        }
    }

    protected override bool ContainsPoint(Vector2 point) => Bounds.Contains(point);
}
