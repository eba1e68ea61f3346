using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// An authored sequence for a <see cref="TimelinePlayer"/>: activation, property and audio
/// tracks, and signals (timed events). Track paths are below the player's object unless a
/// track is bound to an object directly; signals by method name go to the components of the
/// player's object.
/// </summary>
public sealed class Timeline
{
    private readonly List<ActivationTrack> _activation = new();
    private readonly List<PropertyTrack> _properties = new();
    private readonly List<AudioTrack> _audio = new();
    private readonly AnimationEventList _signals = new();
    private readonly float? _duration;

    /// <param name="name">Name for logs.</param>
    /// <param name="duration">Length in seconds; when left out, the end of the last track or signal.</param>
    public Timeline(string name, float? duration = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (duration is { } d && (!float.IsFinite(d) || d < 0))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Durations are finite and not negative.");
        Name = name;
        _duration = duration;
    }

    public string Name { get; }

    public float Duration
    {
        get
        {
            if (_duration is { } d)
                return d;
            float end = 0f;
            foreach (var t in _activation)
                end = MathF.Max(end, t.EndTime);
            foreach (var t in _properties)
                end = MathF.Max(end, t.EndTime);
            foreach (var t in _audio)
                end = MathF.Max(end, t.EndTime);
            if (_signals.Items.Count > 0)
                end = MathF.Max(end, _signals.Items[^1].Time);
            return end;
        }
    }

    public IReadOnlyList<ActivationTrack> ActivationTracks => _activation;

    public IReadOnlyList<PropertyTrack> PropertyTracks => _properties;

    public IReadOnlyList<AudioTrack> AudioTracks => _audio;

    /// <summary>Signals in time order.</summary>
    public IReadOnlyList<AnimationEvent> Signals => _signals.Items;

    public ActivationTrack AddActivationTrack(string path) => Add(_activation, new ActivationTrack(path));

    public ActivationTrack AddActivationTrack(GameObject target) => Add(_activation, new ActivationTrack(target));

    public AudioTrack AddAudioTrack(string path) => Add(_audio, new AudioTrack(path));

    public AudioTrack AddAudioTrack(AudioSource source) => Add(_audio, new AudioTrack(source));

    /// <summary>The property track for that path and property, made on first use.</summary>
    public PropertyTrack Track(string path, AnimatedProperty property) => Track(path, null, property);

    /// <summary>The property track for that object and property, made on first use.</summary>
    public PropertyTrack Track(GameObject target, AnimatedProperty property) => Track("", target, property);

    public Timeline Key(string path, AnimatedProperty property, float time, float value)
    {
        Track(path, property).Key(time, value);
        return this;
    }

    public Timeline Key(GameObject target, AnimatedProperty property, float time, float value)
    {
        Track(target, property).Key(time, value);
        return this;
    }

    public Timeline AddSignal(float time, Action callback)
    {
        _signals.Add(new AnimationEvent(time, callback));
        return this;
    }

    /// <summary>Calls the public parameterless method of that name on the components of the player's object.</summary>
    public Timeline AddSignal(float time, string methodName)
    {
        _signals.Add(new AnimationEvent(time, methodName));
        return this;
    }

    private PropertyTrack Track(string path, GameObject? target, AnimatedProperty property)
    {
        foreach (var t in _properties)
            if (t.Property == property && t.SameTarget(path, target))
                return t;
        var made = target != null ? new PropertyTrack(target, property) : new PropertyTrack(path, property);
        _properties.Add(made);
        return made;
    }

    private static T Add<T>(List<T> list, T track)
    {
        list.Add(track);
        return track;
    }

    public override string ToString() => $"{Name} ({Duration}s)";
}
