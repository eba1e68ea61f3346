/*
 * Checks the particle emitter through a headless host whose frames last a fixed 0.1 s, so expected
 * positions, alphas and counts follow from plain arithmetic. Splash builds a one-object scene,
 * loads it, steps once and hands back the host with the emitter. A test then calls Play, advances
 * game time with host.Step and reads the particle list. The same seed must give the same flight,
 * which makes the random cone testable.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Particles;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The emitter is assigned inside the registered scene builder, so it is only usable once
    /// LoadScene has run. The tune callback comes after the defaults and so overrides them.
    /// </summary>
    private static (HeadlessHost Host, ParticleEmitter Emitter) Splash(Action<ParticleEmitter>? tune = null, int seed = 3)
    {
        var host = new HeadlessHost(seed: seed, frameDelta: 0.1f);
        ParticleEmitter emitter = null!;
        host.Register(0, "splash", s =>
        {
            var obj = s.CreateRoot("waterparticle");
            obj.Transform.LocalPosition = new Vector3(960, 540, 0);
            emitter = obj.AddComponent<ParticleEmitter>();
            emitter.Burst = 10;
            emitter.Lifetime = 1f;
            emitter.Speed = 100f;
            emitter.Duration = 0.3f;
            emitter.Color = new Color(0.5f, 0.7f, 1f, 0.8f);
            tune?.Invoke(emitter);
        });
        host.LoadScene(0);
        host.Step();
        return (host, emitter);
    }

    [Fact]
    public void Play_bursts_particles_that_fly_fade_and_die_on_game_time()
    {
        var (host, emitter) = Splash();
        Assert.False(emitter.IsAlive);

        emitter.Play();
        Assert.True(emitter.IsPlaying);
        Assert.Equal(10, emitter.Particles.Count);
        Assert.All(emitter.Particles, p => Assert.Equal(new Vector2(960, 540), p.Position));

        // Five frames are 0.5 s: past the 0.3 s duration, so playing has ended, but only half of
        // the 1 s lifetime. Each particle has flown 100 * 0.5 = 50 units, and its alpha has fallen
        // from 0.8 to 0.4.
        host.Step(5);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(10, emitter.Particles.Count);
        Assert.All(emitter.Particles, p =>
        {
            Assert.Equal(50f, Vector2.Distance(p.Position, new Vector2(960, 540)), 0.01f);
            Assert.Equal(0.4f, p.Color.A, 0.001f);
        });

        host.Step(5);
        Assert.Empty(emitter.Particles);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_rate_streams_particles_for_the_duration_and_stop_ends_the_stream()
    {
        var (host, emitter) = Splash(e => { e.Burst = 0; e.Rate = 20f; e.Duration = 1f; e.Lifetime = 5f; });

        emitter.Play();
        // 20 particles a second for 0.5 s gives 10. The 5 s lifetime keeps any from dying during
        // the test, so the count shows emission alone.
        host.Step(5);
        Assert.Equal(10, emitter.Particles.Count);

        // A plain Stop ends emission but leaves the living particles; only clear: true removes
        // them.
        emitter.Stop();
        host.Step(5);
        Assert.Equal(10, emitter.Particles.Count);

        emitter.Stop(clear: true);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void The_cone_and_gravity_shape_the_flight_and_a_seed_repeats_it()
    {
        static IReadOnlyList<Particle> Run(int seed)
        {
            var (host, emitter) = Splash(e => { e.Direction = 90f; e.Spread = 60f; e.Gravity = 200f; e.SpeedVariation = 20f; }, seed);
            emitter.Play();
            host.Step(2);
            return emitter.Particles.ToArray();
        }

        var first = Run(5);
        Assert.All(first, p =>
        {
            // After two frames gravity has taken 200 * 0.2 = 40 from the vertical speed. Adding it
            // back recovers the launch direction, which must lie within 30 degrees either side of
            // 90; the extra 0.1 allows for float rounding.
            float angle = MathF.Atan2(p.Velocity.Y + 200f * 0.2f, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, 59.9f, 120.1f);
        });
        Assert.Equal(first, Run(5));
        Assert.NotEqual(first, Run(6));
    }

    [Fact]
    public void Deactivating_clears_the_effect_and_an_inactive_emitter_does_not_play()
    {
        var (host, emitter) = Splash();
        emitter.Play();
        emitter.GameObject.SetActive(false);

        Assert.False(emitter.IsAlive);
        emitter.Play();
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void A_copy_of_a_playing_emitter_starts_still()
    {
        var (host, emitter) = Splash();
        emitter.Play();

        // The copy takes over the settings, such as Burst, but not the running state or the live
        // particles.
        var copy = GameObject.Instantiate(emitter.GameObject).GetComponent<ParticleEmitter>()!;

        Assert.False(copy.IsAlive);
        Assert.Equal(10, emitter.Particles.Count);
        Assert.Equal(emitter.Burst, copy.Burst);
    }
}
