/*
 * Covers two independent parts of play: the box that bounds a level, and the flow buff that
 * suspends the frog's gravity. The bounds tests use WithBounds, which sets up a camera scope and
 * derives the box from it, then move the frog or loose bodies far outside and look at what becomes
 * of them. The buff tests use a plain rig and check how remaining time, the flowing flag and the
 * gravity scale relate.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

public sealed class BoundsAndBuffTests
{
    /// <summary>
    /// Returns a rig in play whose camera scope spans 0 to 100 across and 0 to 50 up. The scope
    /// variable is filled by the set-up callback, hence the null-forgiving return.
    /// </summary>
    private static (GameRig Fixture, FrogScope Scope) WithBounds()
    {
        FrogScope? scope = null;
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx =>
        {
            var cameraScope = fx.Runtime.CreateObject(GameNames.CameraScope);
            cameraScope.Transform.Position = new Vector3(50f, 25f, 0f);
            cameraScope.Transform.LocalScale = new Vector3(100f, 50f, 1f);
            // The level set-up gives the camera its scope before the bounds start.
            fx.CameraF.GetScope();
            var bounds = fx.Runtime.CreateObject("FrogScope");
            bounds.AddComponent<BoxCollider>().IsTrigger = true;
            scope = bounds.AddComponent<FrogScope>();
        });
        return (f, scope!);
    }

    [Fact]
    public void TheBoxLiesAroundTheCameraScopeWithItsMargins()
    {
        var (f, scope) = WithBounds();
        Assert.True(scope.haveAScope);
        // Margins on the camera's area are 21 at both sides, 42 below and 80 above: 0 - 21, 100 +
        // 21, 0 - 42 and 50 + 80. The size follows as 142 by 172.
        Assert.Equal((-21f, 121f, -42f, 130f), (scope.min_x, scope.max_x, scope.min_y, scope.max_y));
        Assert.Equal(new Vector2(142f, 172f), scope.boxCollider!.Size);
        Assert.Equal(new Vector2(0f, 22f), scope.boxCollider.Offset);
        Assert.Equal(new Vector3(50f, 25f, 0f), scope.Transform.Position);
        Assert.Empty(f.Runtime.Log.Errors);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void LeavingTheBoxKillsTheFrogOnlyAfterTheFirstSecond(float after, bool dies)
    {
        var (f, _) = WithBounds();
        // Puts the frog inside the box first, so that the later jump counts as leaving it.
        f.Frog.MoveTo(new Vector3(50f, 25f, 0f));
        f.Frame(3);
        // Subtracts the three frames already run, so the jump comes the given time after the test
        // begins: 0.5 is within the first second and 1.5 is past it.
        f.Seconds(after - 3 * GameRig.Dt);
        f.Frog.MoveTo(new Vector3(300f, 25f, 0f));
        f.Frame(3);
        Assert.Equal(dies, f.Frog.state == FrogState.Die);
    }

    [Fact]
    public void AFrogCapturedByTheEndGateDoesNotDieLeavingTheBox()
    {
        var (f, _) = WithBounds();
        f.Frog.MoveTo(new Vector3(50f, 25f, 0f));
        // Waits out the first second, so that the captured state is what spares the frog and not
        // the early grace.
        f.Seconds(1.5f);
        f.Frog.Disapper();
        f.Frog.MoveTo(new Vector3(300f, 25f, 0f));
        f.Frame(3);
        Assert.Equal(FrogState.Disapper, f.Frog.state);
    }

    [Fact]
    public void ALooseObjectLeavingTheBoxIsSwitchedOffNotDestroyed()
    {
        var (f, _) = WithBounds();
        var crate = f.Block("Crate", new Vector2(50f, 25f), Vector2.One, GameLayers.Loose);
        crate.AddComponent<RigidBody>();
        var other = f.Block("Ball", new Vector2(52f, 25f), Vector2.One);
        other.AddComponent<RigidBody>();
        f.Seconds(1.2f);
        // Both bodies are thrown well past the right edge at 121. The layer is what separates
        // them: the crate is on Loose and gets switched off, while the ball is left active.
        crate.GetComponent<RigidBody>()!.Position = new Vector2(400f, 0f);
        other.GetComponent<RigidBody>()!.Position = new Vector2(400f, 50f);
        f.Frame(3);
        Assert.False(crate.ActiveSelf);
        Assert.False(crate.IsDestroyed);
        Assert.True(other.ActiveSelf);
    }

    /// <summary>
    /// The result is the larger of the two times, not their sum: 0.8 left with 1.0 asked gives 1.0,
    /// not 1.8.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, 0.8f)]
    [InlineData(0.8f, 1.0f, 1.0f)]
    public void GetBuffKeepsTheLongerTime(float left, float asked, float expected)
    {
        var f = GameRig.Play();
        var buff = f.Frog.buff_Flow!;
        buff.time = left;
        buff.GetBuff(asked);
        Assert.Equal(expected, buff.time);
        Assert.True(buff.isFlowing);
        Assert.Equal(0f, f.Frog.frogBody.GravityScale);
    }

    [Fact]
    public void ALostBuffKeepsItsTimeAndRunsItOutInPhysicsSteps()
    {
        var f = GameRig.Play();
        var buff = f.Frog.buff_Flow!;
        // Losing the buff stops the flow but keeps the 0.4 seconds, so the request for 0.3 below
        // resumes with 0.4.
        buff.time = 0.4f;
        buff.LoseBuff();
        buff.GetBuff(0.3f);
        var steps = 0;
        var start = f.Runtime.Time.FixedStepCount;
        // The cap makes a buff that does not end fail the checks below instead of hanging the run.
        while (buff.isFlowing && steps < 1000)
        {
            f.Frame();
            steps++;
        }
        // 0.4 seconds take about 20 physics steps of 0.02, whereas the requested 0.3 would take
        // about 15. Steps are counted, not frames, because the buff runs down in physics time.
        Assert.InRange(f.Runtime.Time.FixedStepCount - start, 19, 21);
        Assert.Equal(0f, buff.time);
        Assert.Equal(buff.gravityScale, f.Frog.frogBody.GravityScale);
    }

    [Fact]
    public void IdleRestoresGravityWithoutEndingARunningBuff()
    {
        var f = GameRig.Play();
        f.Frog.buff_Flow!.GetBuff(0.5f);
        // Idle writes the gravity scale directly and leaves the buff alone, so for a while the
        // flag says flowing although gravity is back. Code that needs to know about the buff must
        // read the flag, not the gravity.
        f.Frog.Idle();
        Assert.Equal(f.Frog.gravityScale, f.Frog.frogBody.GravityScale);
        Assert.True(f.Frog.buff_Flow.isFlowing);
    }
}
