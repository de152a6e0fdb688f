/*
 * Checks how a ParticleSystem emits, ages, moves and draws by stepping a headless host a known
 * number of 1/60 s frames, then reading particle counts or recorded draw calls. CreateSystem gives
 * each test a seeded system that streams nothing by itself, so the test adds just the bursts, rate
 * or Emit call it measures. Tests that look at pixels take their host and recorder from
 * SpriteTestKit and also need a camera. SpriteTestKit.DrawFrame steps one frame of its own, and
 * that frame counts towards every particle's age.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The host must exist first, because the random state is seeded through its context before the
    /// component is added. A zero rate and a ten-second lifetime keep counts exact: nothing streams
    /// in, and nothing expires within the short runs that leave these values alone.
    /// </summary>
    private static ParticleSystem CreateSystem(HeadlessHost host, int seed = 7)
    {
        host.Context.Random.InitState(seed);
        var system = SceneObject.Create("Sparks").AddComponent<ParticleSystem>();
        system.EmissionRate = 0f;
        system.StartLifetime = 10f;
        return system;
    }

    /// <summary>
    /// The row with 0 frames shows that Play itself fires the burst at time 0. After 20 frames
    /// (0.33 s) the 0.25 s burst has added 4 to the first 3, and after 40 (0.67 s) the last 5 make
    /// 12. By 70 frames the single cycle is over, so emission has ended and the count stays at 12.
    /// </summary>
    [Theory]
    // frames of 1/60 s after Play, particles alive, still emitting
    [InlineData(0, 3, true)]
    [InlineData(10, 3, true)]
    [InlineData(20, 7, true)]
    [InlineData(40, 12, true)]
    [InlineData(70, 12, false)]
    public void Bursts_fire_once_at_their_times_in_a_single_cycle(int frames, int alive, bool emitting)
    {
        using var host = new HeadlessHost();
        var system = CreateSystem(host);
        system.Loop = false;
        system.Bursts.AddRange([new ParticleBurst(0f, 3), new ParticleBurst(0.25f, 4), new ParticleBurst(0.5f, 5)]);

        system.Play();
        host.Step(frames);

        Assert.Equal(alive, system.ParticleCount);
        Assert.Equal(emitting, system.IsEmitting);
        // The system still counts as playing after emission ends, because its ten-second particles
        // are alive.
        Assert.True(system.IsPlaying);
    }

    /// <summary>
    /// A 0.5 s cycle is 30 frames, so bursts of 2 fall at frames 0, 30, 60 and 90. Frame 70 has
    /// passed three of them, giving 6, and frame 100 has passed four, giving 8. Loop is not set
    /// here, so the test relies on looping being the default.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(40, 4)]
    [InlineData(70, 6)]
    [InlineData(100, 8)]
    public void A_looping_system_fires_its_bursts_every_cycle(int frames, int alive)
    {
        using var host = new HeadlessHost();
        var system = CreateSystem(host);
        system.Duration = 0.5f;
        system.Bursts.Add(new ParticleBurst(0f, 2));

        system.Play();
        host.Step(frames);

        Assert.Equal(alive, system.ParticleCount);
    }

    /// <summary>
    /// Fractions of a particle are held back within a cycle and dropped at its end. At 30 per
    /// second, 31 frames make 15.5, so 15 are out. At 45 per second, 84 frames are two whole cycles
    /// of 31.5, which gives 31 + 31 = 62 and not 63.
    /// </summary>
    [Theory]
    // rate per second, frames, particles streamed (whole particles per 0.7 s cycle: 31 at 45 per second)
    [InlineData(60f, 1, 1)]
    [InlineData(60f, 30, 30)]
    [InlineData(30f, 30, 15)]
    [InlineData(30f, 31, 15)]
    [InlineData(10f, 120, 20)]
    [InlineData(45f, 40, 30)]
    [InlineData(45f, 84, 62)]
    public void Streaming_emits_the_rate_times_the_elapsed_time(float rate, int frames, int expected)
    {
        using var host = new HeadlessHost();
        var system = CreateSystem(host);
        system.Duration = 0.7f;
        system.EmissionRate = rate;
        // The lifetime outlasts the longest run of 2 s, so the live count equals the number
        // emitted.
        system.StartLifetime = 100f;

        system.Play();
        host.Step(frames);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Emit_and_stop_keep_counts_until_lifetimes_run_out_and_a_cleared_stop_empties_at_once()
    {
        using var host = new HeadlessHost();
        var system = CreateSystem(host);
        system.StartLifetime = new ParticleRange(0.5f, 0.5f);
        system.EmissionRate = 60f;
        system.MaxParticles = 100;

        // Emit works without Play: the system is not playing, so the rate of 60 adds nothing to
        // these 5. Their lifetime is 30 frames, so they survive the first 24 and are gone after
        // 36.
        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);
        Assert.False(system.IsPlaying);
        host.Step(24);
        Assert.Equal(5, system.ParticleCount);
        host.Step(12);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);

        system.Play();
        host.Step(20);
        Assert.Equal(20, system.ParticleCount);
        // A plain Stop ends emission but lets living particles age out. Ten frames later even the
        // oldest has not passed its 30-frame lifetime, and 30 more frames outlast the youngest.
        system.Stop();
        Assert.False(system.IsEmitting);
        host.Step(10);
        Assert.Equal(20, system.ParticleCount);
        host.Step(30);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.Step(10);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);

        // MaxParticles caps a single large request: 100 of the 500 are created.
        system.Emit(500);
        Assert.Equal(100, system.ParticleCount);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_emission_ages_and_motion()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var system = CreateSystem(host);
        system.EmissionRate = 20f;
        system.StartLifetime = 0.5f;
        system.Play();
        // Twelve frames at 20 per second make 4 particles. DrawFrame adds a thirteenth frame,
        // which brings the total to 4.33 and so no fifth particle.
        host.Step(12);
        var before = SpriteTestKit.DrawFrame(host, renderer);

        host.Context.Clock.TimeScale = 0f;
        // These 300 frames would be 5 s, ten times the particle lifetime, so an unchanged picture
        // shows that ages stand still as well as positions.
        host.Step(300);
        var frozen = SpriteTestKit.DrawFrame(host, renderer);

        Assert.Equal(before, frozen);
        Assert.Equal(4, system.ParticleCount);
        host.Context.Clock.TimeScale = 1f;
        // One frame at normal speed is still too short for a fifth particle, so the points differ
        // through motion and not through a new entry.
        var moving = SpriteTestKit.DrawFrame(host, renderer);
        Assert.NotEqual(frozen.Select(c => c.Point), moving.Select(c => c.Point));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        // Each run has its own host, disposed before the next run starts, so the seed is the only
        // input that differs. Speed, size and start position are given ranges so that the random
        // state shows in the recorded calls.
        static List<DrawCall> Run(int seed)
        {
            var (host, renderer) = SpriteTestKit.CreateHost();
            using var _ = host;
            SpriteTestKit.CreateCamera();
            var system = CreateSystem(host, seed);
            system.StartSpeed = new ParticleRange(1f, 3f);
            system.StartSize = new ParticleRange(0.1f, 0.3f);
            system.Radius = 0.5f;
            system.Bursts.Add(new ParticleBurst(0f, 10));
            system.Play();
            host.Step(10);
            return SpriteTestKit.DrawFrame(host, renderer);
        }

        var first = Run(42);
        Assert.Equal(10, first.Count);
        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
    }

    [Fact]
    public void Particles_move_along_their_direction_and_fall_with_gravity()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var system = CreateSystem(host);
        system.Direction = 0f;
        system.Spread = 0f;
        system.StartSpeed = 2f;
        system.Gravity = new Vector2(0f, -10f);
        system.Emit(3);

        // The 29 frames and the one inside DrawFrame make 30, which is 0.5 s.
        host.Step(29);
        var calls = SpriteTestKit.DrawFrame(host, renderer);

        Assert.Equal(3, calls.Count);
        foreach (var call in calls)
        {
            // Half a second: 1 unit to the right, and about g t^2 / 2 = 1.25 units down.
            Assert.Equal(640f, call.Point.X, 0);
            // The range leaves room for stepwise integration: over 30 frames the fall comes to
            // about 121 or 129 pixels, depending on whether position or velocity is updated first,
            // against an exact 125.
            Assert.InRange(call.Point.Y - 960f, 120f, 135f);
        }
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_lifetime_and_the_transform_scale()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var system = CreateSystem(host);
        system.StartSpeed = 0f;
        system.StartSize = 0.2f;
        system.StartLifetime = 1f;
        system.StartColor = new Color(1f, 0.5f, 0f);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetime = ColorGradient.FromTo(Color.White, Color.White.WithAlpha(0f));
        system.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        system.Emit(1);

        host.Step(29);
        var half = Assert.Single(SpriteTestKit.DrawFrame(host, renderer));

        // 0.2 units x scale 2 x 100 px per unit, halved by age: a 20 px circle.
        Assert.Equal(10f, half.Radius, 1);
        Assert.Equal(0.5f, half.Color.A, 2);
        // The gradient multiplies the start colour: green stays at 0.5 x 1, while alpha is halfway
        // from 1 to 0.
        Assert.Equal(0.5f, half.Color.G, 3);

        // The particle still has nearly half its life left, so the empty frame comes from the zero
        // scale.
        system.Transform.LocalScale = Vector3.Zero;
        Assert.Empty(SpriteTestKit.DrawFrame(host, renderer));
    }

    [Fact]
    public void Sprite_particles_draw_centred_on_the_particle_keeping_the_sprite_aspect()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var system = CreateSystem(host);
        system.Sprite = SpriteTestKit.CreateSprite("Star", 64, 32);
        system.StartSpeed = 0f;
        system.StartSize = 0.5f;
        system.Transform.LocalPosition = new Vector3(1f, -1f, 0f);
        system.Emit(1);

        var call = Assert.Single(SpriteTestKit.DrawFrame(host, renderer));

        // World (1, -1) is pixel (640, 1060). The start size of 0.5 becomes a width of 50 pixels,
        // and the 2:1 sprite makes the height 25, so the corner lies at (615, 1047.5).
        Assert.Equal("DrawTexture", call.Kind);
        Near.Equal(new RectF(615f, 1047.5f, 50f, 25f), call.Rect);
        Near.Equal(new Vector2(25f, 12.5f), call.Origin);
    }
}
