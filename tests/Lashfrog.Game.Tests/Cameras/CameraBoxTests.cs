/*
 * Checks that a CameraBox passes its mode, offset and base position to the camera when the frog
 * enters. Objects are placed straight into or out of a box, and two or three frames then run so
 * that the contact is noticed.
 */
using System.Numerics;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Cameras;

public sealed class CameraBoxTests
{
    private static GameRig Rig()
    {
        var rig = new GameRig(RigSetup.Zones with { Camera = true }).Build();
        // Starts the frog 30 units away, outside the boxes the tests place, so that entering one
        // is a separate step.
        rig.FrogObject.Transform.Position = new Vector3(-30f, 0f, 0f);
        return rig;
    }

    [Fact]
    public void TheFrogEnteringABoxSwitchesTheCameraAndLeavingItChangesNothing()
    {
        var rig = Rig();
        var box = rig.Zone<CameraBox>(new Vector2(0f, 5f), 1f);
        box.mode = CameraMode.Follow_H;
        box.offset = new Vector3(2f, 1f, 0f);
        rig.Frame(2);
        Assert.Equal(new Vector3(0f, 5f, 0f), box.basePos); // a horizontal follow keeps the box's height

        rig.FrogObject.Transform.Position = new Vector3(0f, 5f, 0f);
        rig.Frame(2);
        Assert.Equal((CameraMode.Follow_H, new Vector3(2f, 1f, 0f), box.basePos), (rig.CameraF.mode, rig.CameraF.offset, rig.CameraF.basePos));

        rig.FrogObject.Transform.Position = new Vector3(30f, 5f, 0f);
        rig.Frame(2);
        // Leaving restores nothing: the mode given by the box stays in force.
        Assert.Equal(CameraMode.Follow_H, rig.CameraF.mode);
    }

    [Fact]
    public void OnlyTheFrogSwitchesTheCamera()
    {
        var rig = Rig();
        var box = rig.Zone<CameraBox>(Vector2.Zero, 1f);
        box.mode = CameraMode.Follow_V;
        rig.Frame(2);

        // Both bodies lie at the centre of the box, one as a tongue and one as a loose object. The
        // camera must keep Follow, since a reaction to either would give Follow_V.
        rig.Body("Bit", Vector2.Zero, GameLayers.Tongue, GameTags.Tongue);
        rig.Body("Crate", Vector2.Zero, GameLayers.Loose);
        rig.Frame(3);

        Assert.Equal(CameraMode.Follow, rig.CameraF.mode);
    }
}
