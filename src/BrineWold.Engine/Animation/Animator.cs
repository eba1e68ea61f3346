using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip with
/// the game delta, fires the clip's events once as their times are crossed, and takes
/// transitions when their trigger is set and/or their exit time is reached. A trigger stays
/// set until a transition takes it, even if no transition from the current state uses it.
/// Each time the animator is enabled it starts over in the default state (or in the state
/// asked for with <see cref="Play"/> while it was inactive); set triggers survive that.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private List<AnimationEvent> hits = new();
    private AnimatorState? current;
    private AnimatorState? pending;
    // Kept in double so that frame deltas add up without drifting across key times.
    private double stateTime;
    private bool endWritten;
    private int entries;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            controller = value;
            current = null;
            pending = null;
            if (IsActiveAndEnabled && controller?.DefaultState is { } start)
                Enter(start);
        }
    }

    /// <summary>Multiplies every state's speed; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => (float)stateTime;

    /// <summary>How far the current state's clip has played: 1 is its end (past 1 when it loops).</summary>
    public float NormalizedTime => current?.Clip is { Duration: > 0 } clip ? (float)(stateTime / clip.Duration) : 1f;

    /// <summary>True while the current state's clip is still moving (always for a looping clip).</summary>
    public bool IsPlaying =>
        IsActiveAndEnabled && current?.Clip is { } clip && current.Speed * Speed > 0 && (clip.Loop || stateTime < clip.Duration);

    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        triggers.Remove(name);
    }

    /// <summary>Whether the trigger is set and not yet taken by a transition.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state and plays it from its start. An unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            GameObject.Runtime.Log.Error($"Animator on {Name} has no state \"{stateName}\"");
            return;
        }
        if (IsActiveAndEnabled)
            Enter(state);
        else
            pending = state;
    }

    protected override void OnEnable()
    {
        var start = pending ?? controller?.DefaultState;
        pending = null;
        current = null;
        if (start != null)
            Enter(start);
    }

    protected override void Update() => Step(Runtime.Time.DeltaTime);

    protected override void OnCloned(Component original)
    {
        triggers = new HashSet<string>(((Animator)original).triggers, StringComparer.Ordinal);
        hits = new List<AnimationEvent>();
        current = null;
        pending = null;
    }

    /// <summary>One frame: advance the state's clip, fire crossed events, then try the transitions.</summary>
    internal void Step(float deltaTime)
    {
        if (current == null)
            return;

        var state = current;
        int entry = entries;
        float previous = (float)stateTime;
        if (deltaTime > 0 && float.IsFinite(deltaTime))
            stateTime += deltaTime * state.Speed * Math.Max(0f, Speed);

        if (state.Clip is { } clip)
        {
            Sample(clip);
            FireEvents(clip, previous, (float)stateTime, includeFrom: false);
            // An event may have moved the animator on; its new state has already been entered.
            if (entry != entries || !IsActiveAndEnabled)
                return;
        }

        if (FindTransition() is { } transition)
        {
            if (transition.Trigger != null)
                triggers.Remove(transition.Trigger);
            Enter(transition.To);
        }
    }

    private AnimatorTransition? FindTransition()
    {
        float normalized = NormalizedTime;
        foreach (var t in controller!.Transitions)
        {
            if (t.From != null && !ReferenceEquals(t.From, current))
                continue;
            // A from-any-state transition on exit time alone would restart its target forever.
            if (t.From == null && t.Trigger == null && ReferenceEquals(t.To, current))
                continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger))
                continue;
            if (t.ExitTime is { } exit && normalized < exit)
                continue;
            return t;
        }
        return null;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        stateTime = 0;
        endWritten = false;
        entries++;
        if (state.Clip is { } clip)
        {
            Sample(clip);
            FireEvents(clip, 0f, 0f, includeFrom: true);
        }
    }

    private void Sample(AnimationClip clip)
    {
        float duration = clip.Duration;
        float t;
        if (clip.Loop && duration > 0)
            t = (float)(stateTime % duration);
        else
        {
            // A finished clip leaves its last frame in place and then lets go of the
            // properties, so game code can change them again.
            if (stateTime >= duration)
            {
                if (endWritten)
                    return;
                endWritten = true;
            }
            t = MathF.Min((float)stateTime, duration);
        }
        PropertyWriter.Sample(clip.Tracks, GameObject, t);
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        float duration = clip.Duration;
        if (!clip.Loop)
        {
            // Past the end nothing more is crossed: the events at the end fired on the way there.
            if (from > duration)
                return;
            to = MathF.Min(to, duration);
        }
        hits.Clear();
        EventWindow.Collect(clip.Events, from, to, includeFrom, duration, clip.Loop, hits);
        if (hits.Count == 0)
            return;

        int entry = entries;
        var fired = hits.ToArray();
        foreach (var e in fired)
        {
            MessageSender.Fire(e, GameObject, $"Animation {clip.Name}");
            if (entry != entries || !IsActiveAndEnabled)
                break;
        }
    }
}
