using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Practice;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

public sealed class FrogRulesTests
{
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

    [Theory]
    [InlineData(1f, 0f, -90f, 1f)]
    [InlineData(-1f, 0f, 90f, 1f)]
    [InlineData(-1f, -1f, -44.9967f, -1f)]
    public void FaceToTurnsAndMirrorsTheFrog(float x, float y, float rotation, float scaleX)
    {
        var f = new FrogFixture();
        f.Frog.FaceTO(new Vector3(x, y, 0f));
        Assert.Equal(rotation, f.Frog.Transform.Rotation, 3);
        Assert.Equal(scaleX, f.Frog.Transform.LocalScale.X);
        f.Frog.FaceTO(Vector3.Zero);
        Assert.Equal(rotation, f.Frog.Transform.Rotation, 3);
        Assert.Equal(scaleX, f.Frog.Transform.LocalScale.X);
    }

    [Fact]
    public void ChargingWhileTimeStandsStillAddsNothing()
    {
        var f = new FrogFixture();
        f.Frog.Charge();
        f.Runtime.Time.TimeScale = 0f;
        var before = f.Frog.force;
        f.Step(10);
        Assert.Equal(before, f.Frog.force);
        Assert.False(float.IsNaN(f.Frog.force));
    }

    [Fact]
    public void TheBrakeAtRestLeavesNoNaN()
    {
        var f = new FrogFixture();
        f.Frog.frogBody.Velocity = Vector2.Zero;
        f.Frog.StartStop();
        Assert.Equal(0f, f.Frog.Transform.Rotation);
        f.Step(10);
        Assert.False(float.IsNaN(f.FrogPosition.X));
    }

    [Fact]
    public void AStunIgnoresItsTime()
    {
        var a = new FrogFixture();
        var b = new FrogFixture();
        a.Frog.Stun(5f);
        b.Frog.Stun(0f);
        Assert.Equal(FrogState.Stun, a.Frog.state);
        Assert.Equal(a.Frog.state, b.Frog.state);
    }

    [Fact]
    public void EnteringACannonWithTheButtonHeldSaysHaha()
    {
        var f = new FrogFixture();
        f.Input.Fire = true;
        f.Step();
        f.Frog.InToCannon(new FakeCannon(f.Frog, Vector3.Zero));
        Assert.Contains(f.Runtime.Log.Lines, l => l.Message == "haha");
    }

    [Fact]
    public void ASecondFrogRemovesItself()
    {
        var f = new FrogFixture();
        var second = f.Runtime.Clone(f.Runtime.Templates.Get("templates/frog.json")!);
        f.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Frog, Lashfrog.Game.Player.Frog.TheFrog(f.Runtime));
    }

    [Fact]
    public void ThePointerAimsAtMostAUnitAndRightClickBrakes()
    {
        var f = new FrogFixture();
        var setting = f.Runtime.CreateObject("Setting").AddComponent<Lashfrog.Game.Menus.Setting>();
        setting.joyType = Lashfrog.Game.Menus.Setting.JoyType.Mouse;
        f.Frog.setting = setting;
        f.Input.PointerWorld = f.FrogPosition + new Vector2(0.5f, 0f);
        f.Step();
        Assert.Equal(0.5f, f.Frog.direction.Length(), 3);
        f.Input.PointerWorld = f.FrogPosition + new Vector2(0f, 7f);
        f.Step();
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Frog.direction);
        f.Input.AltFire = true;
        f.Step();
        f.Input.AltFire = false;
        f.Step();
        Assert.Equal(Lashfrog.Game.Player.Frog.StopTimeScale, f.Runtime.Time.TimeScale);
        Assert.Equal(FrogState.Idle, f.Frog.state);
    }
}
