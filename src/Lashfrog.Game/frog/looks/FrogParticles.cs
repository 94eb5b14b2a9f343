using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Player;

/// <summary>
/// The frog's particle effects (shot, stick, charge, brake, impact, break streaks, birth, death): a burst and/or
/// a steady stream of particles thrown out of a cone around the object's up axis, simulated here and drawn by
/// the backend as any particle view. Particles live in world space once emitted. Allocation-free after start.
/// </summary>
public sealed class FrogParticles : Renderer, IParticleView
{
    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int burst = 12;

    /// <summary>Particles per second while playing (0: a burst only).</summary>
    public float rate;

    /// <summary>How long a play emits, in seconds; 0 emits until <see cref="Stop"/>.</summary>
    public float duration;

    public float lifetime = 0.5f;
    public float speedMin = 2f;
    public float speedMax = 5f;

    /// <summary>Full width of the emission cone in degrees, around the object's up axis (360: all round).</summary>
    public float spread = 60f;

    /// <summary>Distance from the object at which particles appear.</summary>
    public float radius;

    public float sizeStart = 0.25f;
    public float sizeEnd;
    public Gradient colorOverLife = new(Color4.White, Color4.White.WithAlpha(0f));
    public float gravity;
    public float drag = 2f;
    public int capacity = 64;
    public Sprite? sprite;
    public ParticleBlend blend = ParticleBlend.Additive;

    /// <summary>Plays on unscaled time, so it keeps moving in bullet time and frozen frames.</summary>
    public bool unscaledTime;

    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private float _played;
    private bool _emitting;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
    }

    /// <summary>True while it emits or any particle is still alive.</summary>
    [NotAuthored]
    public bool isPlaying => _emitting || _count > 0;

    public int LiveParticleCount => _count;

    public Sprite? ParticleSprite => sprite;

    public ParticleBlend Blend => blend;

    protected override void OnCreate() => _particles = new Particle[Math.Max(1, capacity)];

    public void Play()
    {
        if (_particles.Length != Math.Max(1, capacity))
        {
            _particles = new Particle[Math.Max(1, capacity)];
            _count = 0;
        }
        _emitting = rate > 0f;
        _played = 0f;
        _emitDebt = 0f;
        for (var i = 0; i < burst; i++)
            Emit();
    }

    /// <summary>Stops emitting; live particles fade out.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        _emitting = false;
        _count = 0;
    }

    protected override void OnDisable() => Clear();

    protected override void OnFrame()
    {
        var dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f)
            return;
        if (_emitting)
        {
            _played += dt;
            _emitDebt += rate * dt;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Emit();
            }
            if (duration > 0f && _played >= duration)
                _emitting = false;
        }
        var damping = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = p.Velocity * damping + new Vector2(0f, -gravity * dt);
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit()
    {
        if (_count >= _particles.Length)
            return;
        var random = Runtime.Random;
        var angle = Transform.Rotation + random.Range(-0.5f, 0.5f) * spread;
        var dir = VectorMath.Rotate(Vector2.UnitY, angle);
        var origin = Transform.Position;
        _particles[_count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y) + dir * radius,
            Velocity = dir * random.Range(speedMin, speedMax),
            Age = 0f,
            Life = lifetime * random.Range(0.7f, 1.15f),
            Rotation = angle,
        };
    }

    public ParticleVisual GetParticle(int index)
    {
        ref var p = ref _particles[index];
        var t = p.Life > 0f ? p.Age / p.Life : 1f;
        var size = VectorMath.Lerp(sizeStart, sizeEnd, t);
        return new ParticleVisual(new Vector3(p.Position, Transform.Position.Z), size, p.Rotation, colorOverLife.Evaluate(t));
    }
}
