/*
 * Drives FrogAim without a frog: a direction comes in from a pointer or a stick, Cast sends a ray
 * along a given direction, and DrawLine shows the aim on a bound line renderer. The object keeps
 * state between calls, namely the direction, the last stick push and the last hit, so several
 * tests check what a later call keeps or overwrites.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Aiming;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The aim on its own: the direction from the pointer or a stick, the aim ray and the aim line.</summary>
public sealed class FrogAimTests
{
    /// <summary>
    /// Offsets up to one unit are kept, so 0.5 stays 0.5, and longer ones are cut to length 1: (3,
    /// 4) has length 5 and becomes (0.6, 0.8). A zero offset gives a zero direction.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, 7f, 0f, 1f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ThePointerAimsTowardsItselfAtMostAUnit(float dx, float dy, float x, float y)
    {
        var aim = new FrogAim();
        var frog = new Vector3(2f, -1f, 0f);
        // The pointer lies 5 deep in z to show that depth enters neither the direction nor the
        // offset. The offset keeps its full length where the direction is capped.
        aim.FollowPointer(frog + new Vector3(dx, dy, 5f), frog);
        Assert.Equal(x, aim.Direction.X, 4);
        Assert.Equal(y, aim.Direction.Y, 4);
        Assert.Equal(0f, aim.Direction.Z);
        Assert.Equal(new Vector3(dx, dy, 0f), aim.PointerOffset);
        Assert.Equal(dx != 0f || dy != 0f, aim.HasDirection);
    }

    [Fact]
    public void ACentredStickKeepsTheLastPushUntilTheAimIsCleared()
    {
        var aim = new FrogAim();
        aim.FollowStick(new Vector2(-0.3f, 0.4f));
        aim.FollowStick(Vector2.Zero);
        Assert.Equal(new Vector3(-0.3f, 0.4f, 0f), aim.Direction);
        Assert.Equal(aim.Direction, aim.StickVector);
        aim.Clear();
        Assert.False(aim.HasDirection);
        // Clear resets the direction but leaves the stick vector, so the two differ from here on.
        Assert.Equal(new Vector3(-0.3f, 0.4f, 0f), aim.StickVector);
    }

    [Fact]
    public void TheRayHitsWithinReachOnTheMaskAndNotWithoutADirection()
    {
        var runtime = new Runtime();
        var wall = runtime.CreateObject("Wall");
        wall.Layer = GameLayers.Slippery;
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(1f, 10f);
        runtime.Frame(1f / 60f);
        var aim = new FrogAim();
        var mask = LayerMask.Of(GameLayers.Default, GameLayers.Slippery);

        // The wall is centred at x 5 and 1 wide, so its near face is at 4.5: within a reach of 10,
        // beyond a reach of 4. The other misses come from a mask without the wall's layer and from
        // a zero direction.
        Assert.True(aim.Cast(runtime.Physics, Vector2.Zero, Vector3.UnitX, 10f, mask).HasHit);
        Assert.Equal(4.5f, aim.Hit.Point.X, 3);
        Assert.False(aim.Cast(runtime.Physics, Vector2.Zero, Vector3.UnitX, 4f, mask).HasHit);
        Assert.False(aim.Cast(runtime.Physics, Vector2.Zero, Vector3.UnitX, 10f, LayerMask.Of(GameLayers.Default)).HasHit);
        Assert.False(aim.Cast(runtime.Physics, Vector2.Zero, Vector3.Zero, 10f, mask).HasHit);
        // The first cast did hit, so this shows that a miss replaces the stored hit.
        Assert.False(aim.Hit.HasHit);
    }

    [Fact]
    public void TheLineRunsFromTheFrogToTheAimAndHides()
    {
        var runtime = new Runtime();
        var line = runtime.CreateObject("Frog").AddComponent<LineRenderer>();
        // Switched off first, so the next check proves that drawing also turns the line on.
        line.Enabled = false;
        var aim = new FrogAim();
        aim.Bind(line);
        aim.DrawLine(new Vector3(1f, 1f, 0f), new Vector3(4f, 5f, 0f));
        Assert.True(line.Enabled);
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(1f, 1f, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(4f, 5f, 0f), line.GetPosition(1));
        aim.ShowLine(false);
        Assert.False(line.Enabled);
        // An aim with no line bound must accept the call without throwing.
        new FrogAim().DrawLine(Vector3.Zero, Vector3.One);
    }
}
