using System.Numerics;

namespace BrineWold.Engine.Core;

/// <summary>
/// Position, scale and rotation of an object, and its place among its siblings.
/// Canvas units: 1920 x 1080, origin bottom-left, y up. A child's local position is measured
/// from its parent's pivot point. UI objects also have a size and a pivot; their world rect is
/// what hit testing and drawing use.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float LocalRotationZ { get; set; }

    /// <summary>Width and height in canvas units (UI objects).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rect that sits at the position: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>World rotation in degrees.</summary>
    public float RotationZ => LocalRotationZ + (Parent?.RotationZ ?? 0f);

    /// <summary>World scale (ignoring rotation skew, which the game never uses).</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>World position of the pivot.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LossyScaleOfSelfOnly();
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotationZ);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, scaled.Z + LocalPosition.Z);
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var offset = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var unrotated = Rotate(offset, -LocalRotationZ);
        var s = LossyScaleOfSelfOnly();
        return new Vector3(
            s.X == 0 ? 0 : unrotated.X / s.X,
            s.Y == 0 ? 0 : unrotated.Y / s.Y,
            s.Z == 0 ? 0 : (inParent.Z - LocalPosition.Z) / s.Z);
    }

    private Vector3 LossyScaleOfSelfOnly() => LocalScale;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        double r = degrees * Math.PI / 180.0;
        float c = (float)Math.Cos(r), s = (float)Math.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The axis-aligned world rect of a UI object (rotation ignored).</summary>
    public Rect GetWorldRect()
    {
        var p = Position;
        var s = LossyScale;
        float w = Size.X * Math.Abs(s.X), h = Size.Y * Math.Abs(s.Y);
        return new Rect(p.X - Pivot.X * w, p.Y - Pivot.Y * h, w, h);
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene), at the end of its children.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("An object cannot be its own ancestor.");

        var go = GameObject;
        bool wasActive = go.ActiveInHierarchy;
        var world = Position;
        var runtime = go.Runtime;

        if (Parent != null) Parent.children.Remove(this);
        else runtime.DetachRoot(go);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            runtime.AttachRoot(go);
        }

        if (worldPositionStays) Position = world;

        bool nowActive = go.ActiveInHierarchy;
        if (wasActive != nowActive && go.IsLive)
        {
            if (nowActive) runtime.Lifecycle.Activate(go);
            else runtime.Lifecycle.Deactivate(go);
        }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    public int GetSiblingIndex()
    {
        if (Parent != null) return Parent.children.IndexOf(this);
        return GameObject.Runtime.RootListOf(GameObject).IndexOf(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        }
        else
        {
            var roots = GameObject.Runtime.RootListOf(GameObject);
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by exact name, active or not; "A/B" walks down a path.</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            Transform? t = this;
            foreach (var part in name.Split('/'))
            {
                t = t?.Find(part);
                if (t == null) return null;
            }
            return t;
        }
        foreach (var c in children)
            if (string.Equals(c.GameObject.Name, name, StringComparison.Ordinal)) return c;
        return null;
    }

    internal void SetParentForClone(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    internal void RemoveChildInternal(Transform child) => children.Remove(child);

    internal void DetachFromParentInternal() => Parent = null;
}
