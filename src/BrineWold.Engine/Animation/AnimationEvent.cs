namespace BrineWold.Engine.Animation;

/// <summary>
/// Something to call when playback crosses a time: an action, or a public parameterless
/// method found by name on the components of the receiving object.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Time = CheckTime(time);
        Callback = callback;
    }

    public AnimationEvent(float time, string methodName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        Time = CheckTime(time);
        MethodName = methodName;
    }

    public float Time { get; }

    public Action? Callback { get; }

    public string? MethodName { get; }

    private static float CheckTime(float time) =>
        float.IsFinite(time) && time >= 0 ? time : throw new ArgumentOutOfRangeException(nameof(time), time, "Event times are finite and not negative.");

    public override string ToString() => $"{MethodName ?? "action"} at {Time}s";
}
