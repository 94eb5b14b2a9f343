/*
 * Checks that ColliderShapeBuilder keeps the convex split of a concave outline and reuses it only
 * for the same outline in the same place on its body. Build runs one Begin and AddPolygon pass and
 * copies the resulting vertices out. The tests build twice with one builder, read its Splits
 * counter and compare the pieces with those of a new builder.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class ConvexPieceCacheTests
{
    // A U of ground: concave, so it is split into convex pieces.
    private static readonly Vector2[] Cup =
        [new(0, 0), new(6, 0), new(6, 4), new(5, 4), new(5, 1), new(1, 1), new(1, 4), new(0, 4)];

    /// <summary>
    /// The vertices are copied into new arrays, so a result can still be compared after the builder
    /// has been used again.
    /// </summary>
    private static List<Vector2[]> Build(ColliderShapeBuilder builder, Vector2[] outline, Vector2 offset = default, float rotation = 0f)
    {
        builder.Begin(offset, rotation, Vector2.One, 1f);
        builder.AddPolygon(outline);
        return builder.Shapes.Cast<PolygonShape>()
            .Select(s => s.Vertices.Select(v => new Vector2(v.X, v.Y)).ToArray())
            .ToList();
    }

    [Fact]
    public void AnOutlineBuiltAgainTakesTheKeptSplitAndTheSamePieces()
    {
        var builder = new ColliderShapeBuilder();
        var first = Build(builder, Cup);
        // A copy of the list is needed here because the next build replaces the builder's shapes.
        var firstShapes = builder.Shapes.ToArray();
        var again = Build(builder, Cup);

        Assert.Equal(1, builder.Splits);
        Assert.True(first.Count >= 2, $"a cup is split into pieces, got {first.Count}");
        Assert.Equal(first.Count, again.Count);
        for (var i = 0; i < first.Count; i++)
            Assert.Equal(first[i], again[i]);
        // Each build has shapes of its own: Aether keeps and may change what it is given.
        Assert.All(builder.Shapes, s => Assert.DoesNotContain(s, firstShapes));
        Assert.All(builder.Shapes.Cast<PolygonShape>(),
            s => Assert.DoesNotContain(firstShapes.Cast<PolygonShape>(), f => ReferenceEquals(f.Vertices, s.Vertices)));
    }

    [Fact]
    public void AKeptSplitIsTheSplitANewBuilderMakes()
    {
        // The first build fills the cache and the second reads from it. Its pieces must match, in
        // order and exactly, those of a builder with nothing kept.
        var warmed = new ColliderShapeBuilder();
        Build(warmed, Cup);
        var fromKept = Build(warmed, Cup);
        var fresh = Build(new ColliderShapeBuilder(), Cup);

        Assert.Equal(fresh.Count, fromKept.Count);
        for (var i = 0; i < fresh.Count; i++)
            Assert.Equal(fresh[i], fromKept[i]);
    }

    /// <summary>
    /// Offset and rotation count as differences because the pieces are stored in the body's frame.
    /// The first case moves the inner corner (5, 1) by 0.0001, so a loose comparison of outlines
    /// would be caught.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2, float> Different => new()
    {
        { "a corner moved by a hair", Cup.Select((p, i) => i == 4 ? p + new Vector2(1e-4f, 0) : p).ToArray(), default, 0f },
        { "the same outline placed elsewhere on its body", Cup, new Vector2(3, -2), 0f },
        { "the same outline turned on its body", Cup, default, 90f },
    };

    [Theory]
    [MemberData(nameof(Different))]
    public void AnOutlineThatDiffersInTheBodysFrameIsSplitAnew(string what, Vector2[] outline, Vector2 offset, float rotation)
    {
        var builder = new ColliderShapeBuilder();
        Build(builder, Cup);
        var pieces = Build(builder, outline, offset, rotation);
        // A new builder gives the expected pieces, so a second split that still returned the first
        // outline's pieces would fail.
        var expected = Build(new ColliderShapeBuilder(), outline, offset, rotation);

        Assert.True(builder.Splits == 2, what);
        Assert.Equal(expected.Count, pieces.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.Equal(expected[i], pieces[i]);
    }

    /// <summary>
    /// A rectangle is already convex, so it becomes one shape and the split counter stays at 0.
    /// </summary>
    [Fact]
    public void AConvexOutlineIsNeverSplitOrKept()
    {
        var builder = new ColliderShapeBuilder();
        Build(builder, [new(0, 0), new(2, 0), new(2, 1), new(0, 1)]);

        Assert.Equal(0, builder.Splits);
        Assert.Single(builder.Shapes);
    }
}
