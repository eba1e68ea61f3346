namespace BrineWold.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken when its trigger is set and/or
/// when the state has played up to its exit time. With both, both must hold. Taking it
/// consumes the trigger.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, string? trigger, float? exitTime)
    {
        From = from;
        To = to;
        Trigger = trigger;
        ExitTime = exitTime;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public string? Trigger { get; }

    /// <summary>Normalised time (1 = the end of the clip) at which it may be taken; null for none.</summary>
    public float? ExitTime { get; }

    public override string ToString() =>
        $"{From?.Name ?? "Any"} -> {To.Name}{(Trigger != null ? $" on {Trigger}" : "")}{(ExitTime is { } e ? $" at {e}" : "")}";
}
