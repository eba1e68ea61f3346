namespace BrineWold.Engine.Animation;

/// <summary>A value at a time (seconds) on a property track.</summary>
public readonly record struct Keyframe(float Time, float Value);
