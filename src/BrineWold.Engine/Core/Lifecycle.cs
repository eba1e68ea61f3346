/*
 * Moves components through Awake, OnEnable, Start, Update, OnDisable and OnDestroy, using flags on
 * each component to record how far it has come. Activate and Deactivate walk an object tree, and
 * their Wake, Enable and Disable steps maintain the update list and the queue of pending Starts.
 * RunStarts has to come before RunUpdates in a frame, because RunUpdates skips a component that
 * has not started. Destruction is queued and carried out by FlushDestroyed, or done at once by
 * DestroyNow. Game code may change these lists while it runs, so loops that call it work on
 * copies.
 */
namespace BrineWold.Engine.Core;

/// <summary>
/// Calls the lifecycle methods of components at the right moments and keeps the list of
/// components that get Update. Every call into game code is guarded: an exception is logged
/// with the object's name and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineRuntime runtime;
    private readonly List<Component> updating = new();
    private readonly List<Component> updateSnapshot = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> startSnapshot = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private static readonly Dictionary<Type, bool> HasUpdateCache = new();

    public Lifecycle(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Awake (once) and OnEnable for a component whose object just became live and active.</summary>
    public void Wake(Component c)
    {
        if (c.DestroyCalled) return;
        if (!c.Awakened)
        {
            // Set before the call, so an Awake that throws or re-enters Wake is not run a second
            // time.
            c.Awakened = true;
            Guard(c, "Awake", c.CallAwake);
            // Awake may have destroyed the component or deactivated its object, and then OnEnable
            // must not follow.
            if (c.DestroyCalled || !c.GameObject.ActiveInHierarchy) return;
        }
        // If Awake itself switched Enabled on, OnEnabledChanged has already run Enable;
        // EnableCalled prevents a second OnEnable.
        if (c.Enabled && !c.EnableCalled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnableCalled = true;
        if (HasUpdate(c)) updating.Add(c);
        // Start runs once in a component's life. StartQueued keeps a component that is disabled
        // and enabled again before RunStarts from being queued twice.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }
        Guard(c, "OnEnable", c.CallOnEnable);
    }

    private void Disable(Component c)
    {
        // OnDisable is paired with an earlier OnEnable, so repeated calls and components that were
        // never enabled do nothing here.
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        updating.Remove(c);
        Guard(c, "OnDisable", c.CallOnDisable);
    }

    public void OnEnabledChanged(Component c)
    {
        // Nothing is called while the object is not live or not active; Wake reads Enabled later,
        // when Activate reaches the component.
        if (c.GameObject == null || !c.GameObject.IsLive || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            if (!c.Awakened) Wake(c);
            else if (!c.EnableCalled) Enable(c);
        }
        else Disable(c);
    }

    /// <summary>The object became active in the hierarchy: wake it and its active children, in tree order.</summary>
    public void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        foreach (var c in go.Components.ToArray())
        {
            // Checked before each component, because the callbacks of the previous one may have
            // deactivated the object.
            if (!go.ActiveInHierarchy) return;
            Wake(c);
        }
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Activate(child.GameObject);
    }

    /// <summary>The object stopped being active in the hierarchy: disable it and its children, stop their routines.</summary>
    public void Deactivate(GameObject go)
    {
        runtime.Routines.StopAllOn(go);
        foreach (var c in go.Components.ToArray()) Disable(c);
        // A child with ActiveSelf false was already inactive in the hierarchy, so its subtree
        // needs no OnDisable.
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }

    public void RunStarts()
    {
        // Starts queued by a Start (a component added there) run in the same pass.
        while (pendingStart.Count > 0)
        {
            startSnapshot.Clear();
            startSnapshot.AddRange(pendingStart);
            pendingStart.Clear();
            bool ranAny = false;
            foreach (var c in startSnapshot)
            {
                if (c.DestroyCalled || c.Started) { c.StartQueued = false; continue; }
                if (!c.IsActiveAndEnabled)
                {
                    // Not running now: it starts when it is next enabled.
                    c.StartQueued = false;
                    continue;
                }
                c.Started = true;
                c.StartQueued = false;
                ranAny = true;
                Guard(c, "Start", c.CallStart);
            }
            if (!ranAny) break;
        }
    }

    public void RunUpdates()
    {
        updateSnapshot.Clear();
        updateSnapshot.AddRange(updating);
        foreach (var c in updateSnapshot)
        {
            // The snapshot can hold components that an earlier Update in this frame disabled or
            // destroyed, so each is checked again just before its call. One enabled during the
            // loop is not in the snapshot and waits for the next run.
            if (!c.IsActiveAndEnabled || c.DestroyCalled || !c.Started) continue;
            Guard(c, "Update", c.CallUpdate);
        }
    }

    /// <summary>
    /// Reaches disabled components as well, since only Awakened and DestroyCalled are tested.
    /// </summary>
    public void Broadcast(Action<Component> call, string what)
    {
        foreach (var go in runtime.AllLiveObjects())
            foreach (var c in go.Components.ToArray())
                if (c.Awakened && !c.DestroyCalled) Guard(c, what, () => call(c));
    }

    public void QueueDestroy(GameObject go) => destroyQueue.Add(go);

    /// <summary>
    /// Queuing a component twice keeps one entry. An object may be queued twice, because DestroyNow
    /// returns early once IsDestroyed is set.
    /// </summary>
    public void QueueDestroy(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>End of frame: objects and components queued for destruction go now.</summary>
    public void FlushDestroyed()
    {
        // OnDisable and OnDestroy may queue more destruction. Each queue is copied and cleared
        // before its items are handled, so additions land in a later pass and the loop runs until
        // both are empty.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponent(c);

            var objs = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in objs) DestroyNow(go);
        }
    }

    /// <summary>Destroys an object and its children immediately: OnDisable, then OnDestroy, then detach.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Deactivating the whole tree first gives active children their OnDisable before any
        // OnDestroy in the tree runs. The link to the parent is cut last, so those callbacks still
        // find the object in its place.
        if (go.ActiveInHierarchy) Deactivate(go);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent != null)
        {
            parent.RemoveChildInternal(go.Transform);
            go.Transform.DetachFromParentInternal();
        }
        else runtime.DetachRoot(go);
    }

    private void DestroyTree(GameObject go)
    {
        runtime.Routines.StopAllOn(go);
        foreach (var c in go.Components.ToArray())
        {
            if (c.DestroyCalled) continue;
            Disable(c);
            c.DestroyCalled = true;
            updating.Remove(c);
            runtime.Delayed.Cancel(c);
            // A component that was never woken gets no OnDestroy, as it had no Awake to undo.
            if (c.Awakened) Guard(c, "OnDestroy", c.CallOnDestroy);
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.DestroyCalled) return;
        runtime.Routines.StopAll(c);
        Disable(c);
        c.DestroyCalled = true;
        updating.Remove(c);
        runtime.Delayed.Cancel(c);
        if (c.Awakened) Guard(c, "OnDestroy", c.CallOnDestroy);
        // Removed from its object only after OnDestroy, so that callback can still find it among
        // the object's components.
        c.GameObject.RemoveComponentInternal(c);
    }

    /// <summary>
    /// The exception is not rethrown and flags set by the caller stay set: after a failing Awake,
    /// Wake still goes on to OnEnable.
    /// </summary>
    public void Guard(Component c, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            runtime.Log.Error(EngineRuntime.DescribeException($"{what} of {c.GetType().Name} on \"{c.GameObject?.Name}\"", ex));
        }
    }

    /// <summary>
    /// Looks up a parameterless Update by reflection and counts it unless Component itself declares
    /// it, so components without their own stay off the update list. The answer is cached per type
    /// in a static dictionary shared by all runtimes, hence the lock.
    /// </summary>
    private static bool HasUpdate(Component c)
    {
        var type = c.GetType();
        lock (HasUpdateCache)
        {
            if (!HasUpdateCache.TryGetValue(type, out bool has))
            {
                var m = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
                has = m != null && m.DeclaringType != typeof(Component);
                HasUpdateCache[type] = has;
            }
            return has;
        }
    }
}
