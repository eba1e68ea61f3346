using BrineWold.Engine.Core;

namespace BrineWold.Desktop;

/// <summary>
/// Ways into the window for tools that run it (the frame benchmark): extra scenes after the game's own, a
/// measurement of every frame, and vertical sync off so frames are not held to the display's rate.
/// </summary>
public sealed class HostHooks
{
    /// <summary>Runs after the game registered its scenes, before the first scene loads.</summary>
    public Action<EngineRuntime>? AfterSetup { get; init; }

    /// <summary>Called after each drawn frame with what that frame cost on the main thread.</summary>
    public Action<BrineWoldGame, FrameSample>? FrameMeasured { get; init; }

    public bool VerticalSync { get; init; } = true;
}
