/*
 * Checks the shape of shake and punch tweens: how far they swing, in which direction, and that
 * they give the value back where they found it. Most tests start a tween on a local variable
 * through a getter and a setter, run frames until it stops playing, and collect the extremes on
 * the way. Upper limits prove that it stays in bounds, and lower limits prove that it moved at
 * all. Others cover seeding, overlap, early completion and a child under a transformed parent.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Engine.Tests.Tweens;

public sealed class ShakeAndPunchTests
{
    private const float Dt = 1f / 60;
    /// <summary>
    /// Different from zero on each axis, so a tween that ended at zero instead of at its starting
    /// value would be caught.
    /// </summary>
    private static readonly Vector3 Start = new(3f, -2f, 5f);

    [Theory]
    // duration, strength, vibrato, randomness, fade out, ignore z
    [InlineData(0.8f, 0.5f, 0.5f, 0f, 30, 90f, true, true)]
    [InlineData(2f, 0.5f, 0.5f, 0.5f, 10, 90f, true, false)]
    [InlineData(0.5f, 2f, 0.25f, 1f, 90, 180f, false, false)]
    [InlineData(0.2f, 0.4f, 0.4f, 0f, 90, 0f, true, true)]
    public void ShakeStaysWithinStrengthAndEndsExactlyAtTheStart(float duration, float sx, float sy, float sz, int vibrato,
        float randomness, bool fadeOut, bool ignoreZ)
    {
        var rt = new Runtime();
        var value = Start;
        var strength = new Vector3(sx, sy, sz);
        // The tween reads and writes the local through these two lambdas, so the loop below sees
        // the shaken value right after each frame.
        var tween = rt.Tweens.Shake(() => value, v => value = v, duration, strength, vibrato, randomness, fadeOut, ignoreZ);

        var largest = Vector3.Zero;
        while (tween.IsPlaying)
        {
            rt.Frame(Dt);
            var offset = Vector3.Abs(value - Start);
            // The limit holds for each axis by itself: with strength (2, 0.25, 1) a swing of 0.3
            // on Y fails even though X may reach 2.
            Assert.True(offset.X <= sx + 1e-5f && offset.Y <= sy + 1e-5f && offset.Z <= sz + 1e-5f, $"{offset} beyond {strength}");
            if (ignoreZ)
                Assert.Equal(Start.Z, value.Z);
            largest = Vector3.Max(largest, offset);
        }

        // Exact equality, because the end must restore the start value and not merely come close
        // to it.
        Assert.Equal(Start, value);
        // Without randomness the swings keep to one line, which may lie along either axis.
        Assert.True(MathF.Max(largest.X / sx, largest.Y / sy) > 0.3f, $"hardly moved: {largest}");
        // Compared to one decimal, since the tween can only end on a whole frame and may overrun
        // its duration by a part of one.
        Assert.Equal(duration, rt.Time.FrameTimeSeconds, 1);
    }

    [Fact]
    public void FadingShakeShrinksTowardsItsEnd()
    {
        var rt = new Runtime();
        var value = Vector3.Zero;
        var tween = rt.Tweens.Shake(() => value, v => value = v, 2f, 1f, vibrato: 20, ignoreZ: true);
        float early = 0f, late = 0f;
        for (var frame = 0; tween.IsPlaying; frame++)
        {
            rt.Frame(Dt);
            var reach = new Vector2(value.X, value.Y).Length();
            // Compares the first half second (frames 0 to 29) with the last half (from frame 91)
            // of a 2 s shake. The frames between are left out so that the fade has clearly set in.
            if (frame < 30)
                early = MathF.Max(early, reach);
            else if (frame > 90)
                late = MathF.Max(late, reach);
        }
        Assert.True(late < early * 0.6f, $"early {early}, late {late}");
    }

    [Fact]
    public void FloatShakeSwingsToBothSidesAndReturns()
    {
        var rt = new Runtime();
        var angle = 30f;
        var tween = rt.Tweens.Shake(() => angle, v => angle = v, 1f, 10f, vibrato: 20);
        float min = angle, max = angle;
        while (tween.IsPlaying)
        {
            rt.Frame(Dt);
            min = MathF.Min(min, angle);
            max = MathF.Max(max, angle);
        }
        Assert.Equal(30f, angle);
        // Strength 10 around 30 allows 20 to 40. Reaching 25 or lower and 35 or higher shows that
        // the shake swings at least half its strength to both sides.
        Assert.InRange(min, 20f - 1e-4f, 25f);
        Assert.InRange(max, 35f, 40f + 1e-4f);
    }

    [Fact]
    public void SameSeedShakesTheSameWay()
    {
        // The second assertion is needed too: a shake that ignored the seed would pass the first
        // one.
        Assert.Equal(ShakeTrace(seed: 7), ShakeTrace(seed: 7));
        Assert.NotEqual(ShakeTrace(seed: 7), ShakeTrace(seed: 8));
    }

    /// <summary>
    /// Records the value after each of 20 frames, about 0.33 s of a 0.5 s shake, so the samples are
    /// taken while it still moves. Each call builds its own runtime, so no random state carries
    /// over from one trace to the next.
    /// </summary>
    private static Vector3[] ShakeTrace(int seed)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = seed });
        var value = Vector3.Zero;
        rt.Tweens.Shake(() => value, v => value = v, 0.5f, 1f, vibrato: 30);
        var trace = new Vector3[20];
        for (var i = 0; i < trace.Length; i++)
        {
            rt.Frame(Dt);
            trace[i] = value;
        }
        return trace;
    }

    [Fact]
    public void OverlappingShakesOfOneChannelBothActAndLeaveItWhereItWas()
    {
        var rt = new Runtime();
        var offset = Vector3.Zero;
        var first = rt.Tweens.Shake(() => offset, v => offset = v, 0.8f, 0.5f, 30, 90f, true, true);
        for (var i = 0; i < 12; i++)
            rt.Frame(Dt);
        // Starts 0.2 s into the first shake, while the value is already off its start, and lasts
        // 0.2 s, so it ends with the first one still running. Had either tween written start plus
        // offset outright, it would wipe out the other or leave the value displaced.
        var second = rt.Tweens.Shake(() => offset, v => offset = v, 0.2f, 2f, 90, 90f, true, true);
        var largest = 0f;
        while (first.IsPlaying || second.IsPlaying)
        {
            rt.Frame(Dt);
            largest = MathF.Max(largest, MathF.Abs(offset.X));
        }
        // The first shake alone cannot pass its strength of 0.5, so more than 0.6 on X needs the
        // second one's share.
        Assert.True(largest > 0.6f, "the stronger shake did not act");
        // X and Y are compared to five decimals, as adding and removing two overlapping offsets
        // can leave rounding behind. Z is ignored by both shakes and so must be exactly zero.
        Assert.Equal(0f, offset.X, 5);
        Assert.Equal(0f, offset.Y, 5);
        Assert.Equal(0f, offset.Z);
    }

    [Theory]
    // direction, duration, vibrato, elasticity
    [InlineData(1f, -0.5f, 0f, 0.2f, 4, 1f)]
    [InlineData(0f, 3f, 0f, 0.5f, 1, 1f)]
    [InlineData(-1.5f, 0f, 0.5f, 1f, 10, 0.5f)]
    [InlineData(0.5f, 0.5f, 0f, 0.6f, 10, 0f)]
    public void PunchSwingsAlongItsDirectionAndEndsExactlyAtTheStart(float dx, float dy, float dz, float duration, int vibrato, float elasticity)
    {
        var rt = new Runtime();
        var value = Start;
        var direction = new Vector3(dx, dy, dz);
        var tween = rt.Tweens.Punch(() => value, v => value = v, direction, duration, vibrato, elasticity);
        var unit = Vector3.Normalize(direction);
        float forward = 0f, backward = 0f;
        while (tween.IsPlaying)
        {
            rt.Frame(Dt);
            var offset = value - Start;
            // The dot product with the unit vector is the signed distance along the punch. Taking
            // that part away from the offset leaves the sideways part, which must be nearly
            // nothing.
            var along = Vector3.Dot(offset, unit);
            // Only along the direction, and never past it.
            Assert.True((offset - along * unit).Length() < 1e-4f, $"off the line: {offset}");
            // Forward the limit is the length of the direction, backward it is that length times
            // the elasticity. For (-1.5, 0, 0.5) with elasticity 0.5 that is about 1.58 forward
            // and 0.79 back.
            Assert.InRange(along, -direction.Length() * elasticity - 1e-4f, direction.Length() + 1e-4f);
            forward = MathF.Max(forward, along);
            backward = MathF.Min(backward, along);
        }

        Assert.Equal(Start, value);
        Assert.True(forward > direction.Length() * 0.8f, $"reached only {forward}");
        // With elasticity the value must swing back by at least 30 percent of what is allowed.
        // With elasticity 0 it may not pass behind the start, apart from rounding.
        if (elasticity > 0f)
            Assert.True(backward < -direction.Length() * elasticity * 0.3f, $"swung back only {backward}");
        else
            Assert.True(backward > -1e-5f);
    }

    [Fact]
    public void PunchKilledWithCompletionJumpsBackToTheStart()
    {
        var rt = new Runtime();
        var value = 1f;
        var tween = rt.Tweens.Punch(() => value, v => value = v, 4f, 1f);
        for (var i = 0; i < 10; i++)
            rt.Frame(Dt);
        Assert.NotEqual(1f, value);

        // A punch ends where it began, so completing it early at about 0.17 s of 1 s must put back
        // 1 and not leave the value in mid-swing.
        tween.Kill(complete: true);
        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void PositionShakeOfAChildUnderATurnedScaledParentReturnsToItsPlace()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("boss");
        parent.Transform.Position = new Vector3(4f, 1f, 0f);
        parent.Transform.Rotation = 35f;
        // Turned, doubled and mirrored on X, so world and local offsets differ. A shake of 0.5
        // added straight to the local position could move the child by up to 1 in the world and
        // break the limit checked below.
        parent.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var child = rt.CreateObject("small guy", parent);
        child.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0f);
        var start = child.Transform.Position;
        var tween = child.Transform.ShakePosition(2f, 0.5f, vibrato: 10);

        var largest = 0f;
        while (tween.IsPlaying)
        {
            rt.Frame(Dt);
            var offset = child.Transform.Position - start;
            Assert.True(MathF.Abs(offset.X) <= 0.5f + 1e-4f && MathF.Abs(offset.Y) <= 0.5f + 1e-4f, $"{offset}");
            largest = MathF.Max(largest, offset.Length());
        }

        Assert.True(largest > 0.2f);
        // A small distance is allowed here instead of equality, because the world position is
        // worked out through the parent's rotation and scale.
        Assert.True(Vector3.Distance(start, child.Transform.Position) < 1e-5f, $"{child.Transform.Position} vs {start}");
    }
}
