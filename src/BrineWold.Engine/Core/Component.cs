using System.Collections;

namespace BrineWold.Engine.Core;

/// <summary>
/// Base of everything that lives on a <see cref="GameObject"/>.
///
/// Lifecycle, in this order:
///   Awake       once, when the object is first active in the hierarchy (for a freshly loaded
///               scene: every Awake of the scene runs before any Start);
///   OnEnable    each time the component becomes active and enabled;
///   Start       once, before its first Update;
///   Update      every frame while active and enabled;
///   OnDisable   each time it stops being active and enabled (also before destruction);
///   OnDestroy   once, when the object is destroyed or its scene unloads (only if it woke);
///   OnApplicationPause(bool) and OnApplicationQuit when the window says so.
/// Routines started here belong to the object: deactivating or destroying the object stops
/// them; disabling just the component does not.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool Awakened;
    internal bool Started;
    internal bool EnableCalled;
    internal bool DestroyCalled;
    internal bool StartQueued;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public EngineRuntime Runtime => GameObject.Runtime;

    /// <summary>The object's name, for logs and lookups.</summary>
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Runtime.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True when the object is active in the hierarchy and this component is enabled.</summary>
    public bool IsActiveAndEnabled => enabled && EnableCalled;

    public bool IsDestroyed => DestroyCalled || GameObject.IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine. Its first step runs at once, inside this call, up to its first wait.
    /// On an inactive object nothing runs and a finished handle comes back (and a line is logged).
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a number of seconds of game time.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Delayed.Add(this, action, seconds);

    /// <summary>Cancels every pending <see cref="Invoke"/> of this component.</summary>
    public void CancelInvoke() => Runtime.Delayed.Cancel(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called on a fresh copy made by <see cref="GameObject.Instantiate"/>, after fields were copied.</summary>
    protected virtual void OnCloned(Component original) { }

    // The lifecycle calls these; the methods themselves stay protected so that game code
    // overrides them the same way whichever assembly it lives in.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnCloned(Component original) => OnCloned(original);

    internal void ResetLifecycleState()
    {
        Awakened = Started = EnableCalled = DestroyCalled = StartQueued = false;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
