namespace BrineWold.Engine.Animation;

/// <summary>
/// A small authored animation: property tracks on the animated object and its children, and
/// events at times. Built in scene layout code, e.g.
/// <c>new AnimationClip("FadeIn", 0.5f).Key("", AnimatedProperty.Alpha, 0, 0).Key("", AnimatedProperty.Alpha, 0.5f, 1)</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyTrack> _tracks = new();
    private readonly AnimationEventList _events = new();
    private readonly float? _duration;

    /// <param name="name">Name for logs.</param>
    /// <param name="duration">Length in seconds; when left out, the time of the last key or event.</param>
    /// <param name="loop">Whether the clip starts over when it reaches its end.</param>
    public AnimationClip(string name, float? duration = null, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (duration is { } d && (!float.IsFinite(d) || d < 0))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Durations are finite and not negative.");
        Name = name;
        _duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Length in seconds.</summary>
    public float Duration
    {
        get
        {
            if (_duration is { } d)
                return d;
            float end = 0f;
            foreach (var track in _tracks)
                end = MathF.Max(end, track.EndTime);
            var events = _events.Items;
            if (events.Count > 0)
                end = MathF.Max(end, events[^1].Time);
            return end;
        }
    }

    public IReadOnlyList<PropertyTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events.Items;

    /// <summary>The track for that target and property, made on first use.</summary>
    public PropertyTrack Track(string path, AnimatedProperty property)
    {
        foreach (var track in _tracks)
            if (track.Property == property && track.SameTarget(path, null))
                return track;
        var made = new PropertyTrack(path, property);
        _tracks.Add(made);
        return made;
    }

    /// <summary>Adds a key to the track of that target and property.</summary>
    public AnimationClip Key(string path, AnimatedProperty property, float time, float value)
    {
        Track(path, property).Key(time, value);
        return this;
    }

    /// <summary>Keys the red, green and blue channels of the target's colour at once.</summary>
    public AnimationClip KeyColor(string path, float time, float r, float g, float b) =>
        Key(path, AnimatedProperty.ColorR, time, r).Key(path, AnimatedProperty.ColorG, time, g).Key(path, AnimatedProperty.ColorB, time, b);

    /// <summary>Calls <paramref name="callback"/> when playback crosses <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        _events.Add(new AnimationEvent(time, callback));
        return this;
    }

    /// <summary>
    /// Calls the public parameterless method of that name on every component of the animated
    /// object when playback crosses <paramref name="time"/>.
    /// </summary>
    public AnimationClip AddEvent(float time, string methodName)
    {
        _events.Add(new AnimationEvent(time, methodName));
        return this;
    }

    public override string ToString() => $"{Name} ({Duration}s{(Loop ? ", loop" : "")})";
}
