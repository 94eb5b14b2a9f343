using System.Numerics;

namespace Lashfrog.Engine.Particles;

/// <summary>
/// An effect far outside the play view (<see cref="Core.Runtime.View"/>) is not simulated: its time is owed, and
/// when it comes near the view again, or is played, stopped or cleared, it runs the owed time at once (only the
/// last particle lifetime of it with particles; before that, the emission clock alone), so it looks and goes on as
/// if it had run all along; one that would have ended meanwhile (a one-shot, a stopped effect) ends when it would
/// have, and leaves the frame loop. Particles touch nothing in play, so this changes only what nobody sees.
/// </summary>
public sealed partial class ParticleEffect
{
    /// <summary>Room kept round an effect's reach before it counts as out of sight.</summary>
    private const float SightMargin = 2f;

    /// <summary>At most this many steps run the owed time when the effect comes back into sight.</summary>
    private const int CatchUpSteps = 60;

    private const float CatchUpStep = 1f / 30f;

    private float _owed;
    private Vector2 _boundsMin;
    private Vector2 _boundsMax;

    /// <summary>Seconds of play the effect owes, kept while it was out of sight.</summary>
    internal float OwedTime => _owed;

    /// <summary>True when neither the emitter nor any of its particles can reach the play view.</summary>
    private bool OutOfSight()
    {
        var view = Runtime.View;
        if (view.Camera is null)
            return false;
        var longest = LongestLife();
        var speed = MathF.Abs(startSpeed) + MathF.Abs(startSpeedSpread) * 0.5f;
        var fall = 0.5f * Physics.Gravity.Length() * MathF.Abs(gravityModifier) * longest * longest;
        var scale = Transform.LossyScale;
        var stretch = MathF.Max(1f, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        var size = MathF.Abs(startSize) * MathF.Max(1f, MathF.Abs(endSizeMultiplier)) * stretch;
        var travel = speed * longest + fall;
        var shape = MathF.Max(MathF.Abs(radius), 0.5f * MathF.Max(MathF.Abs(boxSize.X), MathF.Abs(boxSize.Y)))
            + new Vector2(shapePosition.X, shapePosition.Y).Length();
        var position = Transform.Position;
        if (view.Sees(position, (shape + travel) * stretch + size + SightMargin))
            return false;
        if (simulationSpace != ParticleSimulationSpace.World || _count == 0)
            return true;
        // Particles left behind in the world by a moving emitter.
        var centre = (_boundsMin + _boundsMax) * 0.5f;
        var half = (_boundsMax - _boundsMin).Length() * 0.5f;
        return !view.Sees(new Vector3(centre, position.Z), half + travel + size + SightMargin);
    }

    /// <summary>
    /// True when the owed time has outlasted the effect: a one-shot cycle or a stopped effect whose last particle
    /// would have died by now. It then settles at once and leaves the frame loop, as it would have in sight.
    /// </summary>
    private bool EndedWhileAway()
    {
        if (_emitting && looping)
            return false;
        var left = LongestLife();
        if (_emitting)
            left += _delayLeft + MathF.Max(0f, duration - _cycleTime);
        return _owed >= left;
    }

    private float LongestLife() => MathF.Max(startLifetime + MathF.Max(0f, startLifetimeSpread) * 0.5f, 0f);

    /// <summary>Runs the owed time: the emission clock alone up to the last lifetime, then the effect itself.</summary>
    private void SettleOwed()
    {
        if (_owed <= 0f)
            return;
        var owed = _owed;
        _owed = 0f;
        var longest = LongestLife();
        if (owed > longest)
        {
            // Every particle alive now, and every one born before the last lifetime, would be gone by now.
            _count = 0;
            if (_emitting)
                AdvanceClock(owed - longest);
            owed = longest;
        }
        var step = MathF.Max(CatchUpStep, owed / CatchUpSteps);
        while (owed > 0f)
        {
            var dt = MathF.Min(step, owed);
            Simulate(dt);
            owed -= dt;
        }
    }

    /// <summary>The emission clock moved on by <paramref name="dt"/> without births.</summary>
    private void AdvanceClock(float dt)
    {
        _silent = true;
        try
        {
            AdvanceEmission(dt);
        }
        finally
        {
            _silent = false;
        }
    }

    private bool _silent;

    /// <summary>The box round the live particles, in world space; kept as they move.</summary>
    private void GrowBounds(Vector3 p, bool first)
    {
        var q = new Vector2(p.X, p.Y);
        if (first)
        {
            _boundsMin = q;
            _boundsMax = q;
            return;
        }
        _boundsMin = Vector2.Min(_boundsMin, q);
        _boundsMax = Vector2.Max(_boundsMax, q);
    }
}
