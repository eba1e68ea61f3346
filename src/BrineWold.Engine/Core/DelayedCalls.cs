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
        // A plain scan first: the filter below captures `now`, and a frame that is still waiting for a later
        // call must not pay for that capture (the window's frame allocates nothing in steady state).
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Due <= now)
            {
                RunDue(now);
                return;
            }
        }
    }

    private void RunDue(double now)
    {
        var due = calls.FindAll(c => c.Due <= now);
        calls.RemoveAll(c => c.Due <= now);
        foreach (var (owner, action, _) in due)
            if (!owner.IsDestroyed) runtime.Lifecycle.Guard(owner, "A delayed call", action);
    }
}
