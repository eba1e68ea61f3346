using BrineWold.Engine.Core;

namespace BrineWold.Chapters;

/// <summary>
/// Finds a scene's one component of a kind, for references whose objects a scene layout builds
/// after the panel that needs them (the story scene adds its transitions and its Jade label
/// after the clear panels).
/// </summary>
internal static class SceneSearch
{
    public static T? Find<T>(Scene? scene) where T : class
    {
        if (scene is null)
            return null;
        foreach (var root in scene.Roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first object of this name anywhere in the scene, active or not.</summary>
    public static GameObject? FindObject(Scene? scene, string name)
    {
        if (scene is null)
            return null;
        foreach (var root in scene.Roots)
        {
            if (FindObject(root, name) is { } found)
                return found;
        }
        return null;
    }

    private static GameObject? FindObject(GameObject node, string name)
    {
        if (node.Name == name)
            return node;
        foreach (var child in node.Transform.Children)
        {
            if (FindObject(child.GameObject, name) is { } found)
                return found;
        }
        return null;
    }
}
