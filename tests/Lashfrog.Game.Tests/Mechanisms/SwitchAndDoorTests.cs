/*
 * Checks doors and the switches wired to them. Hitting a switch shows its on state and opens its
 * door: the door's collider goes off at once, while its two drawn halves shrink by one step per
 * frame. Some tests fling the frog to check what counts as a hit; others call GetHit directly to
 * look at what follows from it. A frog hanging on the door or the switch has to let go in the same
 * call, so those tests check its state before another frame runs.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;
using Lashfrog.Game.Tests.Player;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class SwitchAndDoorTests
{
    [Fact]
    public void TheDoorSpansFromBaseToBaseWithHalvesMeetingPastTheMiddle()
    {
        Door door = null!;
        var rig = GameRig.Play(populate: r => door = r.Door(new Vector2(20f, 3f), rotation: 90f));
        // Turned 90 degrees its up axis points left: base 1 sits 10 to the left of base 0.
        var base1 = door.door_Base_1!.Transform.Position;
        // The base moves from x = 20 to x = 10 and keeps its y of 3, which shows that the span
        // follows the door's rotation.
        Assert.Equal(10f, base1.X, 3);
        Assert.Equal(3f, base1.Y, 3);
        // Each half is drawn 8.22 long on a span of 10, so both reach beyond the middle at 5 and
        // overlap.
        Assert.Equal(new Vector2(7.5f, 8.22f), door.renderer_Joint_0!.size);
        Assert.Equal(new Vector2(7.5f, 8.22f), door.renderer_Joint_1!.size);
        Assert.Equal(new Vector2(5.6f, 10f), door.doorCollider!.Size);
        // An offset of half the length puts the collider between the two bases, since the door's
        // own position is at base 0.
        Assert.Equal(new Vector2(0f, 5f), door.doorCollider.Offset);
        Assert.True(door.isClose);
    }

    [Theory]
    [InlineData(24f, true)]  // above the frog's break speed (16)
    [InlineData(10f, false)] // a bump, not a ram
    public void ASwitchOpensItsDoorOnlyWhenRammedInBreakMode(float speed, bool opens)
    {
        Door door = null!;
        Button button = null!;
        var rig = GameRig.Play(populate: r =>
        {
            door = r.Door(new Vector2(30f, -5f));
            button = r.Switch(new Vector2(3f, 0f), door);
        });
        rig.Fling(new Vector2(speed, 0f));
        // At its starting speed even the slow frog would cover 3.3 units in 20 frames, enough to
        // reach the switch at x = 3, so a shut door there means a weak hit and not a miss.
        rig.Frame(20);
        Assert.Equal(opens, button.isOn);
        Assert.Equal(!opens, door.isClose);
        Assert.Equal(!opens, door.doorCollider!.Enabled);
        Assert.Equal(opens, button.button_On!.ActiveSelf);
        Assert.Equal(!opens, button.button_Off!.ActiveSelf);
    }

    [Fact]
    public void RammingTheDoorItselfOrAnotherSwitchLeavesItShut()
    {
        Door door = null!;
        Door other = null!;
        var rig = GameRig.Play(populate: r =>
        {
            // The door stands across the frog's way at x = 3; a switch wired to another door waits behind it.
            door = r.Door(new Vector2(3f, -5f), width: 2.9f);
            other = r.Door(new Vector2(40f, -5f));
            r.Switch(new Vector2(-3f, 0f), other);
        });
        // 24 is above the break speed, so the door stays shut because it is not a switch, not
        // because the hit is weak.
        rig.Fling(new Vector2(24f, 0f));
        rig.Frame(20);
        Assert.True(door.isClose);
        Assert.True(door.doorCollider!.Enabled);
        Assert.True(rig.FrogPosition.X < 3f, $"the frog got through to {rig.FrogPosition}");
        rig.Fling(new Vector2(-24f, 0f));
        rig.Frame(30);
        // The ram to the left does open the other door. This proves that the switch was hit and
        // that it works only on the door it is wired to.
        Assert.False(other.isClose);
        Assert.True(door.isClose);
    }

    [Fact]
    public void ASecondHitOnASwitchDoesNothing()
    {
        Door door = null!;
        Button button = null!;
        var rig = GameRig.Play(populate: r =>
        {
            door = r.Door(new Vector2(30f, -5f));
            button = r.Switch(new Vector2(3f, 0f), door);
        });
        rig.Frame();
        button.GetHit();
        // Long enough for all 21 steps, so the door is fully open before the second hit.
        rig.Frame(30);
        Assert.Equal(0f, door.renderer_Joint_0!.size.Y);
        // Turned back on by hand as a marker: if the switch ran again, it would turn this off.
        button.button_Off!.SetActive(true);
        button.GetHit();
        rig.Frame();
        Assert.True(button.button_Off.ActiveSelf, "a second hit ran the switch again");
    }

    /// <summary>
    /// The steps are counted in frames, not in seconds: the twenty after the hit last 1 s at 20
    /// frames a second and about 0.14 s at 144.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 144f)]
    public void TheColliderGoesAtOnceAndTheHalvesShrinkTwentyOneFramesAtAnyFrameRate(float frameTime)
    {
        Door door = null!;
        Button button = null!;
        var rig = new GameRig(RigSetup.Play with
        {
            FrameTime = frameTime,
            Populate = r =>
            {
                door = r.Door(new Vector2(30f, -5f));
                button = r.Switch(new Vector2(3f, 0f), door);
            },
        }).Build();
        button.GetHit();
        Assert.False(door.doorCollider!.Enabled);
        Assert.False(door.isClose);
        // The first step comes with the hit, then one at the end of every frame.
        Assert.Equal(8.22f - Door.OpeningStep, door.renderer_Joint_0!.size.Y, 4);
        // One step came with the hit, so 19 frames make 20 and leave a sliver; the next frame
        // brings the 21st, which must end at exactly 0.
        rig.Frame(19);
        Assert.True(door.renderer_Joint_0.size.Y > 0f, "gone before the 21st step");
        rig.Frame();
        Assert.Equal(0f, door.renderer_Joint_0.size.Y);
        Assert.Equal(0f, door.renderer_Joint_1!.size.Y);
        Assert.Equal(7.5f, door.renderer_Joint_0.size.X);
    }

    [Fact]
    public void TheKeyKOpensEveryDoor()
    {
        Door a = null!;
        Door b = null!;
        var rig = GameRig.Play(populate: r =>
        {
            a = r.Door(new Vector2(30f, -5f));
            b = r.Door(new Vector2(-30f, -5f), rotation: 45f);
        });
        // A few frames without the key show that the doors do not open on their own.
        rig.Frame(3);
        Assert.True(a.isClose && b.isClose);
        rig.Input.Keys.Add(Key.K);
        rig.Frame();
        Assert.False(a.isClose);
        Assert.False(b.isClose);
        Assert.False(b.doorCollider!.Enabled);
    }

    [Theory]
    [InlineData(FrogState.Hold, false)]
    [InlineData(FrogState.Pull, true)]
    public void AFrogHoldingTheDoorLetsGoWhenItsSwitchIsHitAndAPullStopsDead(FrogState holding, bool stops)
    {
        Door door = null!;
        Button button = null!;
        var rig = GameRig.Play(populate: r =>
        {
            // Laid flat as a ceiling 5.5 above the frog: up axis to the right, 1 thick.
            door = r.Door(new Vector2(-5f, 5.5f), rotation: -90f, width: 2.9f);
            button = r.Switch(new Vector2(30f, 0f), door);
        });
        ControlStyleTableTests.BringTo(rig, holding);
        Assert.Equal(holding, rig.Frog.state);
        Assert.Same(door.GameObject, rig.Frog.holdObj);
        rig.Frame(3);
        var before = rig.Frog.frogBody.Velocity;
        // The frog has to be moving, or keeping its velocity and stopping dead would look the
        // same.
        Assert.True(before.Length() > 0.5f, $"the frog hangs still at {before}");
        // No frame runs between reading the velocity and this hit, so a frog that merely held on
        // must keep exactly the same value.
        button.GetHit();
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Null(rig.Frog.holdObj);
        if (stops)
            Assert.Equal(Vector2.Zero, rig.Frog.frogBody.Velocity);
        else
            Assert.Equal(before, rig.Frog.frogBody.Velocity);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void AFrogHoldingTheSwitchItselfLetsGo()
    {
        Button button = null!;
        // Here the switch itself is the ceiling, 8 wide at 5.5 above the origin, and its door
        // stands out of reach.
        var rig = GameRig.Play(populate: r => button = r.Switch(new Vector2(0f, 5.5f), r.Door(new Vector2(30f, -5f)), new Vector2(8f, 1f)));
        ControlStyleTableTests.BringTo(rig, FrogState.Hold);
        Assert.Same(button.GameObject, rig.Frog.holdObj);
        // Called directly, because the frog hangs from the switch and does not ram it.
        button.GetHit();
        Assert.Equal(FrogState.Idle, rig.Frog.state);
    }
}
