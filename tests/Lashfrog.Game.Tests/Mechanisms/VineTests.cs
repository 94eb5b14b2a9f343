/*
 * Hangs vines cloned from the game's template and checks how the chain is built, how it moves and
 * sleeps, and how the frog acts on it. VineAt makes the vine, but a frame has to run before its
 * sections are looked at. Sections then lists them from top to bottom, and the tests compare their
 * bodies and hinges with the points of the vine's line. The sleep tests share a set-up that parks
 * the frog, and those that need the frog afterwards release it themselves.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class VineTests
{
    /// <summary>The shipped vine template hanging from <paramref name="top"/>.</summary>
    private static Vine VineAt(GameRig rig, Vector2 top, int length, float sectionLength = 0.6f)
    {
        // A template that cannot be had stops the test here with the logged errors in the message,
        // where a null would only fail later and say less.
        var template = rig.Runtime.Templates.Get("templates/level/vine.json")
            ?? throw new InvalidOperationException(string.Join("; ", rig.Runtime.Log.Errors));
        // The clone gets its position, length and spacing inside the batch, so these are all in
        // place when the batch ends and the first frame runs.
        rig.Runtime.BeginBatch();
        var obj = rig.Runtime.Clone(template);
        obj.Transform.Position = new Vector3(top, 0f);
        var vine = obj.GetComponent<Vine>()!;
        vine.length = length;
        vine.sectionLength = sectionLength;
        // The section from the template has to move along with sectionLength, as the first section
        // hangs one section length below the top.
        vine.section!.Transform.LocalPosition = new Vector3(0f, -sectionLength, 0f);
        rig.Runtime.EndBatch();
        return vine;
    }

    private static List<GameObject> Sections(Vine vine)
    {
        var list = new List<GameObject>();
        // Child 0 is skipped because it is the top of the vine and not a section. Item j of the
        // list is therefore child j + 1.
        for (var i = 1; i < vine.GameObject.ChildCount; i++)
            list.Add(vine.GameObject.GetChild(i));
        return list;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void A_vine_of_length_n_has_n_sections_each_hinged_to_the_one_above_and_a_line_of_n_plus_one_points(int length)
    {
        var rig = GameRig.Bare();
        var vine = VineAt(rig, new Vector2(2f, 10f), length, 0.5f);
        rig.Frame();

        var sections = Sections(vine);
        Assert.Equal(length, sections.Count);
        Assert.Equal(length, vine.SectionCount);
        // The first section has no section above it, so it is hinged to the body of the start
        // object.
        Assert.Same(vine.start!.GetComponent<RigidBody>(), sections[0].GetComponent<HingeJoint>()!.ConnectedBody);
        for (var j = 1; j < sections.Count; j++)
        {
            var hinge = sections[j].GetComponent<HingeJoint>()!;
            Assert.Same(sections[j - 1].GetComponent<RigidBody>(), hinge.ConnectedBody);
            // The anchor lies one section length above the section's own origin, which is where
            // the section above has its origin.
            Assert.Equal(new Vector2(0f, 0.5f), hinge.Anchor);
            // Clone j hangs j section lengths below the top.
            Assert.Equal(10f - 0.5f * (j + 1), sections[j].Transform.Position.Y, 1);
            Assert.Equal(2f, sections[j].Transform.Position.X, 1);
        }
        Assert.Equal(length + 1, vine.lineRenderer!.PositionCount);
        // The last section's collider reaches from its own origin up to the section above, so the
        // collider covers the link and not just a point.
        Assert.Equal(new Vector2[] { Vector2.Zero, new(0f, 0.5f) }, sections[^1].GetComponent<EdgeCollider>()!.Points);
    }

    [Fact]
    public void A_vine_of_length_one_keeps_its_single_section_and_draws_two_points()
    {
        var rig = GameRig.Bare();
        var vine = VineAt(rig, new Vector2(0f, 5f), 1);
        rig.Frame(2);
        Assert.Single(Sections(vine));
        // One point for the top and one for the only section.
        Assert.Equal(2, vine.lineRenderer!.PositionCount);
    }

    [Fact]
    public void The_chain_holds_together_under_gravity_and_the_line_follows_it()
    {
        var rig = GameRig.Bare();
        var vine = VineAt(rig, new Vector2(0f, 20f), 6, 0.6f);
        rig.Frame();
        var bottom = Sections(vine)[^1].GetComponent<RigidBody>()!;
        // A sideways kick at the bottom sets the whole chain moving, so the links are tested under
        // load and not only at rest.
        bottom.Velocity = new Vector2(6f, 0f);
        rig.Seconds(1.5f);
        var line = vine.lineRenderer!;
        // The line's ends and joints must equal the object positions exactly, while the link
        // length below is allowed to stretch a little.
        Assert.Equal(vine.start!.Transform.Position, line.GetPosition(0));
        for (var i = 1; i < line.PositionCount; i++)
        {
            Assert.Equal(0.6f, Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i)), 1);
            Assert.Equal(vine.GameObject.GetChild(i).Transform.Position, line.GetPosition(i));
        }
        // With six sections the line has seven points, so index 6 is the lowest.
        Assert.True(MathF.Abs(line.GetPosition(6).X) > 0.1f, "the kicked vine should swing");
    }

    [Fact]
    public void The_tongue_sticks_to_a_vine_and_the_frog_swings_on_it()
    {
        var rig = GameRig.Play();
        // Seven sections of 0.6 reach from y = 8 down to 3.8. The point (3, 5) aimed at below is
        // the place of the fifth section, 8 - 5 x 0.6.
        var vine = VineAt(rig, new Vector2(3f, 8f), 7, 0.6f);
        rig.Frame();
        // Aim at the vine's middle, about 5 units away, and shoot.
        rig.Tap(Vector2.Normalize(new Vector2(3f, 5f)), frames: 3);
        rig.FramesUntil(() => rig.Frog.state is FrogState.Hold or FrogState.Pull, 60);
        var held = rig.Frog.holdObj;
        Assert.NotNull(held);
        // Any section will do, as only the parent is compared. Which one the tongue meets depends
        // on the flight.
        Assert.Same(vine.GameObject, held!.Parent);
        var heldBody = held.GetComponent<RigidBody>()!;
        var restX = heldBody.Position.X;
        rig.Seconds(1f);
        // Pull was accepted at first, but after a second the frog must have settled into Hold.
        Assert.Equal(FrogState.Hold, rig.Frog.state);
        Assert.True(MathF.Abs(heldBody.Position.X - restX) > 0.05f, "the frog's weight should pull the vine");
        Assert.True(Vector2.Distance(rig.FrogPosition, heldBody.Position) < 7f);
    }

    /// <summary>A vine of 7 hung from the underside of a bough (a fixed block) at (3, 8), left alone until it sleeps.</summary>
    private static (GameRig Rig, Vine Vine) VineAsleepUnderABough()
    {
        var rig = GameRig.Play();
        rig.Block("Bough", new Vector2(3f, 8.5f), new Vector2(4f, 1f));
        var vine = VineAt(rig, new Vector2(3f, 8f), 7, 0.6f);
        // This frame lets the vine build its sections before the frog is parked and the wait
        // begins.
        rig.Frame();
        // The frog waits out of the way, so only the vine is left to come to rest.
        rig.FrogBody.BodyType = RigidBodyType.Static;
        // Made static and set aside, the frog neither falls nor touches the vine while it settles.
        rig.FrogBody.Position = new Vector2(-6f, 0f);
        // Waits for at most 600 frames and returns in any case, so a test about the sleep itself
        // has to check each section.
        rig.FramesUntil(() => Sections(vine).All(IsAsleep), 10 * 60);
        return (rig, vine);
    }

    private static bool IsAsleep(GameObject section) => section.GetComponent<RigidBody>()!.IsSleeping;

    [Fact]
    public void A_vine_left_alone_under_its_bough_comes_to_rest_and_sleeps_hanging_straight()
    {
        var (_, vine) = VineAsleepUnderABough();

        var sections = Sections(vine);
        Assert.All(sections, s => Assert.True(IsAsleep(s), $"{s.Name} is still awake after 10 s"));
        // It sleeps where it hangs: straight down from its top, not stuck askew.
        for (var i = 0; i < sections.Count; i++)
            Assert.Equal(3f, sections[i].Transform.Position.X, 1);
    }

    [Fact]
    public void A_sleeping_vine_wakes_and_swings_when_the_tongue_sticks_to_it()
    {
        var (rig, vine) = VineAsleepUnderABough();
        // A static frog could not pull on the vine. It goes back to the origin at rest, so the
        // same aim towards (3, 5) fits.
        rig.FrogBody.BodyType = RigidBodyType.Dynamic;
        rig.FrogBody.Position = Vector2.Zero;
        rig.FrogBody.Velocity = Vector2.Zero;
        rig.Tap(Vector2.Normalize(new Vector2(3f, 5f)), frames: 3);
        rig.FramesUntil(() => rig.Frog.state is FrogState.Hold or FrogState.Pull, 60);
        Assert.Same(vine.GameObject, rig.Frog.holdObj?.Parent);
        var bottom = Sections(vine)[^1];
        // Taken once the tongue has stuck, so only the swing that follows counts. The bottom
        // section need not be the one held.
        var restX = bottom.Transform.Position.X;

        rig.Seconds(1f);
        // Every section has to be awake, not only the one the tongue holds, so waking must spread
        // along the whole chain.
        Assert.All(Sections(vine), s => Assert.False(IsAsleep(s), $"{s.Name} slept through the tongue's pull"));
        Assert.True(MathF.Abs(bottom.Transform.Position.X - restX) > 0.05f, "the frog's weight should swing the vine");
    }

    [Fact]
    public void A_sleeping_vine_wakes_and_swings_when_the_frog_flies_into_it()
    {
        var (rig, vine) = VineAsleepUnderABough();
        var bottom = Sections(vine)[^1];
        var restX = bottom.Transform.Position.X;
        // The frog flies across the vine's lower half, from the left.
        rig.FrogBody.BodyType = RigidBodyType.Dynamic;
        // Without gravity the frog flies level at y = 5, the height of the fifth section. From x =
        // 1 it has 2 units to go at speed 8, about 0.25 s, so the knock falls within the half
        // second.
        rig.FrogBody.GravityScale = 0f;
        rig.FrogBody.Position = new Vector2(1f, 5f);
        rig.FrogBody.Velocity = new Vector2(8f, 0f);

        rig.Seconds(0.5f);
        Assert.All(Sections(vine), s => Assert.False(IsAsleep(s), $"{s.Name} slept through the frog's knock"));
        // The sign matters here: the frog comes from the left, so the vine must move to the right.
        Assert.True(bottom.Transform.Position.X - restX > 0.05f, "the knock should swing the vine away from the frog");
    }
}
