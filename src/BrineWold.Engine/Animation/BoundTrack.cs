using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// A track's target: an object given directly, or a path below the animated object ("" for
/// the object itself, "Child/Grandchild" further down, inactive children included).
/// </summary>
public abstract class BoundTrack
{
    protected BoundTrack(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path.Trim('/');
    }

    protected BoundTrack(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Path = "";
    }

    /// <summary>Path below the animated object; ignored when <see cref="Target"/> is given.</summary>
    public string Path { get; }

    /// <summary>The object the track drives, when bound directly.</summary>
    public GameObject? Target { get; }

    /// <summary>The object this track drives for an animation running on <paramref name="root"/>; null if gone.</summary>
    public GameObject? Resolve(GameObject root)
    {
        if (Target != null)
            return Target.IsDestroyed ? null : Target;
        if (Path.Length == 0)
            return root;
        var found = root.Transform.Find(Path)?.GameObject;
        return found is { IsDestroyed: false } ? found : null;
    }

    internal bool SameTarget(string path, GameObject? target) =>
        target != null ? ReferenceEquals(Target, target) : Target == null && Path == path.Trim('/');
}
