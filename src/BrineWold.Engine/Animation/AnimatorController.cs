namespace BrineWold.Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states with clips, a default state,
/// and transitions on triggers and exit times. Built in the scene layout; several animators
/// may share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions in the order they are tried (from any state first, then as added).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (FindState(name) != null)
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        if (!float.IsFinite(speed) || speed < 0)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "State speeds are finite and not negative.");
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    /// <summary>Adds a transition between two states of this controller.</summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, string? trigger = null, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(from);
        return Add(from, to, trigger, exitTime);
    }

    /// <summary>Adds a transition taken from whichever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, string? trigger = null, float? exitTime = null) =>
        Add(null, to, trigger, exitTime);

    private AnimatorTransition Add(AnimatorState? from, AnimatorState to, string? trigger, float? exitTime)
    {
        ArgumentNullException.ThrowIfNull(to);
        if ((from != null && !_states.Contains(from)) || !_states.Contains(to))
            throw new ArgumentException("Both states must belong to this controller.");
        if (trigger == null && exitTime == null)
            throw new ArgumentException("A transition needs a trigger, an exit time or both.");
        if (trigger != null && string.IsNullOrWhiteSpace(trigger))
            throw new ArgumentException("A trigger needs a name.", nameof(trigger));
        if (exitTime is { } e && (!float.IsFinite(e) || e < 0))
            throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "Exit times are finite and not negative.");

        var transition = new AnimatorTransition(from, to, trigger, exitTime);
        // Transitions from any state take precedence over the current state's own.
        if (from == null)
        {
            int i = 0;
            while (i < _transitions.Count && _transitions[i].From == null)
                i++;
            _transitions.Insert(i, transition);
        }
        else
            _transitions.Add(transition);
        return transition;
    }
}
