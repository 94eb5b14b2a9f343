using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Particles;

public sealed partial class ParticleEffect
{
    // A cycle shorter than this would emit forever within one frame.
    private const float MinimumDuration = 0.001f;
    private const int MaxCyclesPerFrame = 64;

    private Particle[] _particles = [];
    private int _count;
    private bool _emitting;
    private float _cycleTime;
    private float _rateCarry;
    private float _delayLeft;
    private float _sweep = -1f;
    private Random? _random;

    /// <summary>An effect shown only later in play (a star's burst) gets its store and its random source with the scene.</summary>
    protected internal override void OnPrepare()
    {
        EnsureStore();
        _random ??= Runtime.Random.Fork();
    }

    protected internal override void OnCreate()
    {
        EnsureStore();
        // Forked at creation, in creation order, so the same seed gives every effect the same particles.
        _random ??= Runtime.Random.Fork();
    }

    protected internal override void OnStart()
    {
        if (playOnAwake)
            PlaySelf();
    }

    protected internal override void OnEnable()
    {
        // The first enable is followed by the start, which plays; later ones (re-activation) play here.
        if (Started && playOnAwake)
            PlaySelf();
    }

    protected internal override void OnDisable()
    {
        _emitting = false;
        _count = 0;
        _owed = 0f;
    }

    /// <summary>A pooled clone's effect comes back empty, at the start of its cycle; its start plays it as a new one's would.</summary>
    protected internal override void OnReuse()
    {
        _emitting = false;
        _count = 0;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _delayLeft = 0f;
        _sweep = -1f;
    }

    protected internal override void OnFrame()
    {
        var dt = useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt > 0f && OutOfSight())
        {
            _owed += dt;
            if (!EndedWhileAway())
                return;
            SettleOwed();
            if (!IsPlaying)
                LeaveFrameWork();
            return;
        }
        SettleOwed();
        Simulate(dt);
        // Idle, a frame's simulation does nothing: the effect leaves the frame loop until it plays or emits.
        if (!IsPlaying)
            LeaveFrameWork();
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds: ages and moves the particles, then emits.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        if (_count > 0)
            UpdateParticles(dt);
        if (_emitting)
            AdvanceEmission(dt);
    }

    private void UpdateParticles(float dt)
    {
        var gravity = Physics.Gravity * gravityModifier;
        var pull = simulationSpace == ParticleSimulationSpace.World
            ? new Vector3(gravity, 0f)
            : new Vector3(Transform.InverseTransformDirection(gravity), 0f);
        var damping = MathF.Max(0f, 1f - drag * dt);
        var world = simulationSpace == ParticleSimulationSpace.World;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
                continue;
            p.Velocity = p.Velocity * damping + pull * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += rotationSpeed * dt;
            Look(ref p);
            if (world)
                GrowBounds(p.Position, kept == 0);
            // Compacting in place keeps the oldest first, so the draw order stays steady.
            if (kept != i)
                _particles[kept] = p;
            kept++;
        }
        _count = kept;
    }

    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var length = MathF.Max(duration, MinimumDuration);
        for (var cycles = 0; cycles < MaxCyclesPerFrame; cycles++)
        {
            var from = _cycleTime;
            var to = MathF.Min(from + dt, length);
            EmitBetween(from, to);
            dt -= to - from;
            _cycleTime = to;
            if (to < length)
                return;
            if (!looping)
            {
                _emitting = false;
                return;
            }
            _cycleTime = 0f;
            if (dt <= 0f)
                return;
        }
    }

    /// <summary>Births of the cycle time span [from, to): the bursts inside it and the steady rate.</summary>
    private void EmitBetween(float from, float to)
    {
        if (!emissionEnabled || to <= from || _silent)
            return;
        // Fewer births at a lower density; a burst keeps at least one, so every look still shows.
        var density = Runtime.Graphics.ParticleDensity;
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.time >= from && burst.time < to)
                Spawn(density >= 1f ? burst.count : Thinned(burst.count, density));
        }
        if (rateOverTime > 0f)
        {
            _rateCarry += rateOverTime * density * (to - from);
            var whole = (int)_rateCarry;
            _rateCarry -= whole;
            Spawn(whole);
        }
    }

    private static int Thinned(int count, float density) =>
        count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * density));

    private void Spawn(int count)
    {
        if (count <= 0)
            return;
        EnsureStore();
        if (_count + count > _particles.Length)
            GrowStore(_count + count);
        var random = _random ??= Runtime.Random.Fork();
        var capacity = Math.Min(Math.Max(0, maxParticles), _particles.Length);
        var world = simulationSpace == ParticleSimulationSpace.World;
        var t = Transform;
        for (var n = 0; n < count && _count < capacity; n++)
        {
            ParticleShapeSampler.Sample(this, random, NextSweep(), out var local, out var direction);
            ref var p = ref _particles[_count++];
            var speed = Spread(random, startSpeed, startSpeedSpread);
            if (world)
            {
                p.Position = t.TransformPoint(new Vector3(local, 0f));
                GrowBounds(p.Position, _count == 1);
                direction = VectorMath.SafeNormalize(t.TransformVector(direction));
            }
            else
                p.Position = new Vector3(local, 0f);
            p.Velocity = new Vector3(direction * speed, 0f);
            p.StartLifetime = MathF.Max(Spread(random, startLifetime, startLifetimeSpread), 1e-4f);
            p.RemainingLifetime = p.StartLifetime;
            p.StartSize = startSize;
            p.StartColor = startColor;
            p.Rotation = alignToDirection ? startRotation + UpTurnedTo(direction) : startRotation;
            Look(ref p);
        }
    }

    /// <summary>A value picked evenly within <paramref name="width"/> around <paramref name="centre"/>; no draw for no spread.</summary>
    private static float Spread(Random random, float centre, float width) =>
        width > 0f ? centre + ((float)random.NextDouble() - 0.5f) * width : centre;

    /// <summary>The z rotation (degrees) that turns the up axis to <paramref name="direction"/>.</summary>
    private static float UpTurnedTo(Vector2 direction) => MathF.Atan2(-direction.X, direction.Y) * VectorMath.RadToDeg;

    /// <summary>The next place of a sweeping line's birth point, -1 to 1, wrapping round.</summary>
    private float NextSweep()
    {
        if (shapeType != ParticleShapeType.Line || radiusSpeed <= 0f || radius <= 0f)
            return 0f;
        var sweep = _sweep;
        // One birth moves the point on by the distance the speed covers between births at the current rate.
        var step = rateOverTime > 0f ? radiusSpeed / rateOverTime / radius : 0f;
        _sweep += step;
        if (_sweep > 1f)
            _sweep -= 2f * MathF.Floor((_sweep + 1f) / 2f);
        return sweep;
    }

    private void Look(ref Particle p)
    {
        var age = p.Age01;
        var colour = p.StartColor;
        if (colorOverLifetime is not null)
            colour *= colorOverLifetime.Evaluate(age);
        if (fadeOut)
            colour = colour.WithAlpha(colour.A * (1f - age));
        p.Color = colour;
        p.Size = p.StartSize * (1f + (endSizeMultiplier - 1f) * age);
    }

    /// <summary>
    /// A store for as many particles as the emission can keep alive at once (rate times the longest lifetime, the
    /// bursts of the cycles a particle outlives, and a margin), never above <see cref="maxParticles"/>: most
    /// effects keep a few dozen alive, and a full-size store for each would cost the load dearly.
    /// </summary>
    private void EnsureStore()
    {
        var limit = Math.Max(1, maxParticles);
        if (_particles.Length > 0 && _particles.Length <= limit)
            return;
        Resize(Math.Min(limit, ExpectedLiveParticles()));
    }

    /// <summary>Room for <paramref name="wanted"/> particles, up to the limit: for emission changed after the start.</summary>
    private void GrowStore(int wanted)
    {
        var limit = Math.Max(1, maxParticles);
        if (_particles.Length >= limit)
            return;
        Resize(Math.Min(limit, Math.Max(wanted, _particles.Length * 2)));
    }

    private void Resize(int size)
    {
        var store = new Particle[Math.Max(1, size)];
        _count = Math.Min(_count, store.Length);
        Array.Copy(_particles, store, _count);
        _particles = store;
    }

    internal int StoreSize => _particles.Length;

    private const float MinimumStore = 64f;

    /// <summary>
    /// Makes room now for what the emission keeps alive, for code that changes the rate or the lifetime after the
    /// scene has loaded (the store would otherwise grow while the effect plays).
    /// </summary>
    public void ReserveForEmission() => GrowStore(ExpectedLiveParticles());

    private int ExpectedLiveParticles()
    {
        var longest = MathF.Max(startLifetime + MathF.Max(0f, startLifetimeSpread) * 0.5f, 0f);
        var fromRate = emissionEnabled ? MathF.Ceiling(MathF.Max(0f, rateOverTime) * longest * 1.5f) : 0f;
        var burst = 0;
        foreach (var b in bursts)
            burst += Math.Max(0, b.count);
        var cycles = looping && duration > 0f ? (int)MathF.Ceiling(longest / duration) + 1 : 1;
        // Replays while the last burst still lives, and emission a little above the estimate, fit in the floor.
        var need = MathF.Max(fromRate + (float)burst * cycles + 8f, MinimumStore);
        return need >= int.MaxValue ? int.MaxValue : (int)need;
    }
}
