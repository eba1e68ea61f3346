using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// Keys for one property of one object, blended linearly between keys and held before the
/// first and after the last. The target is a path below the animated object ("" for itself,
/// "Child/Grandchild" further down), or a given object.
/// </summary>
public sealed class PropertyTrack : BoundTrack
{
    private readonly List<Keyframe> _keys = new();

    public PropertyTrack(string path, AnimatedProperty property)
        : base(path)
    {
        Property = property;
    }

    public PropertyTrack(GameObject target, AnimatedProperty property)
        : base(target)
    {
        Property = property;
    }

    public AnimatedProperty Property { get; }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key (0 with no keys).</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key, keeping the keys sorted; a key at an existing time replaces it.</summary>
    public PropertyTrack Key(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
            throw new ArgumentException("Keys need finite times and values.");
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < time)
            i++;
        if (i < _keys.Count && _keys[i].Time == time)
            _keys[i] = new Keyframe(time, value);
        else
            _keys.Insert(i, new Keyframe(time, value));
        return this;
    }

    /// <summary>The track's value at <paramref name="time"/>; NaN when it has no keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return float.NaN;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int hi = 1;
        while (_keys[hi].Time < time)
            hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        if (Property == AnimatedProperty.Active)
            return time >= b.Time ? b.Value : a.Value;
        float t = (time - a.Time) / (b.Time - a.Time);
        return a.Value + (b.Value - a.Value) * t;
    }
}
