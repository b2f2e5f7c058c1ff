using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.Effects;

/// <summary>
/// A burst of particles thrown out from its object's position when played; the host draws them from
/// <see cref="Particles"/>. Particles move on game time, so they stand still at time scale 0.
/// </summary>
/// <remarks>
/// The particles follow from <see cref="Seed"/> and the number of bursts played so far, never from the game's
/// random source, so a run is repeatable. They are kept in an array that grows only when <see cref="Count"/> does.
/// </remarks>
public sealed class ParticleBurst : Component
{
    private Particle[] _particles = [];
    private ParticleState[] _states = [];
    private int _live;
    private int _bursts;

    /// <summary>The number of particles of one burst.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>The slowest start speed, canvas units per second.</summary>
    public float MinSpeed { get; set; } = 150f;

    /// <summary>The fastest start speed, canvas units per second.</summary>
    public float MaxSpeed { get; set; } = 400f;

    /// <summary>Acceleration in canvas units per second squared (y grows upward, so a fall has a negative y).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -600f);

    /// <summary>The centre of the directions particles are thrown in, degrees counter-clockwise from the x axis.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the cone of directions, in degrees; 360 throws all around.</summary>
    public float SpreadAngle { get; set; } = 360f;

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 4f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A name of the look the host gives the particles (for example "stars").</summary>
    public string Style { get; set; } = "";

    /// <summary>The seed the bursts are drawn from.</summary>
    public uint Seed { get; set; } = 1;

    /// <summary>Seconds since the current burst was played.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True from <see cref="Play"/> until the last particle has died or the burst is stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The particles of the current burst; dead ones have <see cref="ParticleState.Alive"/> false.</summary>
    public ReadOnlySpan<ParticleState> Particles => _states.AsSpan(0, _live);

    /// <summary>Throws a new burst from the object's position; does nothing while a burst is playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        Emit();
    }

    /// <summary>Ends the burst and clears its particles.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _live = 0;
    }

    /// <summary>Sets the time back to 0 and clears the particles; <see cref="Play"/> then throws a fresh burst.</summary>
    public void Rewind()
    {
        Stop();
        Elapsed = 0f;
    }

    /// <summary>Rewinds and plays at once, also while a burst is playing.</summary>
    public void Restart()
    {
        Rewind();
        Emit();
    }

    protected internal override void Update()
    {
        if (IsPlaying)
            Simulate(Elapsed + Time.DeltaTime);
    }

    private void Emit()
    {
        var count = Math.Max(Count, 0);
        if (_particles.Length < count)
        {
            _particles = new Particle[count];
            _states = new ParticleState[count];
        }

        var random = new BurstRandom(Seed, (uint)_bursts++);
        var origin = Rect.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = (Direction + (random.NextUnit() - 0.5f) * SpreadAngle) * MathF.PI / 180f;
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * random.NextUnit();
            _particles[i] = new Particle(origin, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed);
        }

        _live = count;
        IsPlaying = count > 0;
        Simulate(0f);
    }

    private void Simulate(float time)
    {
        Elapsed = time;
        var lifetime = Math.Max(Lifetime, 1e-4f);
        var alive = time < lifetime;
        var progress = Math.Min(time / lifetime, 1f);
        var size = StartSize + (EndSize - StartSize) * progress;
        var color = Color.Lerp(StartColor, EndColor, progress);
        var fall = 0.5f * time * time * Gravity;
        for (var i = 0; i < _live; i++)
        {
            var particle = _particles[i];
            _states[i] = new ParticleState(particle.Origin + particle.Velocity * time + fall, size, color, alive);
        }

        if (!alive)
            IsPlaying = false;
    }

    private readonly record struct Particle(Vector2 Origin, Vector2 Velocity);

    /// <summary>A small counter-based generator (SplitMix32 style): the same seed and burst give the same particles.</summary>
    private struct BurstRandom(uint seed, uint burst)
    {
        private uint _state = seed * 0x9E3779B9u ^ (burst + 1u) * 0x85EBCA6Bu;

        public float NextUnit()
        {
            _state += 0x9E3779B9u;
            var z = _state;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            z ^= z >> 16;
            return (z >> 8) * (1f / 16777216f);
        }
    }
}
