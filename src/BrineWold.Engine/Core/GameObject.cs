namespace BrineWold.Engine.Core;

/// <summary>
/// A node of the scene graph: a name, a transform, ordered children and components.
/// Objects are made through <see cref="Scene.CreateRoot"/>, <see cref="AddChild"/> or
/// <see cref="Instantiate"/>, never with new, so every object knows its runtime.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> components = new();

    internal GameObject(string name, EngineRuntime runtime, Scene? scene)
    {
        Name = name;
        Runtime = runtime;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The scene that owns the object; null once it is kept across scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Queued for destruction at the end of this frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept across scene loads (see <see cref="DontDestroyOnLoad"/>).</summary>
    public bool IsPersistent => Transform.Root.GameObject.persistent;

    internal bool persistent;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The object takes part in the lifecycle: its scene has finished building (or it is kept
    /// across loads) and it is not destroyed.
    /// </summary>
    internal bool IsLive
    {
        get
        {
            if (IsDestroyed) return false;
            var root = Transform.Root.GameObject;
            return root.persistent || (root.Scene != null && root.Scene.IsLoaded);
        }
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        ActiveSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now && IsLive)
        {
            if (now) Runtime.Lifecycle.Activate(this);
            else Runtime.Lifecycle.Deactivate(this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already made component (used by cloning and by layouts with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null && !ReferenceEquals(component.GameObject, this))
            throw new InvalidOperationException("The component already belongs to another object.");
        component.GameObject = this;
        components.Add(component);
        if (IsLive && ActiveInHierarchy) Runtime.Lifecycle.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.DestroyCalled) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.DestroyCalled) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.DestroyCalled) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The direct child with this name, active or not; a path "A/B" walks down.</summary>
    public GameObject? FindChild(string name) => Transform.Find(name)?.GameObject;

    /// <summary>Makes a new child object at the end of the children.</summary>
    public GameObject AddChild(string name)
    {
        var child = new GameObject(name, Runtime, Scene);
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Queues the object (and its children) for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        obj.Runtime.Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.DestroyCalled) return;
        component.GameObject.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.persistent) return;
        root.Runtime.MakePersistent(root);
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    public override string ToString() => Name;
}
