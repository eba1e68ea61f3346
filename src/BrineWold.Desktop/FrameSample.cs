namespace BrineWold.Desktop;

/// <summary>
/// One frame's cost on the main thread: the update (input, engine tick, audio) and the draw submission (scene
/// walk and the renderer's GPU calls, not the wait for the display), in Stopwatch ticks, and the managed bytes
/// both allocated.
/// </summary>
public readonly record struct FrameSample(long UpdateTicks, long DrawTicks, long AllocatedBytes, int DrawCalls);
