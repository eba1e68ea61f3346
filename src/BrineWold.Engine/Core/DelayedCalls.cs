namespace BrineWold.Engine.Core;

/// <summary>Calls queued with Component.Invoke, run after the routines of the frame whose time has come.</summary>
internal sealed class DelayedCalls
{
    private readonly EngineRuntime runtime;
    private readonly List<(Component Owner, Action Action, double Due)> calls = new();

    public DelayedCalls(EngineRuntime runtime) => this.runtime = runtime;

    public void Add(Component owner, Action action, float seconds) =>
        calls.Add((owner, action, runtime.Time.TimeAsDouble + Math.Max(0f, seconds)));

    public void Cancel(Component owner) => calls.RemoveAll(c => ReferenceEquals(c.Owner, owner));

    public void Process()
    {
        if (calls.Count == 0) return;
        double now = runtime.Time.TimeAsDouble + 1e-6;
        var due = calls.FindAll(c => c.Due <= now);
        if (due.Count == 0) return;
        calls.RemoveAll(c => c.Due <= now);
        foreach (var (owner, action, _) in due)
            if (!owner.IsDestroyed) runtime.Lifecycle.Guard(owner, "A delayed call", action);
    }
}
