/*
 * Checks Spline.Smooth, which returns the smoothed outline together with the index in it of each
 * control point. The tests cover a closed curve, a closed outline with a straight edge, and an
 * open line.
 */
using Lashfrog.LevelBuilder.Pieces;

namespace Lashfrog.LevelBuilder.Tests.Kit;

public sealed class SplineTests
{
    [Fact]
    public void A_closed_outline_passes_through_every_control_point_with_samples_between()
    {
        ControlPoint[] square = [(0, 0), (4, 0), (4, 4), (0, 4)];
        var (outline, where) = Spline.Smooth(square, closed: true, samples: 4);
        // Each of the four spans gives its control point and three samples, so point i sits at 4 *
        // i and the total is 16.
        Assert.Equal([0, 4, 8, 12], where);
        Assert.Equal(16, outline.Count);
        for (var i = 0; i < square.Length; i++)
            Assert.Equal(square[i].Position, outline[where[i]]);
        // Rounded corners bulge out of the square between the control points.
        Assert.Contains(outline, p => p.X < 0 || p.Y < 0 || p.X > 4 || p.Y > 4);
    }

    [Fact]
    public void Between_two_sharp_points_the_edge_stays_straight()
    {
        ControlPoint[] ground = [(0, 1), (3, 1.5), (6, 1), LevelKit.Sharp(6, -5), LevelKit.Sharp(0, -5)];
        var (outline, where) = Spline.Smooth(ground, closed: true, samples: 4);
        // The span from (6, -5) to (0, -5) gets no samples; every other span gets three.
        Assert.Equal([0, 4, 8, 12, 13], where);
        Assert.Equal(ground[3].Position, outline[12]);
        Assert.Equal(ground[4].Position, outline[13]);
        // Five control points plus three samples on each of the four curved spans make 17; the
        // last three samples, at 14 to 16, lead from the final point back to the first.
        Assert.Equal(17, outline.Count);
    }

    [Fact]
    public void An_open_line_ends_on_its_last_point()
    {
        ControlPoint[] line = [(0, 0), (2, 1), (4, 0)];
        var (outline, where) = Spline.Smooth(line, closed: false, samples: 2);
        // With two samples a span has one point between its ends, and an open line has no span
        // back to the start.
        Assert.Equal([0, 2, 4], where);
        Assert.Equal(line[^1].Position, outline[^1]);
    }
}
