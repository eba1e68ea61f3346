namespace BrineWold.Engine.Core;

/// <summary>A loaded scene: its build index, its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(EngineRuntime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
    }

    public EngineRuntime Runtime { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>False while the definition is building it, and again once it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> Roots => RootList;

    public GameObject CreateRoot(string name)
    {
        var go = new GameObject(name, Runtime, this);
        RootList.Add(go);
        return go;
    }

    /// <summary>A root object by name, or a path below one ("Canvas/Panel").</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in RootList)
        {
            if (!string.Equals(root.Name, first, StringComparison.Ordinal)) continue;
            if (slash < 0) return root;
            var found = root.FindChild(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"{BuildIndex}:{Name}";
}
