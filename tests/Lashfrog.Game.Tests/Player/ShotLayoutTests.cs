/*
 * Checks how ShotLayout spaces the bits of the tongue, as plain arithmetic without a game. Calls
 * pass a bit's index and the number of plain bits, so with 4 plain bits index 4 is the tip. A hit
 * shares out the way to the hit point; a miss shares out a given length along the direction.
 */
using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

public sealed class ShotLayoutTests
{
    private static readonly Vector3 FrogAt = new(3f, -2f, 0f);

    [Fact]
    public void AHitTenUnitsAwayPutsFiveBitsEveryTwoUnitsWithTheTipOnTheHit()
    {
        var hit = new Vector2(3f, 8f);
        // Bit i lies at (i + 1) / 5 of the 10 units: bit 0 at 2, the tip at 10.
        var distances = Enumerable.Range(0, 5).Select(i => Vector3.Distance(FrogAt, ShotLayout.OnHit(FrogAt, hit, i, 4))).ToArray();
        Assert.Equal(new[] { 2f, 4f, 6f, 8f, 10f }, distances.Select(d => MathF.Round(d, 4)));
        Assert.Equal(new Vector3(3f, 8f, 0f), ShotLayout.OnHit(FrogAt, hit, 4, 4));
    }

    [Theory]
    [InlineData(true, new[] { 2f, 4f, 6f, 8f, 10f })]   // NewClassical: the tip reaches the full length
    [InlineData(false, new[] { 0f, 2f, 4f, 6f, 8f })]   // Classical and Simplified: bit 0 stays in the mouth
    public void AMissLaysTheBitsAlongTheDirection(bool reachFullLength, float[] expected)
    {
        // 500 x 0.02 gives a length of 10. The direction has length 1, so bit i lies at 2(i + 1)
        // or at 2i.
        const float force = 500f, aimRange = 0.02f;
        var direction = new Vector3(-0.6f, 0.8f, 0f);
        var positions = Enumerable.Range(0, 5)
            .Select(i => ShotLayout.OnMiss(FrogAt, direction, force * aimRange, i, 4, reachFullLength)).ToArray();
        Assert.Equal(expected, positions.Select(p => MathF.Round(Vector3.Distance(FrogAt, p), 4)));
        // Bit 0 may lie on the frog itself, where normalizing a zero vector would give NaN.
        foreach (var p in positions.Skip(1))
            Assert.Equal(direction, Vector3.Normalize(p - FrogAt), new Vector3ApproxComparer());
    }

    [Fact]
    public void AMissWithAZeroDirectionLeavesEveryBitOnTheFrog()
    {
        for (var i = 0; i < 5; i++)
            Assert.Equal(FrogAt, ShotLayout.OnMiss(FrogAt, Vector3.Zero, 10f, i, 4, true));
    }

    [Fact]
    public void AHitKeepsTheFrogsDepth()
    {
        var frog = new Vector3(0f, 0f, 1.5f);
        Assert.Equal(1.5f, ShotLayout.OnHit(frog, new Vector2(5f, 5f), 2, 4).Z);
    }

    [Fact]
    public void WithNoPlainBitsTheTipAloneLiesOnTheHit()
    {
        Assert.Equal(new Vector3(4f, 4f, 0f), ShotLayout.OnHit(Vector3.Zero, new Vector2(4f, 4f), 0, 0));
    }

    private sealed class Vector3ApproxComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
