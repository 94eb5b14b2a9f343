/*
 * Tests breakable blocks: how many hits they take, the short hit stop that slows time on a break,
 * and what a break does to a frog holding the block. The play rig adds the blocks while it is
 * being built, and most tests then call GetHit directly instead of ramming. GetHit changes the
 * block, the time scale and the frog at once, while the end of the hit stop needs frames to run.
 * ControlStyleTableTests supplies the steps that bring the frog into a given state.
 */
using System.Numerics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;
using Lashfrog.Game.Tests.Player;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class BreakableTests
{
    /// <summary>
    /// A block needs at least one hit: a maxHp of 0 or -2 behaves like 1 and breaks on the first.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2f, 2)]
    [InlineData(1f, 1)]
    [InlineData(0f, 1)]
    [InlineData(-2f, 1)]
    public void ABlockBreaksOnTheHitThatTakesItsLastHitPointAndNotBefore(float maxHp, int hitsToBreak)
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(10f, 0f), new Vector2(2f, 2f), maxHp));
        for (var hit = 1; hit < hitsToBreak; hit++)
        {
            block.GetHit();
            rig.Frame();
            Assert.False(block.IsBroken, $"broke on hit {hit}");
            Assert.True(block.collider2d!.Enabled);
            Assert.True(block.spriteRenderer!.Enabled);
        }
        block.GetHit();
        // No frame runs between the hit and these checks, so the break must be complete when
        // GetHit returns.
        Assert.True(block.IsBroken);
        Assert.False(block.collider2d!.Enabled);
        Assert.False(block.spriteRenderer!.Enabled);
        Assert.True(block.breakEffect!.IsPlaying);
        // The object stays in the scene.
        rig.Frame(10);
        Assert.False(block.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(24f, 2f)]  // break mode: one hit point less
    [InlineData(10f, 3f)]  // a bump takes nothing
    public void OnlyARamInBreakModeTakesAHitPoint(float speed, float hpLeft)
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(3f, 0f), new Vector2(1f, 3f), 3f));
        rig.Fling(new Vector2(speed, 0f));
        // Twenty frames cover the approach and the time after it, so the fast ram must also not
        // take a second point: 3 goes to 2 and stays there.
        rig.Frame(20);
        Assert.Equal(hpLeft, block.hp);
    }

    [Fact]
    public void TheHitStopHoldsTimeForATenthOfARealSecondThenSetsItToOneEvenInBulletTime()
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(10f, 0f), new Vector2(2f, 2f), 1f));
        // Bullet time comes first so that the two possible endings differ: restoring the earlier
        // scale would give 0.3, but the test expects 1.
        rig.Game.BulletTime(0.3f);
        block.GetHit();
        Assert.Equal(Breakable.HitStopScale, rig.Runtime.Time.TimeScale, 4);
        // The stop must outlast five frames and be over after seven. At 1/60 s a frame that is
        // 0.083 s and 0.117 s, on either side of a tenth of a second.
        rig.Frame(5);
        Assert.Equal(Breakable.HitStopScale, rig.Runtime.Time.TimeScale, 4);
        rig.Frame(2);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void APauseDuringTheHitStopStaysPaused()
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(10f, 0f), new Vector2(2f, 2f), 1f));
        block.GetHit();
        rig.Game.Pause();
        // Twenty frames go well past the end of the hit stop, which must not set the paused time
        // scale of 0 back to 1.
        rig.Frame(20);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(FrogState.Hold, false)]
    [InlineData(FrogState.Pull, true)]
    public void AFrogHoldingABlockThatBreaksLetsGoAndAPullStopsDead(FrogState holding, bool stops)
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(0f, 5.5f), new Vector2(12f, 1f), 1f));
        ControlStyleTableTests.BringTo(rig, holding);
        // Make sure that the tongue is on this very block; otherwise the break below would prove
        // nothing about a held one.
        Assert.Same(block.GameObject, rig.Frog.holdObj);
        rig.Frame(3);
        // Read right before the hit with no frame in between, so the velocity can be compared
        // exactly: a holding frog keeps it, a pulling one drops to zero.
        var before = rig.Frog.frogBody.Velocity;
        block.GetHit();
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Equal(stops ? Vector2.Zero : before, rig.Frog.frogBody.Velocity);
    }

    [Theory]
    [InlineData(FrogState.Charge)]
    [InlineData(FrogState.Die)]
    public void ABlockThatBreaksAfterTheFrogLetGoLeavesTheFrogAlone(FrogState later)
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r => block = r.Breakable(new Vector2(0f, 5.5f), new Vector2(12f, 1f), 1f));
        ControlStyleTableTests.BringTo(rig, FrogState.Pull);
        Assert.Same(block.GameObject, rig.Frog.holdObj);
        // After the release the block must have no hold on the frog any more. A break that still
        // acted on its former holder would throw the later state, Charge or Die, back to Idle.
        ControlStyleTableTests.Do(rig, ControlStyleTableTests.Act.Release);
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Null(rig.Frog.holdObj);
        if (later == FrogState.Charge)
            ControlStyleTableTests.BringTo(rig, FrogState.Charge);
        else
            rig.Frog.StartSequence(rig.Frog.Death());
        Assert.Equal(later, rig.Frog.state);
        block.GetHit();
        // Run a frame as well, in case the break reaches the frog only on the next update.
        rig.Frame();
        Assert.Equal(later, rig.Frog.state);
    }

    [Fact]
    public void ABlockDrawnAsAShapeHidesItsShape()
    {
        Breakable block = null!;
        var rig = GameRig.Play(populate: r =>
        {
            var obj = r.Block("Shaped", new Vector2(10f, 0f), new Vector2(2f, 2f));
            obj.AddComponent<SplineShape>();
            block = obj.AddComponent<Breakable>();
            block.maxHp = 1f;
        });
        // The block must have taken the shape itself as its renderer, since hiding works by
        // disabling whatever that field holds.
        Assert.IsType<SplineShape>(block.spriteRenderer);
        block.GetHit();
        Assert.False(block.spriteRenderer!.Enabled);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void BreakingBlocksAllocatesNothingAndEachHitStopEnds()
    {
        var blocks = new List<Breakable>();
        var rig = GameRig.Play(populate: r =>
        {
            for (var i = 0; i < 4; i++)
                blocks.Add(r.Breakable(new Vector2(10f + 3f * i, 0f), new Vector2(2f, 2f), 1f));
        });
        // The first break is a warm-up: one-time costs such as compiling methods on first use fall
        // outside the measurement.
        blocks[0].GetHit();
        rig.Frame(20);

        // The counter covers this thread only, so tests running in parallel do not disturb it. The
        // three remaining blocks are then broken one by one, each with twenty frames for its hit
        // stop to end, and the frames themselves must allocate nothing either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < blocks.Count; i++)
        {
            blocks[i].GetHit();
            rig.Frame(20);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(blocks, b => Assert.True(b.IsBroken));
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }
}
