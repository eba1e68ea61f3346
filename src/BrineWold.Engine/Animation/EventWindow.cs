namespace BrineWold.Engine.Animation;

/// <summary>
/// Finds the events whose time playback crosses in one step, so each fires once per pass.
/// Times are measured from the start of the play; a looping clip runs on past its length and
/// passes its events again on each lap.
/// </summary>
internal static class EventWindow
{
    // A tiny clip with a long frame could otherwise lap thousands of times in one step.
    private const int MaxLapsPerStep = 64;

    /// <summary>
    /// Adds to <paramref name="hits"/>, in time order, the events with from &lt; t &lt;= to
    /// (from &lt;= t when <paramref name="includeFrom"/>, which a fresh start uses so that
    /// events at 0 fire).
    /// </summary>
    public static void Collect(IReadOnlyList<AnimationEvent> events, float from, float to, bool includeFrom,
        float length, bool loop, List<AnimationEvent> hits)
    {
        if (events.Count == 0 || to < from || (to == from && !includeFrom))
            return;

        if (!loop || length <= 0)
        {
            AddRange(events, from, to, includeFrom, 0f, hits);
            return;
        }

        int firstLap = Math.Max(0, (int)MathF.Floor(from / length));
        int lastLap = Math.Min((int)MathF.Floor(to / length), firstLap + MaxLapsPerStep);
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            // An event at the very end of a lap belongs to that lap, not to the start of the next.
            AddRange(events, from, to, includeFrom, lap * length, hits);
        }
    }

    private static void AddRange(IReadOnlyList<AnimationEvent> events, float from, float to, bool includeFrom, float offset, List<AnimationEvent> hits)
    {
        // The owners keep their events sorted by time, so hits come out in time order.
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time + offset;
            bool after = includeFrom ? t >= from : t > from;
            if (after && t <= to)
                hits.Add(events[i]);
        }
    }
}
