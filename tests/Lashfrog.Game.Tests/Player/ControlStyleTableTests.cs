/*
 * Plays button and stick input on a frog in a GameRig and checks the state it reaches, and for
 * some moves its velocity, gravity, springs or time scale. The table test builds a world, uses
 * BringTo to reach the starting state, applies one Act through Do and compares the next state.
 * BringTo gets to later states by going through earlier ones with the same Do inputs, so a broken
 * early transition also fails rows that start further on. The input object keeps its stick and
 * button between calls, so each step starts from what the last one left.
 */
using System.Numerics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>
/// The four control styles as tables: from a state, one input, the next state. Each row plays real input on the
/// shipped frog in a small world: open air, a ceiling above, or an ice (slippery) ceiling above.
/// </summary>
public sealed class ControlStyleTableTests
{
    /// <summary>
    /// Public, like Act, because the public theory method takes it as a parameter. Ceiling and Ice
    /// share one geometry and differ only in layer, so different results for them come from the
    /// surface.
    /// </summary>
    public enum World { Open, Ceiling, Ice }

    /// <summary>
    /// The inputs a row can apply. Press and Release move only the button and keep the stick where
    /// it was, while the Hold and Tap acts set both, so the act chosen decides whether an earlier
    /// aim survives.
    /// </summary>
    public enum Act
    {
        HoldWithStick,
        TapWithoutDirection,
        Release,
        Press,
        HoldWithoutStick,
        HoldWithStickSideways,
        WaitPastMissDelay,
    }

    /// <summary>
    /// Columns are style, world, starting state, act and expected state. For example, Simplified,
    /// Ceiling, Charge, Release, Hold means: charge with the stick up, let go, and the tongue
    /// sticks to the ceiling; the same row on Ice or in the open ends in Shoot.
    /// </summary>
    public static TheoryData<FrogControlStyle, World, FrogState, Act, FrogState> Rows => new()
    {
        // Classical: never aims, so its tongue never sticks by aim; hold to pull.
        { FrogControlStyle.Classical, World.Open, FrogState.Idle, Act.HoldWithStick, FrogState.Charge },
        { FrogControlStyle.Classical, World.Open, FrogState.Idle, Act.TapWithoutDirection, FrogState.Idle },
        { FrogControlStyle.Classical, World.Ceiling, FrogState.Charge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.Classical, World.Ceiling, FrogState.Hold, Act.HoldWithoutStick, FrogState.Pull },
        { FrogControlStyle.Classical, World.Ceiling, FrogState.Pull, Act.Release, FrogState.Idle },
        { FrogControlStyle.Classical, World.Open, FrogState.Stun, Act.Release, FrogState.Stun },
        { FrogControlStyle.Classical, World.Open, FrogState.Cannon, Act.Press, FrogState.Cannon_Aim },
        { FrogControlStyle.Classical, World.Open, FrogState.Cannon_Aim, Act.Release, FrogState.Idle },

        // Simplified: aimed shots; a stuck tongue plus a pushed stick is retract-and-aim.
        { FrogControlStyle.Simplified, World.Open, FrogState.Idle, Act.HoldWithStick, FrogState.Charge },
        { FrogControlStyle.Simplified, World.Ceiling, FrogState.Charge, Act.Release, FrogState.Hold },
        { FrogControlStyle.Simplified, World.Ice, FrogState.Charge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.Simplified, World.Open, FrogState.Charge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.Simplified, World.Ceiling, FrogState.Hold, Act.HoldWithoutStick, FrogState.Hold },
        { FrogControlStyle.Simplified, World.Ceiling, FrogState.Hold, Act.HoldWithStickSideways, FrogState.SubCharge },
        { FrogControlStyle.Simplified, World.Ceiling, FrogState.SubCharge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.Simplified, World.Ceiling, FrogState.Hold, Act.TapWithoutDirection, FrogState.Idle },
        { FrogControlStyle.Simplified, World.Open, FrogState.Cannon, Act.Press, FrogState.Cannon_Aim },
        { FrogControlStyle.Simplified, World.Open, FrogState.Cannon_Aim, Act.Release, FrogState.Idle },

        // NewClassical: shoot on release, hang, press to pull, release to let go.
        { FrogControlStyle.NewClassical, World.Open, FrogState.Idle, Act.HoldWithStick, FrogState.Charge },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Idle, Act.TapWithoutDirection, FrogState.Idle },
        { FrogControlStyle.NewClassical, World.Ceiling, FrogState.Charge, Act.Release, FrogState.Hold },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Charge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.NewClassical, World.Ice, FrogState.Charge, Act.Release, FrogState.Shoot },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Shoot, Act.WaitPastMissDelay, FrogState.Idle },
        { FrogControlStyle.NewClassical, World.Ceiling, FrogState.Hold, Act.Press, FrogState.Pull },
        { FrogControlStyle.NewClassical, World.Ceiling, FrogState.Pull, Act.Release, FrogState.Idle },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Stun, Act.Release, FrogState.Idle },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Cannon, Act.Press, FrogState.Cannon_Aim },
        { FrogControlStyle.NewClassical, World.Open, FrogState.Cannon_Aim, Act.Release, FrogState.Idle },

        // Dash: a charged release throws the frog; no tongue.
        { FrogControlStyle.Dash, World.Open, FrogState.Idle, Act.HoldWithStick, FrogState.Charge },
        { FrogControlStyle.Dash, World.Ceiling, FrogState.Charge, Act.Release, FrogState.Idle },
        { FrogControlStyle.Dash, World.Open, FrogState.Cannon, Act.Press, FrogState.Cannon_Aim },
        { FrogControlStyle.Dash, World.Open, FrogState.Cannon_Aim, Act.Release, FrogState.Idle },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void StateInputNextState(FrogControlStyle style, World world, FrogState from, Act act, FrogState expected)
    {
        var f = GameRig.Play(style, fx => Build(fx, world));
        BringTo(f, from);
        // Checked before the act, so a setup that went astray fails here and is not taken for a
        // wrong transition.
        Assert.Equal(from, f.Frog.state);
        Do(f, act);
        Assert.Equal(expected, f.Frog.state);
        // A row also fails when the right state is reached but something logged an error on the
        // way.
        Assert.Empty(f.Runtime.Log.Errors);
    }

    [Fact]
    public void ATapWithoutDirectionBrakesInMidAirForATenthOfARealSecond()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical);
        // The frog falls for 20 frames first, so the brake has a real speed to take away; the next
        // check confirms that it was falling.
        f.Frame(20);
        Assert.True(f.Frog.frogBody.Velocity.Y < -1f);
        Do(f, Act.TapWithoutDirection);
        Assert.Equal(Lashfrog.Game.Player.Frog.StopTimeScale, f.Runtime.Time.TimeScale);
        Assert.True(f.Frog.frogBody.Velocity.Length() < 0.2f, $"speed {f.Frog.frogBody.Velocity}");
        // Six frames are the tenth of a second at 60 frames a second. They are counted in real
        // frames, because game time itself is slowed by StopTimeScale meanwhile.
        f.Frame(6);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void PressingWithoutDirectionThenMovingTheStickChargesInThatFrame()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical);
        f.Input.Fire = true;
        // Holding the button with a centred stick must not charge. The later push to (0.3, 0.4),
        // only half of full deflection, then has to start the charge with no new press.
        f.Frame(3);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        f.Input.Stick = new Vector2(0.3f, 0.4f);
        f.Frame();
        Assert.Equal(FrogState.Charge, f.Frog.state);
    }

    [Fact]
    public void ACentredStickKeepsTheLastAimUntilIdle()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical);
        f.Input.Stick = new Vector2(-0.6f, 0.8f);
        f.Input.Fire = true;
        f.Frame(2);
        f.Input.Stick = Vector2.Zero;
        // The button stays down while the stick is centred, so the frog is still charging and must
        // keep (-0.6, 0.8); only the explicit Idle call resets the direction to zero.
        f.Frame(2);
        Assert.Equal(new Vector3(-0.6f, 0.8f, 0f), f.Frog.direction);
        f.Frog.Idle();
        Assert.Equal(Vector3.Zero, f.Frog.direction);
    }

    [Fact]
    public void TheDashThrowsAtDashTimesForceAlongTheStickAndIdlesAfterAFifthOfASecond()
    {
        var f = GameRig.Play(FrogControlStyle.Dash);
        f.Input.Stick = new Vector2(1f, 0f);
        f.Input.Fire = true;
        f.Frame(2);
        // Set just before the release, so the throw starts from a known force and not from
        // whatever two frames of charging built up.
        f.Frog.force = 1000f;
        f.Input.Fire = false;
        f.Frame();
        // Precision 0 compares after rounding to whole numbers, so a small loss of speed within
        // the frame is accepted.
        Assert.Equal(24f, f.Frog.frogBody.Velocity.X, 0);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        f.Frog.state = FrogState.Charge; // a charge begun within the dash is cancelled by its closing Idle
        // A quarter of a second runs past the fifth after which the dash closes. That closing Idle
        // must also bring the force back to its minimum.
        f.Seconds(0.25f);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        Assert.Equal(f.Frog.minForce, f.Frog.force);
    }

    [Fact]
    public void PullingTurnsGravityOffAndReleasingRestoresItBeforeLettingGo()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx => Build(fx, World.Ceiling));
        BringTo(f, FrogState.Hold);
        Do(f, Act.Press);
        // Gravity scale and the flow buff are switched together: off and on while pulling, then
        // back on release. The restored value is read from the frog, so the test holds for any
        // authored gravity.
        Assert.Equal(0f, f.Frog.frogBody.GravityScale);
        Assert.True(f.Frog.buff_Flow!.isFlowing);
        Do(f, Act.Release);
        Assert.Equal(f.Frog.gravityScale, f.Frog.frogBody.GravityScale);
        Assert.False(f.Frog.buff_Flow.isFlowing);
    }

    [Fact]
    public void ThePullTightensOnceWhenItComesWithinFrogRange()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx => Build(fx, World.Ceiling));
        BringTo(f, FrogState.Pull);
        Assert.Equal(f.Frog.pullForce, f.Frog.springJoints[0].Frequency);
        // Runs frame by frame to stop close to the moment of tightening, and gives up after 120
        // frames so that a pull which never arrives fails with a message and does not hang.
        for (var i = 0; i < 120 && !f.Frog.pull_CloseToApex; i++)
            f.Frame();
        Assert.True(f.Frog.pull_CloseToApex, "the pull never came near the tip");
        Assert.True(f.Frog.DistanceToApex < f.Frog.frogRange + 0.5f);
        Assert.All(f.Frog.springJoints, s => Assert.Equal(2f * f.Frog.pullForce, s.Frequency));
        var tightened = 2f * f.Frog.pullForce;
        // With pullForce at 0.5, setting the springs again would give 2 × 0.5 = 1, so an unchanged
        // frequency shows that the tightening ran only once.
        f.Frog.pullForce = 0.5f; // a second near approach must not set the springs again
        f.Frame(5);
        Assert.All(f.Frog.springJoints, s => Assert.Equal(tightened, s.Frequency));
    }

    [Fact]
    public void InACannonTheStickAimsItAndTheReleaseFires()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical);
        // Placed away from the origin, so the position check proves that entering the cannon moved
        // the frog there.
        var cannon = new FakeCannon(f.Frog, new Vector3(2f, 3f, 0f));
        f.Frog.InToCannon(cannon);
        Assert.Equal(new Vector2(2f, 3f), f.FrogPosition);
        Do(f, Act.Press);
        Assert.Equal(FrogState.Cannon_Aim, f.Frog.state);
        f.Input.Stick = new Vector2(0f, 1f);
        f.Frame();
        Assert.Equal(new Vector3(0f, 1f, 0f), cannon.LastAim);
        Do(f, Act.Release);
        // The fake counts its shots, so this catches a release that fires twice as well as one
        // that does not fire.
        Assert.Equal(1, cannon.Shots);
    }

    /// <summary>
    /// Both blocks are centred at y 5.5 and 1 high, so their underside is at y 5, and they reach
    /// from x -15 to 15. Open adds nothing.
    /// </summary>
    internal static void Build(GameRig f, World world)
    {
        switch (world)
        {
            case World.Ceiling:
                f.Block("Ceiling", new Vector2(0f, 5.5f), new Vector2(30f, 1f));
                break;
            case World.Ice:
                f.Block("Ice", new Vector2(0f, 5.5f), new Vector2(30f, 1f), GameLayers.Slippery);
                break;
        }
    }

    /// <summary>
    /// Expects a freshly built rig with an idle frog and does not check that it arrives; callers
    /// assert the state themselves. SubCharge, for example, runs Charge, then Release to reach
    /// Hold, then the sideways stick. Input is left as the last step set it: button down after
    /// Charge, Pull and SubCharge, up after Shoot and Hold.
    /// </summary>
    internal static void BringTo(GameRig f, FrogState state)
    {
        switch (state)
        {
            case FrogState.Idle:
                break;
            case FrogState.Charge:
                f.Input.Stick = new Vector2(0f, 1f);
                f.Input.Fire = true;
                f.Frame(3);
                break;
            case FrogState.Shoot:
                BringTo(f, FrogState.Charge);
                Do(f, Act.Release);
                break;
            case FrogState.Hold:
                BringTo(f, FrogState.Charge);
                if (f.Frog.controlStyle == FrogControlStyle.Classical)
                    f.Frog.Aim(f.Frog.direction); // Classical never aims by itself; aim for it to reach a hold
                Do(f, Act.Release);
                break;
            case FrogState.Pull:
                BringTo(f, FrogState.Hold);
                Do(f, Act.Press);
                break;
            case FrogState.SubCharge:
                BringTo(f, FrogState.Hold);
                Do(f, Act.HoldWithStickSideways);
                break;
            case FrogState.Stun:
                f.Frog.Stun(5f);
                // The button is held during the stun so that a following Release is a real letting
                // go, which NewClassical answers with Idle and Classical ignores.
                f.Input.Fire = true;
                f.Frame();
                break;
            case FrogState.Cannon:
                f.Frog.InToCannon(new FakeCannon(f.Frog, Vector3.Zero));
                break;
            case FrogState.Cannon_Aim:
                BringTo(f, FrogState.Cannon);
                Do(f, Act.Press);
                break;
        }
    }

    /// <summary>
    /// Sets the input before advancing, so the frame already sees it. A tap needs two frames, one
    /// with the button down and one with it up; merging them would hide the press.
    /// </summary>
    internal static void Do(GameRig f, Act act)
    {
        switch (act)
        {
            case Act.HoldWithStick:
                f.Input.Stick = new Vector2(0f, 1f);
                f.Input.Fire = true;
                f.Frame();
                break;
            case Act.TapWithoutDirection:
                f.Input.Stick = Vector2.Zero;
                f.Input.Fire = true;
                f.Frame();
                f.Input.Fire = false;
                f.Frame();
                break;
            case Act.Release:
                f.Input.Fire = false;
                f.Frame();
                break;
            case Act.Press:
                f.Input.Fire = true;
                f.Frame();
                break;
            case Act.HoldWithoutStick:
                f.Input.Stick = Vector2.Zero;
                f.Input.Fire = true;
                f.Frame();
                break;
            case Act.HoldWithStickSideways:
                f.Input.Stick = new Vector2(1f, 0f);
                f.Input.Fire = true;
                f.Frame();
                break;
            case Act.WaitPastMissDelay:
                // No input changes here: the missed shot has to return to Idle by itself within
                // these frames.
                f.Frame(12);
                break;
        }
    }
}
