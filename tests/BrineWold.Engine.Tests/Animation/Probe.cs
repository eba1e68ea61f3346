using BrineWold.Engine.Core;

namespace BrineWold.Engine.Tests.Animation;

/// <summary>Receives animation events and timeline signals by name and counts them.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Calls = new();

    public void Ping() => Calls.Add("Ping");

    public void Boom() => throw new InvalidOperationException("boom");

    // Not a receiver: events only call parameterless methods.
    public void Ping(int times) => Calls.Add($"Ping({times})");
}
