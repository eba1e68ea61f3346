using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Particles;

/// <summary>
/// A small particle effect (a water splash, dust): <see cref="Play"/> sends out a burst and,
/// for <see cref="Duration"/> seconds, a steady stream; each particle flies off at its speed in
/// a cone around <see cref="Direction"/>, falls with <see cref="Gravity"/>, and fades out over
/// its lifetime. Particles live in world space, on game time, and are drawn by the host from
/// <see cref="Particles"/> after the emitter's own object. Random draws come from the runtime's
/// source, so a seeded test sees the same particles every run.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private List<Particle> live = [];
    private float elapsed;
    private float emitDebt;

    public Sprite? Sprite { get; set; }

    /// <summary>Colour of a newborn particle; its alpha fades to 0 when <see cref="Fade"/> is on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Seconds a particle lives, give or take <see cref="LifetimeVariation"/>.</summary>
    public float Lifetime { get; set; } = 1f;

    public float LifetimeVariation { get; set; }

    /// <summary>Start speed in canvas units per second, give or take <see cref="SpeedVariation"/>.</summary>
    public float Speed { get; set; } = 200f;

    public float SpeedVariation { get; set; }

    /// <summary>Centre of the emission cone in degrees, counter-clockwise from the right (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone in degrees; 360 sprays every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter's position.</summary>
    public float Radius { get; set; }

    /// <summary>Downward pull in canvas units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Width and height of a newborn particle in canvas units.</summary>
    public float StartSize { get; set; } = 32f;

    /// <summary>Size at the end of life as a share of <see cref="StartSize"/>.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public bool Fade { get; set; } = true;

    /// <summary>Particles sent out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; then the emitter stops by itself unless <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 0.5f;

    public bool Loop { get; set; }

    /// <summary>Plays each time the emitter becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>True while the emitter sends out particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || live.Count > 0;

    /// <summary>The live particles, oldest first, for the host to draw.</summary>
    public IReadOnlyList<Particle> Particles => live;

    /// <summary>
    /// Starts (or restarts) the effect: a fresh burst and a fresh <see cref="Duration"/>, so each
    /// tap of a splash plays anew. An emitter on an inactive object does not play.
    /// </summary>
    public void Play()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy || IsDestroyed) return;
        IsPlaying = true;
        elapsed = 0f;
        emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops sending out particles; those alive fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) live.Clear();
    }

    public void Clear() => live.Clear();

    /// <summary>Advances the effect; the frame loop calls it with game time.</summary>
    public void Simulate(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f)) return;
        Advance(deltaSeconds);
        if (!IsPlaying) return;

        float emitting = deltaSeconds;
        elapsed += deltaSeconds;
        if (elapsed >= Duration && !Loop)
        {
            emitting -= elapsed - Duration;
            IsPlaying = false;
        }
        else if (Loop && Duration > 0f && elapsed >= Duration)
        {
            elapsed %= Duration;
        }

        if (Rate > 0f && emitting > 0f)
        {
            emitDebt += Rate * emitting;
            int count = (int)emitDebt;
            emitDebt -= count;
            Emit(count);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update() => Simulate(Runtime.Time.DeltaTime);

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnCloned(Component original)
    {
        // A copy starts as a still emitter of the same kind, not mid-splash.
        live = [];
        IsPlaying = false;
        elapsed = emitDebt = 0f;
    }

    private void Advance(float dt)
    {
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            Particle p = live[i];
            float age = p.Age + dt;
            if (age >= p.Lifetime) continue;
            Vector2 velocity = p.Velocity - new Vector2(0f, Gravity * dt);
            live[kept++] = Shape(p with { Age = age, Velocity = velocity, Position = p.Position + velocity * dt });
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    private void Emit(int count)
    {
        if (count <= 0) return;
        var random = Runtime.Random;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int i = 0; i < count && live.Count < MaxParticles; i++)
        {
            float angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
            float speed = Math.Max(0f, Speed + random.Range(-SpeedVariation, SpeedVariation));
            float lifetime = Math.Max(0.01f, Lifetime + random.Range(-LifetimeVariation, LifetimeVariation));
            Vector2 start = origin;
            if (Radius > 0f)
            {
                float a = random.Range(0f, MathF.Tau), r = Radius * MathF.Sqrt(random.Value);
                start += new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            live.Add(Shape(new Particle(start, velocity, 0f, lifetime, StartSize, angle * 180f / MathF.PI, Color)));
        }
    }

    /// <summary>Size and colour for the particle's age.</summary>
    private Particle Shape(Particle p)
    {
        float t = p.NormalizedAge;
        float size = StartSize * (1f + (EndSizeScale - 1f) * t);
        Color color = Fade ? Color.WithAlpha(Color.A * (1f - t)) : Color;
        return p with { Size = size, Color = color };
    }
}
