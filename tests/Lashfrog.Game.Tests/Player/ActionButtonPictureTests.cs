/*
 * Plays the shipped start-up scene with scripted input and checks which of the action button's
 * four pictures is enabled at each stage. The frog owns the references to the pictures, and its
 * state decides which one shows. The test is one continuous run of braking, aiming, sticking,
 * pulling and letting go, so each stage depends on the state the previous one left behind.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The shipped start-up scene's action button shows the frog's four pictures as it plays.</summary>
public sealed class ActionButtonPictureTests
{
    [Fact]
    public void ThePicturesOnTheActionButtonFollowTheBrakeTheStickAndThePull()
    {
        // The test sets the stick and fire button on this object, and the runtime reads them as
        // its input source in the frames that follow.
        var input = new RigInput();
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = GameRig.ContentFolder,
            InputSource = input,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        runtime.Scenes.LoadFirstScene();
        runtime.Frame(GameRig.Dt);
        var frog = Lashfrog.Game.Player.Frog.TheFrog(runtime)!;
        var action = runtime.Find("Canvas")!.Transform.Find("Game/Action")!.GameObject;
        UiImage[] pictures = [frog.buttonImage_Pull_0!, frog.buttonImage_Pull_1!, frog.buttonImage_Stop_0!, frog.buttonImage_Stop_1!];
        // The four images must be separate components that sit directly under the same action
        // button; a reference wired twice is caught by the distinct count.
        Assert.All(pictures, p => Assert.Same(action, p.GameObject.Transform.Parent!.GameObject));
        Assert.Equal(4, pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.NotNull(p.sprite));

        // The stick, so "no direction" is a stick at rest.
        runtime.FindComponent<Setting>()!.joyType = Setting.JoyType.Fixed;
        // The frog found in the start-up scene is used on after this load, so it and its picture
        // references have to survive the scene change.
        runtime.Scenes.LoadScene("Playground");
        Frames(runtime, 80);
        Assert.Equal(FrogState.Idle, frog.state);
        Assert.Equal("", Shown(pictures));

        // Fire with the stick at rest means brake, not shoot, so the pressed stop picture is
        // expected.
        input.Fire = true;
        Frames(runtime, 3);
        Assert.Equal("Stop_1", Shown(pictures));
        input.Fire = false;
        Frames(runtime, 12);
        Assert.Equal("", Shown(pictures));

        // Up and to the right, at the low ceiling: the shot sticks on release.
        input.Stick = Vector2.Normalize(new Vector2(6f, 6.6f));
        // With the stick deflected the same button aims. It is held for 40 frames and the tongue
        // goes out on release, leaving the frog in Hold with the unpressed pull picture.
        input.Fire = true;
        Frames(runtime, 40);
        input.Fire = false;
        Frames(runtime, 3);
        Assert.Equal(FrogState.Hold, frog.state);
        Assert.Equal("Pull_0", Shown(pictures));

        // Pressing fire while the tongue holds starts the pull and swaps Pull_0 for Pull_1.
        // Releasing it ends the pull and returns the frog to Idle.
        input.Fire = true;
        Frames(runtime, 3);
        Assert.Equal(FrogState.Pull, frog.state);
        Assert.Equal("Pull_1", Shown(pictures));

        input.Fire = false;
        Frames(runtime, 2);
        Assert.Equal(FrogState.Idle, frog.state);
        Assert.Equal("", Shown(pictures));
        Assert.Empty(runtime.Log.Errors);
    }

    /// <summary>
    /// Joins the names of the enabled pictures, so two showing at once would read as Pull_0,Pull_1
    /// and fail a check for a single name.
    /// </summary>
    private static string Shown(UiImage[] pictures) =>
        string.Join(",", pictures.Where(p => p.Enabled).Select(p => p.GameObject.Name));

    private static void Frames(Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Frame(GameRig.Dt);
    }
}
