namespace BrineWold.Engine.Core;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner) => Owner = owner;

    public Component Owner { get; }

    public bool IsRunning { get; internal set; }

    internal Action? StopAction;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        StopAction?.Invoke();
    }
}
