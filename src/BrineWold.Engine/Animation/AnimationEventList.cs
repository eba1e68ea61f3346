namespace BrineWold.Engine.Animation;

/// <summary>Events kept in time order (events at the same time in the order added).</summary>
internal sealed class AnimationEventList
{
    private readonly List<AnimationEvent> _events = new();

    public IReadOnlyList<AnimationEvent> Items => _events;

    public void Add(AnimationEvent e)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
            i--;
        _events.Insert(i, e);
    }
}
