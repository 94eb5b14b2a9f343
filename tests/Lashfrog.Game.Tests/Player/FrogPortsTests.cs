/*
 * Checks how the frog is wired to the controller, the settings, the camera and its own voice. One
 * test loads the shipped game and compares the references its scene has bound; the others take a
 * GameRig in play, assign the controller's stage or start the hurt, and look at the frog, the
 * controller or the camera. The stage is assigned directly, not through calls such as Pause.
 */
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;
using Lashfrog.Game.Tests.Shipped;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The frog reaches the flow and the settings only through what it declares; the flow and menus fill it.</summary>
public sealed class FrogPortsTests
{
    [Fact]
    public void TheBootSceneBindsTheFrogToTheSettingsAndTheController()
    {
        using var game = new ShippedGame();
        var frog = game.Frog;
        var setting = game.Setting;
        Assert.Same(setting, frog.setting);
        Assert.Same(game.Game, frog.gamePlay);
        // The template's tuning and the boot scene's overrides bind to the frog's fields by name.
        Assert.Equal((8, 8f, 0.15f, 1000f), (frog.bitCount, frog.holdForce, frog.apexMass, frog.chargeForce));
        Assert.Equal("Joystick", frog.joystick!.GameObject.Name);
        Assert.NotNull(frog.buttonImage_Pull_0);
        Assert.NotNull(frog.buttonImage_Stop_1);
        Assert.NotNull(frog.postProcess_Hurt);
        Assert.NotNull(frog.audioManager);
        Assert.Same(frog.audioManager, frog.Voice.Manager);
        // The tip comes on top of the plain bits, so a bitCount of 8 gives 9 entries.
        Assert.Equal(frog.bitCount + 1, frog.TongueRig.Bits.Count);
        // No frame runs between the change and the check, so UsesMouse has to follow the current
        // joyType at once.
        setting.joyType = Setting.JoyType.Mouse;
        Assert.True(frog.UsesMouse);
        setting.joyType = Setting.JoyType.Floating;
        Assert.False(frog.UsesMouse);
        Assert.Empty(game.Runtime.Log.Errors);
    }

    [Theory]
    [InlineData(GamePlay.Stage.Home, false, false)]
    [InlineData(GamePlay.Stage.Game, true, false)]
    [InlineData(GamePlay.Stage.Pause, false, true)]
    [InlineData(GamePlay.Stage.Finish, false, false)]
    public void TheControllerTellsTheFrogWhetherPlayIsOnOrPaused(GamePlay.Stage stage, bool inPlay, bool paused)
    {
        var rig = GameRig.Play();
        rig.Game.stage = stage;
        IFrogFlow flow = rig.Game;
        Assert.Equal((inPlay, paused), (flow.InPlay, flow.IsPaused));
        Assert.Same(rig.Game, rig.Frog.gamePlay);
    }

    [Fact]
    public void OutOfPlayTheFrogIgnoresItsInput()
    {
        var rig = GameRig.Play();
        rig.Game.stage = GamePlay.Stage.Pause;
        rig.Input.Stick = new System.Numerics.Vector2(0f, 1f);
        rig.Input.Fire = true;
        rig.Frame(5);
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        // Stick and button are still held from the pause. Going back to Game is enough to start
        // the charge, without a new press.
        rig.Game.stage = GamePlay.Stage.Game;
        rig.Frame(2);
        Assert.Equal(FrogState.Charge, rig.Frog.state);
    }

    [Fact]
    public void TheHurtShakesTheControllersCamera()
    {
        var rig = GameRig.Play();
        var camera = rig.CameraF;
        rig.Game.cameraF = camera;
        Assert.Same(camera, ((IFrogFlow)rig.Game).Camera);
        // Two frames are enough, though the hurt slows game time: the shake must already show
        // while the slow motion runs.
        rig.Frog.StartSequence(rig.Frog.Hurt());
        rig.Frame(2);
        Assert.NotEqual(System.Numerics.Vector3.Zero, camera.shake_offsets);
    }
}
