using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Application;
using Jov.Engine.Rendering;

namespace Jov.Engine.Sprites;

/// <summary>
/// Emits short-lived particles (sparks, dust, a shield's shimmer) and draws them as sprites, or as
/// circles without a sprite. Particles live in the system's own space, so they move, turn and
/// scale with its transform (a system scaled to zero shows nothing). A cycle lasts
/// <see cref="Duration"/> seconds: particles stream at <see cref="EmissionRate"/> and
/// <see cref="Bursts"/> fire at their times; a looping system starts the next cycle, another one
/// stops emitting. Everything advances in the frame on scaled time (a time scale of 0 freezes it),
/// and every random start value is drawn from the engine's random generator in emission order.
/// </summary>
public sealed class ParticleSystem : Renderer2D
{
    // A count reached by summing frame deltas can fall a hair short of a whole particle.
    private const float CountSlack = 1e-4f;

    // Likewise a cycle's end.
    private const float CycleSlack = 1e-5f;

    private float _duration = 1f;
    private int _maxParticles = 1000;
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _time;
    private int _streamed;
    private bool _playing;
    private bool _emitting;

    /// <summary>Length of one cycle in seconds; must be positive.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The duration must be a positive number of seconds.");
            }
            _duration = value;
        }
    }

    /// <summary>Whether a cycle that ends starts the next one.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Whether the system starts playing each time it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts fired at their times in every cycle; a burst at time 0 fires as the cycle starts.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxParticles = value;
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>Start speed in units per second of the system's own space, along the emission direction.</summary>
    public ParticleRange StartSpeed { get; set; } = 1f;

    /// <summary>Start size (diameter, or a sprite's longer side) in world units.</summary>
    public ParticleRange StartSize { get; set; } = 0.1f;

    /// <summary>Start colour of every particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second squared, in the system's own space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles start at a random point within this radius of the system's origin, in its own space.</summary>
    public float Radius { get; set; }

    /// <summary>Middle of the emission directions in degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees (360 emits all around).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Multiplies each particle's size by the curve at its age as a fraction of its lifetime (0 to 1); null keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies each particle's colour by the gradient at its age as a fraction of its lifetime; null keeps the start colour.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>The particle sprite; null draws filled circles.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping system has finished its cycle and its particles are gone.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the current cycle emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Starts a cycle from its beginning (bursts at time 0 fire now); does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting)
        {
            return;
        }
        _playing = true;
        _emitting = true;
        _time = 0f;
        _streamed = 0;
        FireBursts(0f, 0f, includeStart: true);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var random = Owner.World.Context.Random;
        for (var i = 0; i < count && _count < _maxParticles; i++)
        {
            if (_count == _particles.Length)
            {
                Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, _particles.Length * 2)));
            }
            var angle = (Direction + (random.Value - 0.5f) * Spread) * MathF.PI / 180f;
            var at = random.Value * MathF.PI * 2f;
            var distance = Radius * MathF.Sqrt(random.Value);
            _particles[_count++] = new Particle
            {
                Position = new Vector2(MathF.Cos(at), MathF.Sin(at)) * distance,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Pick(StartSpeed, random),
                Lifetime = Pick(StartLifetime, random),
                Size = Pick(StartSize, random),
                Color = StartColor,
            };
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        // Room for a cycle's bursts when the system is made, so its first burst in play makes nothing.
        var burst = 0;
        foreach (var b in Bursts)
        {
            burst += b.Count;
        }
        if (burst > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, burst)));
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        // Most systems of a battle stand idle between plays: nothing to age, nothing to emit.
        if (!_emitting && _count == 0 && !_playing)
        {
            return;
        }
        Simulate(Owner.World.Context.Clock.DeltaTime);
    }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, Camera2D camera)
    {
        if (_count == 0)
        {
            return;
        }
        var m = Transform.LocalToWorld();
        var pose = WorldPose.Of(m);
        // Sizes follow the transform's overall scale; mirroring does not matter for a round particle.
        var scale = MathF.Sqrt(MathF.Abs(pose.Scale.X * pose.Scale.Y)) * camera.PixelsPerUnit;
        if (scale <= 0f)
        {
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var color = ColorOverLifetime is { } gradient ? p.Color * gradient.Evaluate(life) : p.Color;
            var size = p.Size * scale * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            if (color.A <= 0f || size <= 0f)
            {
                continue;
            }
            var centre = camera.WorldToScreenPoint(Vector2.Transform(p.Position, m));
            if (Sprite is { } sprite)
            {
                DrawSprite(renderer, sprite, centre, size, -pose.Rotation, color);
            }
            else
            {
                renderer.FillCircle(centre, size / 2f, color);
            }
        }
    }

    // Ages and moves the particles, then emits what the cycle has come to.
    private void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        Age(seconds);
        if (_emitting)
        {
            Advance(seconds);
        }
        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    private static void DrawSprite(IRenderer renderer, Sprite sprite, Vector2 centre, float size, float rotation, Color color)
    {
        var region = sprite.Region;
        var longer = MathF.Max(region.Width, region.Height);
        if (longer <= 0f)
        {
            return;
        }
        var w = size * region.Width / longer;
        var h = size * region.Height / longer;
        var origin = new Vector2(w / 2f, h / 2f);
        renderer.DrawTexture(sprite.Texture, region, new RectF(centre.X - origin.X, centre.Y - origin.Y, w, h), rotation, origin, color);
    }

    private void Age(float dt)
    {
        var gravity = Gravity * dt;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            // Compacted in place so the oldest particles keep drawing first.
            _particles[kept++] = p;
        }
        _count = kept;
    }

    private void Advance(float dt)
    {
        var from = _time;
        var to = _time + dt;
        while (to >= _duration - CycleSlack)
        {
            Stream(_duration);
            FireBursts(from, _duration, includeStart: false);
            if (!Loop)
            {
                _time = _duration;
                _emitting = false;
                return;
            }
            to = MathF.Max(0f, to - _duration);
            from = 0f;
            _streamed = 0;
            FireBursts(0f, 0f, includeStart: true);
        }
        Stream(to);
        FireBursts(from, to, includeStart: false);
        _time = to;
    }

    // Counted from the cycle time rather than summed per frame, so the count does not drift.
    private void Stream(float cycleTime)
    {
        if (EmissionRate <= 0f)
        {
            return;
        }
        var due = (int)MathF.Floor(EmissionRate * cycleTime + CountSlack) - _streamed;
        if (due > 0)
        {
            _streamed += due;
            Emit(due);
        }
    }

    // Bursts in (from, to], or exactly at the cycle start when includeStart is set.
    private void FireBursts(float from, float to, bool includeStart)
    {
        foreach (var burst in Bursts)
        {
            var due = includeStart ? burst.Time <= 0f : burst.Time > from && burst.Time <= to;
            if (due)
            {
                Emit(burst.Count);
            }
        }
    }

    private static float Pick(ParticleRange range, EngineRandom random) =>
        range.Min == range.Max ? range.Min : random.Range(range.Min, range.Max);
}
