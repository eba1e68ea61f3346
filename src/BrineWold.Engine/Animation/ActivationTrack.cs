/*
 * Holds the time spans in which a target counts as active; AddClip appends them in any order,
 * overlaps included, so EndTime and IsActiveAt scan the list.
 */
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>Keeps its target active during its clips ([start, end)) and inactive elsewhere.</summary>
public sealed class ActivationTrack : BoundTrack
{
    private readonly List<(float Start, float End)> _clips = new();

    public ActivationTrack(string path) : base(path) { }

    public ActivationTrack(GameObject target) : base(target) { }

    public IReadOnlyList<(float Start, float End)> Clips => _clips;

    public float EndTime => _clips.Count == 0 ? 0f : _clips.Max(c => c.End);

    public ActivationTrack AddClip(float start, float end)
    {
        // NaN fails every comparison, so without the finite tests it would pass the range checks.
        if (!float.IsFinite(start) || !float.IsFinite(end) || start < 0 || end <= start)
            throw new ArgumentException("An activation clip needs 0 <= start < end.");
        _clips.Add((start, end));
        return this;
    }

    public bool IsActiveAt(float time)
    {
        // Clips (1, 2) and (2, 3) leave no gap: at 2 the second one matches.
        foreach (var (start, end) in _clips)
            if (time >= start && time < end)
                return true;
        return false;
    }
}
