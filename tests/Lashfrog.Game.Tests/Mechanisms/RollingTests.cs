/*
 * Checks when a rolling boulder hurts the frog: only when it moves and the frog is caught against
 * something that does not yield. Scene lines up boulder, frog and a chosen obstacle without
 * gravity, and the Boulder extension runs frames until the frog is hurt or the count is used up.
 * Two further tests cover allocation during a push and a physics query setting that changes when a
 * boulder starts.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class RollingTests
{
    public enum Behind { StaticWall, KinematicWall, DynamicCrate, Nothing }

    private static (GameRig Rig, Rolling Boulder) Scene(Behind behind, float boulderSpeed)
    {
        Rolling boulder = null!;
        // The callback runs while the rig is being built, so boulder is set by the time Play
        // returns. Behind.Nothing matches no case and leaves the frog's far side open.
        var rig = GameRig.Play(populate: r =>
        {
            switch (behind)
            {
                case Behind.StaticWall:
                    r.Block("Wall", new Vector2(1.2f, 0f), new Vector2(0.8f, 6f));
                    break;
                case Behind.KinematicWall:
                    r.Box("Platform", new Vector2(1.2f, 0f), new Vector2(0.8f, 6f), RigidBodyType.Kinematic);
                    break;
                case Behind.DynamicCrate:
                    var crate = r.Box("Crate", new Vector2(1.2f, 0f), new Vector2(0.8f, 0.8f));
                    crate.GravityScale = 0f;
                    break;
            }
            var obj = r.Runtime.CreateObject("Boulder");
            // With radius 1 the boulder's right edge starts at -0.6, while the obstacle's left
            // face is at 0.8: the frog has a gap of 1.4 to be pushed across.
            obj.Transform.Position = new Vector3(-1.6f, 0f, 0f);
            var body = obj.AddComponent<RigidBody>();
            body.GravityScale = 0f;
            body.Mass = 50f;
            body.Velocity = new Vector2(boulderSpeed, 0f);
            obj.AddComponent<CircleCollider>().Radius = 1f;
            boulder = obj.AddComponent<Rolling>();
        });
        // Weightless like the boulder, so the frog stays on the line y = 0 between boulder and
        // obstacle.
        rig.Frog.frogBody.GravityScale = 0f;
        return (rig, boulder);
    }

    [Theory]
    [InlineData(Behind.StaticWall, true)]
    [InlineData(Behind.KinematicWall, true)]
    [InlineData(Behind.DynamicCrate, false)]
    [InlineData(Behind.Nothing, false)]
    public void TheBoulderCrushesTheFrogOnlyAgainstABodyThatDoesNotGiveWay(Behind behind, bool crushed)
    {
        var (rig, boulder) = Scene(behind, 3f);
        rig.Boulder(boulder, 60);
        // Any sign of harm counts, since the hurt flag, the handover to death and dying need not
        // show in the same frame.
        Assert.Equal(crushed, rig.Frog.isHurt || rig.Frog.DeathHandovers > 0 || rig.Frog.IsDying);
    }

    [Fact]
    public void ABoulderPushingTheFrogIntoALooseCrateAllocatesNothing()
    {
        // The same run once before, so that the code it reaches is compiled before the count.
        var warm = Scene(Behind.DynamicCrate, 3f);
        warm.Rig.Boulder(warm.Boulder, 60);
        var (rig, boulder) = Scene(Behind.DynamicCrate, 3f);

        // The physics library's own allocations are taken off the thread's total, leaving what the
        // game code allocates. The scene is built before both readings, so its cost stays out.
        var library = rig.Runtime.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Boulder(boulder, 60);
        var own = GC.GetAllocatedBytesForCurrentThread() - before - (rig.Runtime.Physics.LibraryAllocatedBytes - library);

        Assert.Equal(0, own);
        // It cast along its way into the frog and met what lay there, and the crate gave way.
        Assert.NotEmpty(boulder.raycastHits);
        Assert.False(rig.Frog.isHurt);
    }

    [Fact]
    public void ABoulderRestingAgainstTheFrogDoesNotHurtIt()
    {
        // No starting speed here: the boulder is placed by hand with its right edge at 0.65, only
        // 0.15 from the wall's face.
        var (rig, boulder) = Scene(Behind.StaticWall, 0f);
        // Pushed together, then left standing: the contact lasts, but nothing moves towards the frog.
        boulder.GetComponent<RigidBody>()!.Position = new Vector2(-0.35f, 0f);
        rig.Frame(60);
        Assert.False(rig.Frog.isHurt);
        Assert.False(rig.Frog.IsDying);
    }

    [Fact]
    public void ABoulderStartingTurnsOffRayCastsReportingTheColliderTheyStartIn()
    {
        var rig = GameRig.Bare();
        // Switched on beforehand, so that finding it off at the end shows that the boulder's start
        // changed it.
        rig.Runtime.Physics.QueriesStartInColliders = true;
        rig.Runtime.BeginBatch();
        var obj = rig.Runtime.CreateObject("Boulder");
        obj.AddComponent<RigidBody>();
        obj.AddComponent<CircleCollider>();
        obj.AddComponent<Rolling>();
        rig.Runtime.EndBatch();
        rig.Frame();
        Assert.False(rig.Runtime.Physics.QueriesStartInColliders);
    }
}

internal static class BoulderRun
{
    public static void Boulder(this GameRig rig, Rolling boulder, int frames)
    {
        // Stops at the first frame that hurts the frog, so the caller's checks see that moment and
        // not what follows it.
        for (var i = 0; i < frames && !rig.Frog.isHurt; i++)
            rig.Frame();
    }
}
