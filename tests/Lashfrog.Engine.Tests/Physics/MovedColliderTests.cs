/*
 * Checks that a trigger without a body of its own follows its Transform when code moves it, and
 * keeps hold of a body it finds at the new place. A body waits at x = 100 while the zone jumps
 * there from the origin, and an ExitCounter on the zone counts the exits before and after the body
 * is shot out.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class MovedColliderTests
{
    private sealed class ExitCounter : Component
    {
        public int exits;
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }

    /// <summary>A body-less trigger moved (and maybe resized in the same frame) sees a body at its new place.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TriggerMovedAndResizedByCodeReportsAtItsNewPlace(bool resize, bool awake)
    {
        var s = new PhysicsScene();
        var body = s.Body("B", new Vector2(100f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.2f);
        var zone = s.Object("Zone", Vector2.Zero);
        var box = PhysicsScene.Box(zone, new Vector2(4f, 4f), trigger: true);
        var counter = zone.AddComponent<ExitCounter>();
        s.Steps(2);
        zone.Transform.Position = new Vector3(100f, 0f, 0f);
        if (resize)
        {
            box.Size = new Vector2(10f, 10f);
            box.Offset = new Vector2(0f, 1f);
        }
        // Covers a body that moves, though by only 0.001 in 5 steps, and one left standing still.
        if (awake)
            body.Velocity = new Vector2(0f, 0.01f);
        s.Steps(5);
        Assert.Equal(0, counter.exits);
        body.Velocity = new Vector2(0f, 50f);
        // At 50 m/s the body covers 1 per step. The plain box ends 2 above it and the resized one
        // 5 + 1 = 6, so 10 and 20 steps are ample. One exit also proves that the zone had found
        // the body.
        s.Steps(resize ? 20 : 10);
        Assert.Equal(1, counter.exits);
    }
}
