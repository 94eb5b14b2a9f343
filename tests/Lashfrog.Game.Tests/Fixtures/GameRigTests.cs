/*
 * Checks that the worlds GameRig builds hold what tests expect of them. Each test builds its own
 * rig from a different starting point, then reads the frog, its body, the stage or the clock,
 * running frames first where a fall or a float has to show. No rig is shared, so no test depends
 * on another.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>The rig's worlds behave as the game's: the shipped frog in the whole flow, and each preset's stand-ins.</summary>
public sealed class GameRigTests
{
    [Fact]
    public void TheShippedFrogInTheWholeFlowIsBornAtTheLevelsStartAndFallsFree()
    {
        // Menus brings a marker frog, which has no Frog component, so the template is asked for
        // here to make rig.Frog usable.
        var rig = GameRig.Started(RigSetup.Menus with { Frog = RigFrog.Template });
        Assert.Equal(FrogState.Disapper, rig.Frog.state);
        rig.PlayLevel(1);
        rig.FramesUntil(() => rig.Frog.state == FrogState.Idle, limit: 120);
        var born = rig.FrogPosition;
        Assert.Equal(GameRig.StartOfLevel1.X, born.X, 2);
        Assert.Equal(RigidBodyType.Dynamic, rig.FrogBody.BodyType);
        rig.Seconds(0.5f);
        Assert.True(rig.FrogPosition.Y < born.Y - 0.5f, "the frog did not fall");
        Assert.Equal(GamePlay.Stage.Game, rig.Game.stage);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void APlayRigHasTheFrogFreeInPlayAtTheChosenStyle()
    {
        var rig = GameRig.Play(FrogControlStyle.Dash);
        Assert.Equal(FrogControlStyle.Dash, rig.Frog.controlStyle);
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Equal(GamePlay.Stage.Game, rig.Game.stage);
        Assert.Equal(RigidBodyType.Dynamic, rig.FrogBody.BodyType);
    }

    [Fact]
    public void AZoneRigsFrogFloatsAtTheDefaultPhysicsStep()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(2f, 3f, 0f);
        // Ten frames of 0.02 s make 0.2 s of game time, and the exact position check fails on the
        // slightest fall.
        rig.Frame(10);
        Assert.Equal(new Vector2(2f, 3f), rig.FrogPosition);
        Assert.Equal(10 * 0.02f, rig.Runtime.Time.Time, 4);
        Assert.Equal(1, rig.Game.currentLevel);
    }

    [Fact]
    public void AStandInFrogHasNoFrogComponent()
    {
        var rig = GameRig.Following(Vector3.Zero, new Vector3(0f, 0f, -10f));
        // The getter runs inside the lambda, so its exception reaches Assert.Throws instead of
        // ending the test.
        Assert.Throws<InvalidOperationException>(() => rig.Frog);
        Assert.Throws<InvalidOperationException>(() => rig.FrogBody);
    }
}
