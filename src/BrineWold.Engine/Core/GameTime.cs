namespace BrineWold.Engine.Core;

/// <summary>
/// Game time, advanced by the host once per frame. Nothing in the engine reads a clock of its
/// own, so a test that steps fixed deltas sees exactly the same timings every run.
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds since the last frame, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>The same as <see cref="Time"/>, kept in double so long sessions do not drift.</summary>
    public double TimeAsDouble { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames ticked so far; the first ticked frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * Math.Max(0f, TimeScale);
        UnscaledTime += unscaledDelta;
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }
}
