/*
 * Exercises single rules of the frog's behaviour, from hard impacts and facing to the brake and
 * mouse aiming. The impact rule is called directly; the other tests build a rig in play, call the
 * frog or set its input, and step frames where the effect needs them. Two tests also compare the
 * bytes allocated on the current thread before and after, with some frames already run so that
 * start-up work is not counted.
 */
using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

public sealed class FrogRulesTests
{
    /// <summary>
    /// The volume is a tenth of the speed and is not capped at 1: 12 gives 1.2. Below 8 the volume
    /// column is not read.
    /// </summary>
    [Theory]
    [InlineData(8f, true, 0.8f)]
    [InlineData(7.99f, false, 0f)]
    [InlineData(12f, true, 1.2f)]
    public void AnImpactCountsFromRelativeSpeedEight(float speed, bool hard, float volume)
    {
        Assert.Equal(hard, BounceRule.IsHard(speed));
        if (hard)
            Assert.Equal(volume, BounceRule.Volume(speed), 5);
    }

    /// <summary>
    /// Left and down is the mirrored case: 45.0033 + 90 = 135.0033 degrees lies past 90, so 180 is
    /// taken off, giving -44.9967, and the x scale turns to -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f, 1f)]
    [InlineData(-1f, 0f, 90f, 1f)]
    [InlineData(-1f, -1f, -44.9967f, -1f)]
    public void FaceToTurnsAndMirrorsTheFrog(float x, float y, float rotation, float scaleX)
    {
        var f = GameRig.Play();
        f.Frog.FaceTO(new Vector3(x, y, 0f));
        Assert.Equal(rotation, f.Frog.Transform.Rotation, 3);
        Assert.Equal(scaleX, f.Frog.Transform.LocalScale.X);
        // A zero direction has no angle, so the pose set by the call before must stay, mirroring
        // included.
        f.Frog.FaceTO(Vector3.Zero);
        Assert.Equal(rotation, f.Frog.Transform.Rotation, 3);
        Assert.Equal(scaleX, f.Frog.Transform.LocalScale.X);
    }

    [Fact]
    public void ChargingWhileTimeStandsStillAddsNothing()
    {
        var f = GameRig.Play();
        f.Frog.Charge();
        // Charging runs in real time, worked out from the scaled frame and the time scale. Here
        // both are 0, and a plain division of the two would put NaN into the force.
        f.Runtime.Time.TimeScale = 0f;
        var before = f.Frog.force;
        f.Frame(10);
        Assert.Equal(before, f.Frog.force);
        Assert.False(float.IsNaN(f.Frog.force));
    }

    [Fact]
    public void TheBrakeAtRestLeavesNoNaN()
    {
        var f = GameRig.Play();
        // The brake turns the frog by its velocity, and a zero velocity must count as angle 0.
        f.Frog.frogBody.Velocity = Vector2.Zero;
        f.Frog.StartStop();
        Assert.Equal(0f, f.Frog.Transform.Rotation);
        f.Frame(10);
        Assert.False(float.IsNaN(f.FrogPosition.X));
    }

    [Fact]
    public void AStunIgnoresItsTime()
    {
        var a = GameRig.Play();
        var b = GameRig.Play();
        a.Frog.Stun(5f);
        b.Frog.Stun(0f);
        Assert.Equal(FrogState.Stun, a.Frog.state);
        Assert.Equal(a.Frog.state, b.Frog.state);
    }

    [Fact]
    public void EnteringACannonWithTheButtonHeldSaysHaha()
    {
        var f = GameRig.Play();
        f.Input.Fire = true;
        // The frog has to see the button down in a frame before it enters the cannon.
        f.Frame();
        f.Frog.InToCannon(new FakeCannon(f.Frog, Vector3.Zero));
        Assert.Contains(f.Runtime.Log.Lines, l => l.Message == "haha");
    }

    [Fact]
    public void ASecondFrogRemovesItself()
    {
        var f = GameRig.Play();
        var second = f.Runtime.Clone(f.Runtime.Templates.Get("templates/frog.json")!);
        // The clone is checked after a frame has run; the lookup must still give the first frog.
        f.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Frog, Lashfrog.Game.Player.Frog.TheFrog(f.Runtime));
    }

    [Fact]
    public void ThePointerAimsAtMostAUnitAndRightClickBrakes()
    {
        var f = GameRig.Play();
        var setting = f.Runtime.CreateObject("Setting").AddComponent<Lashfrog.Game.Menus.Setting>();
        setting.joyType = Lashfrog.Game.Menus.Setting.JoyType.Mouse;
        f.Frog.setting = setting;
        f.Input.PointerWorld = f.FrogPosition + new Vector2(0.5f, 0f);
        f.Frame();
        Assert.Equal(0.5f, f.Frog.direction.Length(), 3);
        // Half a unit away the direction kept its length of 0.5. Seven units away it is cut to
        // length 1.
        f.Input.PointerWorld = f.FrogPosition + new Vector2(0f, 7f);
        f.Frame();
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Frog.direction);
        f.Input.AltFire = true;
        f.Frame();
        f.Input.AltFire = false;
        f.Frame();
        Assert.Equal(Lashfrog.Game.Player.Frog.StopTimeScale, f.Runtime.Time.TimeScale);
        Assert.Equal(FrogState.Idle, f.Frog.state);
    }

    [Fact]
    public void BrakesAllocateNothingAndEachGivesTimeBackAfterItsTenthOfASecond()
    {
        var f = GameRig.Play();
        f.Frog.frogBody.GravityScale = 0f;
        f.Frog.StartStop();
        // The first brake and its 20 frames run before the count starts, so one-time costs stay
        // out of it.
        f.Frame(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var slowed = 0;
        for (var i = 0; i < 10; i++)
        {
            f.Frog.StartStop();
            // Twenty frames are a third of a second, longer than a brake, so time is back to
            // normal before the next one starts.
            for (var j = 0; j < 20; j++)
            {
                f.Frame();
                if (f.Runtime.Time.TimeScale == Frog.StopTimeScale)
                    slowed++;
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // A tenth of a real second at 60 frames a second: 5 or 6 slowed frames a brake.
        Assert.InRange(slowed, 50, 60);
    }

    [Fact]
    public void TheFirstAimOfALevelMakesNothing()
    {
        var f = GameRig.Play();
        // A second without input goes by first, so the measured frames hold the first aim but not
        // the start of the level.
        f.Frame(60);
        f.Input.Stick = new Vector2(1f, 0.5f);
        f.Input.Fire = true;

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frame(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(FrogState.Charge, f.Frog.state);
        Assert.Equal(2, f.Frog.Aiming.Line!.PositionCount);
        Assert.Equal(0, allocated);
    }
}
