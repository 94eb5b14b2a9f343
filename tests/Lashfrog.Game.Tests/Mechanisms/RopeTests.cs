/*
 * Checks a rope whose first point is pinned to the pointer while the others hang and swing below
 * it. RopeAt builds a world-space rope on a LineRenderer, and the menu test builds one on a
 * UiLine, which works in screen pixels instead. The points exist only once a frame has run, so
 * each test runs the rig before it reads or replaces them. Most tests then move the pointer and
 * compare the pinned point, which jumps at once, with the points that follow later.
 */
using System.Numerics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class RopeTests
{
    private static Rope RopeAt(GameRig rig, Vector2 pointer, int points = 35)
    {
        // The pointer is placed before the first frame, because the rope lays itself out from
        // there.
        rig.Input.PointerWorld = pointer;
        var obj = rig.Runtime.CreateObject("Rope");
        obj.AddComponent<LineRenderer>();
        var rope = obj.AddComponent<Rope>();
        // Despite its name, segmentLength is the number of points; the distance between them is
        // ropeSegLen.
        rope.segmentLength = points;
        return rope;
    }

    [Fact]
    public void It_starts_as_a_vertical_line_of_35_points_hanging_from_the_pointer()
    {
        var rig = GameRig.Bare(0.02f);
        var rope = RopeAt(rig, new Vector2(2f, 3f));
        rig.Frame();
        Assert.Equal(35, rope.ropeSegments.Count);
        Assert.Equal(35, rope.lineRenderer!.PositionCount);
        Assert.Equal(new Vector2(2f, 3f), rope.ropeSegments[0].posNow);
        // 35 points leave 34 gaps of 0.25, so the end hangs 8.5 below the pin, at -5.5. One
        // decimal is enough, as a frame of movement has already run.
        Assert.Equal(3f - 34 * 0.25f, rope.ropeSegments[^1].posNow.Y, 1);
    }

    [Fact]
    public void With_the_pointer_still_it_comes_to_rest_hanging_straight_down_with_its_rest_spacing()
    {
        var rig = GameRig.Bare(0.02f);
        var rope = RopeAt(rig, new Vector2(2f, 3f));
        rig.Frame();
        // Moving the pointer 2 units aside for a second and back sets the rope swinging. Without
        // that, the early sway would be near zero and the later comparison would prove nothing.
        rig.Input.PointerWorld = new Vector2(4f, 3f);
        rig.Seconds(1f);
        rig.Input.PointerWorld = new Vector2(2f, 3f);
        rig.Seconds(1f);
        var swingEarly = MaxSway(rope, 2f);
        rig.Seconds(20f);
        var s = rope.ropeSegments;
        Assert.Equal(new Vector2(2f, 3f), s[0].posNow);
        Assert.True(MaxSway(rope, 2f) < swingEarly * 0.5f, "the swing should die down");
        for (var i = 1; i < s.Count; i++)
        {
            Assert.InRange(s[i].posNow.X, 1.8f, 2.2f);
            Assert.True(s[i].posNow.Y < s[i - 1].posNow.Y);
            // About the rest length: the rope's own weight stretches the top a little, as 50 passes leave it.
            Assert.InRange(Vector2.Distance(s[i].posNow, s[i - 1].posNow), rope.ropeSegLen * 0.95f, rope.ropeSegLen * 1.12f);
        }
    }

    /// <summary>
    /// The largest sideways distance of any point from x. The pinned point adds nothing while the
    /// pointer stands at x.
    /// </summary>
    private static float MaxSway(Rope rope, float x) => rope.ropeSegments.Max(p => MathF.Abs(p.posNow.X - x));

    [Fact]
    public void Moving_the_pointer_drags_the_pinned_point_at_once_and_the_rest_follows_and_swings_on()
    {
        var rig = GameRig.Bare(0.02f);
        var rope = RopeAt(rig, new Vector2(0f, 0f));
        rig.Seconds(0.5f);
        rig.Input.PointerWorld = new Vector2(3f, 1f);
        rig.Frame(2);
        Assert.Equal(new Vector2(3f, 1f), rope.ropeSegments[0].posNow);
        Assert.Equal(new Vector3(3f, 1f, 0f), rope.lineRenderer!.GetPosition(0));
        rig.Seconds(0.5f);
        var end = rope.ropeSegments[^1];
        Assert.True(end.posNow.X > 0.5f, $"the free end is at {end.posNow}");
        // A point keeps its present and its previous place, so a difference between them means
        // that it is still moving.
        Assert.NotEqual(end.posNow, end.posOld);
    }

    /// <summary>
    /// With a single point there is no neighbour to keep at a distance, so laying out, constraining
    /// and drawing must all cope without a pair.
    /// </summary>
    [Fact]
    public void A_rope_of_one_point_is_only_the_pin()
    {
        var rig = GameRig.Bare(0.02f);
        var rope = RopeAt(rig, new Vector2(1f, 1f), points: 1);
        rig.Frame();
        rig.Input.PointerWorld = new Vector2(-2f, 4f);
        rig.Frame(3);
        Assert.Single(rope.ropeSegments);
        Assert.Equal(new Vector2(-2f, 4f), rope.ropeSegments[0].posNow);
        Assert.Equal(1, rope.lineRenderer!.PositionCount);
    }

    [Fact]
    public void Two_points_at_exactly_the_rest_distance_are_not_corrected()
    {
        var rig = GameRig.Bare(0.02f);
        var rope = RopeAt(rig, new Vector2(0f, 0f), points: 2);
        rope.ropeSegLen = 0.5f;
        rig.Frame();
        // (0.3, -0.4) is exactly 0.5 from the pin at the origin, the rest length set above.
        // ApplyConstraint is called directly, so no frame of gravity moves the point first.
        rope.ropeSegments[1] = new RopeSegment(new Vector2(0.3f, -0.4f));
        rope.ApplyConstraint();
        Assert.Equal(new Vector2(0.3f, -0.4f), rope.ropeSegments[1].posNow);
        // Twice the rest length: 0.6 and 0.8 give a distance of 1, which one call must bring back
        // to 0.5.
        rope.ropeSegments[1] = new RopeSegment(new Vector2(0.6f, -0.8f));
        rope.ApplyConstraint();
        Assert.Equal(0.5f, rope.ropeSegments[1].posNow.Length(), 4);
    }

    [Fact]
    public void On_a_menu_it_hangs_from_the_mouse_in_screen_pixels_and_follows_it()
    {
        var rig = GameRig.Bare(0.02f);
        var camera = rig.Runtime.CreateObject("Main Camera");
        // The camera stands away from the origin, so a mix-up of world and screen coordinates
        // would show in the points.
        camera.Transform.Position = new Vector3(5f, -3f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.isMain = true;
        var obj = rig.Runtime.CreateObject("PointerRope");
        var line = obj.AddComponent<UiLine>();
        var rope = obj.AddComponent<Rope>();
        rig.Input.PointerScreen = new Vector2(400f, 300f);
        rig.Seconds(0.5f);

        Assert.Equal(35, line.PointCount);
        Assert.Equal(400f, line.Points[0].X, 2);
        Assert.Equal(300f, line.Points[0].Y, 2);
        // Screen Y grows downwards, so hanging means that each point has a larger Y than the one
        // before it.
        for (var i = 1; i < line.PointCount; i++)
            Assert.True(line.Points[i].Y > line.Points[i - 1].Y, $"point {i} at {line.Points[i]} does not hang below point {i - 1}");
        // lineWidth is in world units, and the camera's scale turns it into pixels for the UI
        // line.
        Assert.Equal(rope.lineWidth * lens.PixelsPerUnit(0f, lens.ScreenSize.Y), line.width, 3);

        rig.Input.PointerScreen = new Vector2(900f, 200f);
        rig.Frame();
        Assert.Equal(900f, line.Points[0].X, 2);
        Assert.Equal(200f, line.Points[0].Y, 2);
        Assert.True(line.Points[^1].X < 900f, "the free end lags behind a quick move to the right");
    }
}
