using System.Numerics;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Physics;

/// <summary>
/// A 2D collider: an area of an object that point queries find. Only an enabled collider on an
/// active object takes part; its bounds follow the transform every time they are read.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The axis-aligned box around the collider, in world (canvas) units.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True when the collider takes part in queries: enabled, on an active, live object.</summary>
    public bool IsQueryable => IsActiveAndEnabled && !IsDestroyed;

    /// <summary>True when the point lies in the collider (edges included) and the collider takes part.</summary>
    public bool OverlapPoint(Vector2 point) => IsQueryable && ContainsPoint(point);

    /// <summary>The shape test alone, whatever the collider's state.</summary>
    protected abstract bool ContainsPoint(Vector2 point);
}
