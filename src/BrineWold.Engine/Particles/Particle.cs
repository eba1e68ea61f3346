using System.Numerics;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Particles;

/// <summary>One live particle as the host draws it: its sprite centred at <see cref="Position"/> (world canvas units).</summary>
public readonly record struct Particle(
    Vector2 Position,
    Vector2 Velocity,
    float Age,
    float Lifetime,
    float Size,
    float RotationZ,
    Color Color)
{
    /// <summary>0 when born, 1 when it dies.</summary>
    public float NormalizedAge => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
