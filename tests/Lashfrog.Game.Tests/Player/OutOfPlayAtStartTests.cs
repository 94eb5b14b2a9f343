/*
 * Runs the shipped game from its first scene and follows one frog across a scene change. At the
 * home screen it must stay static, unseen and without its collider; loading Playground then leads
 * to a birth that makes it Idle, dynamic and solid at the start point. The same frog object is
 * checked before and after, so it has to outlive the change.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The shipped start-up scene: the frog waits out of play behind the home screen until it is born.</summary>
public sealed class OutOfPlayAtStartTests
{
    [Fact]
    public void AtTheHomeScreenTheFrogStaysPutAndHiddenUntilItsFirstBirth()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = GameRig.ContentFolder,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        runtime.Scenes.LoadFirstScene();
        runtime.Frame(GameRig.Dt);
        var frog = Lashfrog.Game.Player.Frog.TheFrog(runtime)!;
        // Compared exactly after 120 more frames, so even a small drift from gravity would show.
        var authored = frog.frogBody.Position;
        for (var i = 0; i < 120; i++)
            runtime.Frame(GameRig.Dt);

        Assert.Equal(GamePlay.Stage.Home, runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!.stage);
        Assert.Equal(FrogState.Disapper, frog.state);
        Assert.Equal(authored, frog.frogBody.Position);
        Assert.Equal(RigidBodyType.Static, frog.frogBody.BodyType);
        Assert.False(frog.spriteRenderer!.Enabled);
        Assert.False(frog.bodyCollider!.Enabled);

        // The practice scene's birth brings it into play as usual.
        runtime.Scenes.LoadScene("Playground");
        // The loop stops at the first Idle frame, before the frog can fall far, which is why 0.1
        // is enough below. A birth that never ends runs out after 90 frames and fails on the
        // state.
        for (var i = 0; i < 90 && frog.state != FrogState.Idle; i++)
            runtime.Frame(GameRig.Dt);
        var start = runtime.Find(GameNames.StartPoint)!.Transform.Position;
        Assert.Equal(FrogState.Idle, frog.state);
        Assert.Equal(RigidBodyType.Dynamic, frog.frogBody.BodyType);
        Assert.True(frog.spriteRenderer.Enabled);
        Assert.True(frog.bodyCollider.Enabled);
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), frog.frogBody.Position) < 0.1f, $"frog at {frog.frogBody.Position}");
        Assert.Empty(runtime.Log.Errors);
    }
}
