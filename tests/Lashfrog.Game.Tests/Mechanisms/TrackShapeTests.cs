/*
 * Checks the points a Track writes into its SplineShape for rectangles and polygons, and when that
 * shape is closed or enabled. The tests of generated points take a track that has already run one
 * frame, set its size fields and call a Draw method directly, then read the shape with no further
 * frame.
 */
using System.Numerics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class TrackShapeTests
{
    private static (Track Track, SplineShape Shape) Bare(MoveMode mode = MoveMode.BackAndForth)
    {
        var rig = GameRig.Bare();
        // The track stands away from the origin, so the expected points show that they are local
        // to it. The single point (9, 9) belongs to no expected shape and would be noticed if it
        // were left behind.
        var track = rig.Track(new Vector2(10f, 5f), [new Vector2(9f, 9f)], mode);
        rig.Frame(1);
        return (track, track.GetComponent<SplineShape>()!);
    }

    [Fact]
    public void Rectangle_runs_anticlockwise_from_the_top_right_corner()
    {
        var (track, shape) = Bare();
        track.size_Rectangle = new Vector2(4f, 2f);
        track.DrawRectangle();
        Assert.Equal(
            [new Vector3(2f, 1f, 0f), new Vector3(-2f, 1f, 0f), new Vector3(-2f, -1f, 0f), new Vector3(2f, -1f, 0f)],
            shape.points);
        Assert.True(track.Log.Contains(Track.RectangleMessage));
    }

    [Fact]
    public void Polygon_starts_above_the_centre_and_runs_clockwise_with_smooth_points()
    {
        var (track, shape) = Bare();
        track.n_Polygon = 4;
        track.radius = 1f;
        track.startPoint_Circle = 0f;
        track.DrawCircle();
        // Four corners are a quarter turn apart: the angles 0, 90, 180 and 270 degrees, put
        // through sine for x and cosine for y, give top, right, bottom and left.
        Vector2[] expected = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];
        Assert.Equal(4, shape.PointCount);
        for (var i = 0; i < 4; i++)
        {
            // Two decimals absorb the rounding of sine and cosine, which do not give an exact 0 at
            // these angles.
            Assert.Equal(expected[i].X, shape.points[i].X, 2);
            Assert.Equal(expected[i].Y, shape.points[i].Y, 2);
            Assert.Equal(SplineTangentMode.Continuous, shape.GetTangentMode(i));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void Polygon_of_one_corner_or_fewer_is_a_single_point(int corners)
    {
        var (track, shape) = Bare();
        track.n_Polygon = corners;
        track.radius = 2f;
        track.DrawCircle();
        Assert.Single(shape.points);
        // Zero and negative counts behave like one corner: the only point lies straight above the
        // centre at the radius, here 2.
        Assert.Equal(new Vector3(0f, 2f, 0f), shape.points[0]);
    }

    [Theory]
    [InlineData(MoveMode.Loop, true)]
    [InlineData(MoveMode.BackAndForth, false)]
    [InlineData(MoveMode.SingleTrack, false)]
    public void Only_a_looping_track_is_drawn_closed(MoveMode mode, bool closed)
    {
        var (_, shape) = Bare(mode);
        Assert.Equal(closed, shape.closed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shape_is_drawn_only_when_displayTrcak_is_on(bool display)
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, [Vector2.Zero, Vector2.UnitX], MoveMode.Loop);
        // Set before the first frame, so the track has the flag when that frame settles whether
        // its shape is enabled.
        track.displayTrcak = display;
        rig.Frame(1);
        Assert.Equal(display, track.GetComponent<SplineShape>()!.Enabled);
    }
}
