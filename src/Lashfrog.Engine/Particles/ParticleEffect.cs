using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Particles;

/// <summary>
/// A particle effect as data, simulated by the engine in scaled time so its state can be tested headless.
/// Its settings are authored fields in three groups as level designers know them: main, emission and shape.
/// The backend draws the live particles through <see cref="IParticleView"/>, tinted by <see cref="Renderer.color"/>.
/// </summary>
public sealed partial class ParticleEffect : Renderer, IParticleView
{
    // ----- main ---------------------------------------------------------------------------------------------

    /// <summary>Length of one emission cycle, seconds.</summary>
    public float duration = 5f;

    /// <summary>Starts a new cycle at the end of each one; otherwise emission stops after <see cref="duration"/>.</summary>
    public bool looping = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float startDelay;

    public float startLifetime = 5f;

    /// <summary>Full width of the random spread of each particle's lifetime around <see cref="startLifetime"/>; 0 gives all the same.</summary>
    public float startLifetimeSpread;

    public float startSpeed = 5f;

    /// <summary>Full width of the random spread of each particle's speed around <see cref="startSpeed"/>; 0 gives all the same.</summary>
    public float startSpeedSpread;

    /// <summary>Particle diameter in world units.</summary>
    public float startSize = 1f;

    public Color4 startColor = Color4.White;

    /// <summary>Z rotation of new particles, degrees.</summary>
    public float startRotation;

    /// <summary>Spin of every particle, degrees per second.</summary>
    public float rotationSpeed;

    /// <summary>How much of the physics world's gravity pulls the particles.</summary>
    public float gravityModifier;

    /// <summary>Air drag: the share of its speed a particle loses per second (0: none).</summary>
    public float drag;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>Live particles at most; births beyond it are dropped. The particle store is made for this many.</summary>
    public int maxParticles = 1000;

    /// <summary>Plays when the effect starts, and again whenever its object is activated.</summary>
    public bool playOnAwake = true;

    /// <summary>Runs in real time, going on while the game is paused.</summary>
    public bool useUnscaledTime;

    // ----- emission ---------------------------------------------------------------------------------------

    public bool emissionEnabled = true;

    /// <summary>Particles born per second while emitting.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles born at once at given times of each cycle.</summary>
    public List<ParticleBurst> bursts = new();

    // ----- shape ------------------------------------------------------------------------------------------

    /// <summary>Off: every particle is born at the effect's origin, moving up.</summary>
    public bool shapeEnabled = true;

    public ParticleShapeType shapeType = ParticleShapeType.Cone;

    /// <summary>Radius of the circle, half-width of the cone's base and half-length of the line.</summary>
    public float radius = 1f;

    /// <summary>The cone's spread to each side of its axis, degrees.</summary>
    public float angle = 25f;

    public Vector3 boxSize = Vector3.One;

    /// <summary>Offset of the shape from the effect's origin, in its local space.</summary>
    public Vector3 shapePosition;

    /// <summary>Rotation of the shape, degrees; only z turns a 2D shape.</summary>
    public Vector3 shapeRotation;

    /// <summary>For a line: speed (units a second) at which the birth point sweeps along it, 0 for random places.</summary>
    public float radiusSpeed;

    /// <summary>For a circle: how deep into the disc births lie, from its rim (0: on the rim only) to its centre (1: the whole disc).</summary>
    public float radiusThickness = 1f;

    /// <summary>Each particle is born turned so its picture's up points the way the shape sends it (plus <see cref="startRotation"/>).</summary>
    public bool alignToDirection;

    // ----- over the lifetime ------------------------------------------------------------------------------

    /// <summary>Alpha falls from the start colour's to 0 over each particle's life.</summary>
    public bool fadeOut = true;

    /// <summary>Multiplies the start colour over each particle's life; null leaves it.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Size at the end of life as a multiple of the start size, reached linearly.</summary>
    public float endSizeMultiplier = 1f;

    // ----- look -------------------------------------------------------------------------------------------

    public ParticleBlend blend = ParticleBlend.Alpha;

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? sprite;

    /// <summary>The object's world scale multiplies particle sizes; off, sizes stay in world units (an effect on a character that shrinks and grows).</summary>
    public bool sizeFollowsScale = true;

    // ----- state ------------------------------------------------------------------------------------------

    /// <summary>True while emitting, or while particles are still alive after emission stopped.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>True from <see cref="Play"/> until the cycle ends (not looping) or <see cref="Stop"/>.</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>The live particles, oldest first, in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    // ----- control ----------------------------------------------------------------------------------------

    /// <summary>Starts emitting from the beginning of a cycle, unless already emitting. Effects on child objects play too.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
            ForEachChildEffect(Transform, PlayChild);
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmitting)
                ForEachChildEffect(Transform, StopChild);
            else
                ForEachChildEffect(Transform, StopAndClearChild);
        }
    }

    /// <summary>Removes the live particles; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        SettleOwed();
        _count = 0;
        if (withChildren)
            ForEachChildEffect(Transform, ClearChild);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        SettleOwed();
        EnsureStore();
        Spawn(count);
        if (_count > 0 && GameObject is not null)
            ReturnToFrameWork();
    }

    /// <summary>The world-space look of live particle <paramref name="index"/>.</summary>
    public ParticleVisual GetParticle(int index)
    {
        ref readonly var p = ref _particles[index];
        var t = Transform;
        var sizeScale = 1f;
        if (sizeFollowsScale)
        {
            var scale = t.LossyScale;
            sizeScale = 0.5f * (MathF.Abs(scale.X) + MathF.Abs(scale.Y));
        }
        if (simulationSpace == ParticleSimulationSpace.World)
            return new ParticleVisual(p.Position, p.Size * sizeScale, p.Rotation, p.Color);
        return new ParticleVisual(t.TransformPoint(p.Position), p.Size * sizeScale, p.Rotation + t.Rotation, p.Color);
    }

    int IParticleView.LiveParticleCount => _count;

    Sprite? IParticleView.ParticleSprite => sprite;

    ParticleBlend IParticleView.Blend => blend;

    private void PlaySelf()
    {
        if (_emitting || GameObject is null || !IsActiveAndEnabled)
            return;
        SettleOwed();
        EnsureStore();
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _delayLeft = MathF.Max(0f, startDelay);
        _sweep = -1f;
        ReturnToFrameWork();
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        SettleOwed();
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            _count = 0;
    }

    // Walks the children by index: Play may run every physics step, so it must not allocate.
    // Made with the type, before the first effect exists, rather than at the first play or stop of a level's effect
    // with children (a lambda written at the call makes its delegate on its first run).
    private static readonly Action<ParticleEffect> PlayChild = static e => e.PlaySelf();
    private static readonly Action<ParticleEffect> StopChild = static e => e.StopSelf(ParticleStopBehavior.StopEmitting);
    private static readonly Action<ParticleEffect> StopAndClearChild = static e => e.StopSelf(ParticleStopBehavior.StopEmittingAndClear);
    private static readonly Action<ParticleEffect> ClearChild = static e => e._count = 0;

    // An explicit type initializer runs before the first effect is made (at a scene load), not at the first use of the fields.
    static ParticleEffect()
    {
    }

    private static void ForEachChildEffect(Transform parent, Action<ParticleEffect> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var components = child.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is ParticleEffect effect && !effect.IsDestroyed)
                    action(effect);
            ForEachChildEffect(child, action);
        }
    }
}
