/*
 * Counts the lines Gridding draws and checks their positions, repeats and extents. LinePad takes
 * the painter's place and records end points, so DrawGuides can be called directly. The recorded
 * lines are split by direction, then turned back into grid indexes by subtracting the object's
 * position and dividing by the cell size.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Authoring;

/// <summary>The grid among the guides: 2 × count lines each way, every fifth six times over, none at the last index.</summary>
public sealed class GriddingTests
{
    private sealed class LinePad : IGuidePainter
    {
        public List<(Vector3 From, Vector3 To)> Lines { get; } = new();

        /// <summary>
        /// The colour is dropped, so a strong line can be recognised only by how often it is
        /// repeated.
        /// </summary>
        public void Line(Vector3 from, Vector3 to, Color4 color) => Lines.Add((from, to));
    }

    /// <summary>
    /// The second row moves the grid off the origin and uses a fractional cell size; the last is
    /// the smallest grid, with only the indexes -1 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 0f, 0f)]
    [InlineData(7, 2.5f, 3f, -4f)]
    [InlineData(1, 1f, 0f, 0f)]
    public void EachDirectionHasTwiceCountLinesAndEveryFifthIsStrong(int count, float size, float cx, float cy)
    {
        var rig = GameRig.Zones();
        var grid = rig.Runtime.CreateObject("Grid").AddComponent<Gridding>();
        grid.Transform.Position = new Vector3(cx, cy, 0f);
        grid.count = count;
        grid.size = size;
        var pad = new LinePad();

        grid.DrawGuides(pad);

        var h = size * count;
        var vertical = pad.Lines.Where(l => l.From.X == l.To.X).ToList();
        var horizontal = pad.Lines.Where(l => l.From.Y == l.To.Y).ToList();
        // A slanted line would fall into neither list and a zero-length one into both, so equal
        // totals rule out a mix-up of the two directions.
        Assert.Equal(pad.Lines.Count, vertical.Count + horizontal.Count);
        foreach (var (lines, origin) in new[] { (vertical.Select(l => l.From.X), cx), (horizontal.Select(l => l.From.Y), cy) })
        {
            // Rounding absorbs float error before grouping. With size 2.5 and origin 3, a line at
            // -14.5 gives (-14.5 - 3) / 2.5 = -7.
            var byIndex = lines.GroupBy(at => (int)MathF.Round((at - origin) / size)).ToDictionary(g => g.Key, g => g.Count());
            // Range takes a start and a length, so a count of 7 expects -7 to 6 and fails if a
            // line appears at 7.
            Assert.Equal(Enumerable.Range(-count, 2 * count), byIndex.Keys.Order());
            foreach (var (i, times) in byIndex)
                Assert.Equal(i % 5 == 0 ? 6 : 1, times);
        }
        // Each line spans the whole grid, centred on the object.
        Assert.All(vertical, l => Assert.Equal((cy - h, cy + h), (l.From.Y, l.To.Y)));
        Assert.All(horizontal, l => Assert.Equal((cx - h, cx + h), (l.From.X, l.To.X)));
    }

    [Fact]
    public void TenCellsAsideMakeFourStrongLinesEachWay()
    {
        var rig = GameRig.Zones();
        var grid = rig.Runtime.CreateObject("Grid").AddComponent<Gridding>();
        grid.count = 10;
        var pad = new LinePad();
        grid.DrawGuides(pad);
        // -10, -5, 0 and 5 six times, the other sixteen once, in both directions.
        Assert.Equal(2 * (4 * 6 + 16), pad.Lines.Count);
    }
}
