using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Small glowing particles: a burst when played, or a steady stream, each flying out from the node, slowing
/// under drag, falling under gravity and fading from its start colour to its end colour over its life.
/// Simulated in the engine (headless too) in fixed arrays, so a playing emitter allocates nothing per frame.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _playedFor;
    private int _seed = 12345;

    public int MaxParticles
    {
        get => _particles.Length;
        set => Array.Resize(ref _particles, Math.Max(1, value));
    }

    /// <summary>Particles let out at once when playing starts.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles per second while playing (0: bursts only).</summary>
    public float Rate { get; set; }

    /// <summary>How long a stream plays (0: until stopped).</summary>
    public float Duration { get; set; }

    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 3f;
    public float SpeedSpread { get; set; } = 0.5f;
    public float StartSize { get; set; } = 0.15f;
    public float EndSize { get; set; } = 0.02f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Vector3 Gravity { get; set; } = new(0f, -4f, 0f);
    public float Drag { get; set; } = 1.5f;

    /// <summary>Only upwards and sideways (a fountain) instead of every direction.</summary>
    public bool Hemisphere { get; set; }

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether anything is still visible (a stopped emitter lets its particles finish).</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    protected override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        for (int i = 0; i < Burst; i++) Emit();
    }

    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        _count = 0;
        IsPlaying = false;
    }

    protected override void OnUpdate()
    {
        float dt = World.Clock.DeltaTime;
        if (IsPlaying)
        {
            _playedFor += dt;
            if (Rate > 0f)
            {
                _emitDebt += Rate * dt;
                while (_emitDebt >= 1f) { Emit(); _emitDebt -= 1f; }
            }
            if ((Duration > 0f && _playedFor >= Duration) || (Rate <= 0f && Duration <= 0f)) IsPlaying = false;
        }
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity = p.Velocity * keep + Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Colour and size of a particle now.</summary>
    public (Color Color, float Size) Look(in Particle p)
    {
        float t = p.Life <= 0f ? 1f : p.Age / p.Life;
        return (Color.Lerp(StartColor, EndColor, t), StartSize + (EndSize - StartSize) * t);
    }

    private void Emit()
    {
        if (_count >= _particles.Length) return;
        var dir = RandomDirection();
        float speed = Speed * (1f + (Next() * 2f - 1f) * SpeedSpread);
        _particles[_count++] = new Particle
        {
            Position = Node.Position,
            Velocity = dir * speed,
            Age = 0f,
            Life = Lifetime * (0.75f + 0.5f * Next()),
            Size = StartSize,
        };
    }

    private Vector3 RandomDirection()
    {
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (Hemisphere) v.Y = MathF.Abs(v.Y);
            float l = v.LengthSquared();
            if (l > 0.01f && l <= 1f) return v / MathF.Sqrt(l);
        }
        return Vector3.UnitY;
    }

    /// <summary>Its own little generator: effects must not shift the game's seeded draws.</summary>
    private float Next()
    {
        _seed = unchecked(_seed * 1103515245 + 12345);
        return ((_seed >> 8) & 0xFFFF) / 65536f;
    }
}
