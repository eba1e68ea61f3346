using System.Numerics;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Physics;

/// <summary>Point queries over the colliders of a runtime's scenes.</summary>
public static class Physics2D
{
    /// <summary>
    /// The topmost collider that takes part and contains the point, or null. Topmost follows the
    /// drawing order (tree order, the last drawn on top), as touches on the UI do.
    /// </summary>
    public static Collider2D? OverlapPoint(EngineRuntime runtime, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Collider2D? top = null;
        foreach (GameObject root in runtime.Roots.ToArray()) top = LastHit(root, point) ?? top;
        return top;
    }

    /// <summary>Every collider that takes part and contains the point, topmost first.</summary>
    public static List<Collider2D> OverlapPointAll(EngineRuntime runtime, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var hits = new List<Collider2D>();
        foreach (GameObject root in runtime.Roots.ToArray()) CollectHits(root, point, hits);
        hits.Reverse();
        return hits;
    }

    private static Collider2D? LastHit(GameObject obj, Vector2 point)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        Collider2D? hit = null;
        foreach (var component in obj.Components)
            if (component is Collider2D collider && collider.OverlapPoint(point)) hit = collider;
        foreach (Transform child in obj.Transform.Children) hit = LastHit(child.GameObject, point) ?? hit;
        return hit;
    }

    private static void CollectHits(GameObject obj, Vector2 point, List<Collider2D> hits)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var component in obj.Components)
            if (component is Collider2D collider && collider.OverlapPoint(point)) hits.Add(collider);
        foreach (Transform child in obj.Transform.Children) CollectHits(child.GameObject, point, hits);
    }
}
