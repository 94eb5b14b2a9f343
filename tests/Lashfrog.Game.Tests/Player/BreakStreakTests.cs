/*
 * Steps a BreakStreak with chosen velocities and checks two results that follow the speed
 * separately: its Active flag, and the particle effect bound to it. Streak() builds a fresh
 * runtime, frog and effect for each test that needs them, and binding has to come before the first
 * Step for the effect to be driven. Stepping works without a bound effect too, and then only the
 * flag changes.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Tests.Player;

/// <summary>Break mode and its streak on their own: a streak effect under a stand-in frog.</summary>
public sealed class BreakStreakTests
{
    private const float BreakSpeed = 16f;

    /// <summary>
    /// The effect starts as a child of the frog, so a test that finds it without a parent knows
    /// Bind detached it.
    /// </summary>
    private static (GameObject Frog, ParticleEffect Effect, BreakStreak Streak) Streak()
    {
        var runtime = new Runtime();
        var frog = runtime.CreateObject("Frog");
        var effect = runtime.CreateObject("BreakEffect", frog).AddComponent<ParticleEffect>();
        var streak = new BreakStreak();
        streak.Bind(effect);
        return (frog, effect, streak);
    }

    [Fact]
    public void TheStreakLeavesTheFrogForWorldSpace()
    {
        var (frog, effect, _) = Streak();
        Assert.Null(effect.Transform.Parent);
        Assert.Empty(frog.Transform.Children);
    }

    [Fact]
    public void FastFlightStartsBreakModeAndTheStreakTrailsAlongIt()
    {
        var (_, effect, streak) = Streak();
        var at = new Vector3(3f, 4f, 0f);
        var v = new Vector2(0f, -20f);
        streak.Step(v, at, BreakSpeed);
        Assert.True(streak.Active);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.True(effect.IsEmitting);
        Assert.Equal(at, effect.Transform.Position);
        Assert.Equal(Angles.FacingAngle(Vector2.Normalize(v)), effect.Transform.Rotation, 3);
    }

    /// <summary>
    /// With a break speed of 16 the rows slow to 12.8, 8 and 3.2. At 12.8 break mode goes on
    /// although the speed is below 16; at 8 it has ended and emission has stopped, but the object
    /// stays shown; at 3.2 the object is hidden as well.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true, true, true)]
    [InlineData(0.5f, false, true, false)]
    [InlineData(0.2f, false, false, false)]
    public void SlowingDownEndsBreakModeAndTheStreakInTwoStages(float fraction, bool active, bool shown, bool emitting)
    {
        var (_, effect, streak) = Streak();
        // Break mode has to be running first, since 12.8 on its own would not show that it is kept
        // below the starting speed.
        streak.Step(new Vector2(20f, 0f), Vector3.Zero, BreakSpeed);
        streak.Step(new Vector2(fraction * BreakSpeed, 0f), Vector3.Zero, BreakSpeed);
        Assert.Equal(active, streak.Active);
        Assert.Equal(shown, effect.GameObject.ActiveSelf);
        Assert.Equal(emitting, effect.IsEmitting);
    }

    [Fact]
    public void WithoutAStreakBreakModeStillFollowsTheSpeed()
    {
        var streak = new BreakStreak();
        streak.Step(new Vector2(20f, 0f), Vector3.Zero, BreakSpeed);
        Assert.True(streak.Active);
        streak.Step(Vector2.Zero, Vector3.Zero, BreakSpeed);
        Assert.False(streak.Active);
    }
}
