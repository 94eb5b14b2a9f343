/*
 * Binds a FrogHud to bare interface objects and checks which of them each call shows, hides or
 * reads. Parts builds a new runtime and a complete set for each test, so visibility never carries
 * over. Two checks leave a part out, the joystick and a toggle, and expect the caller's own value
 * back.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Player.Hud;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The frog's play-screen parts on their own: a joystick, four button pictures and two screen effects.</summary>
public sealed class FrogHudTests
{
    private sealed class Parts
    {
        public readonly Runtime Runtime = new();
        public readonly Joystick Stick;
        public readonly UiImage Pull0, Pull1, Stop0, Stop1;
        public readonly GameObject Hurt, Slow;
        public readonly FrogHud Hud = new();

        public Parts()
        {
            Stick = Runtime.CreateObject("Joystick").AddComponent<Joystick>();
            Pull0 = Runtime.CreateObject("Pull_0").AddComponent<UiImage>();
            Pull1 = Runtime.CreateObject("Pull_1").AddComponent<UiImage>();
            Stop0 = Runtime.CreateObject("Stop_0").AddComponent<UiImage>();
            Stop1 = Runtime.CreateObject("Stop_1").AddComponent<UiImage>();
            Hurt = Runtime.CreateObject("PostProcess_Hurt");
            Slow = Runtime.CreateObject("PostProcess_BulletTime");
            // The order matters, because four of the arguments are images and two are plain
            // objects: swapping two of a kind still compiles but switches the wrong picture or
            // effect.
            Hud.Bind(Stick, Pull0, Pull1, Stop0, Stop1, Hurt, Slow);
        }

        /// <summary>
        /// Read in the same order that SetButtonImages takes its arguments: both pull pictures,
        /// then both stop pictures.
        /// </summary>
        public (bool, bool, bool, bool) Pictures => (Pull0.Enabled, Pull1.Enabled, Stop0.Enabled, Stop1.Enabled);
    }

    [Fact]
    public void ThePullAndStopPicturesSwitchInPairsAndAllTogether()
    {
        var p = new Parts();
        // Everything is switched off first, so each pair call can be seen to change its own two
        // pictures and leave the other two alone.
        p.Hud.SetButtonImages(false, false, false, false);
        p.Hud.SetPullPictures(true, false);
        Assert.Equal((true, false, false, false), p.Pictures);
        p.Hud.SetStopPictures(false, true);
        Assert.Equal((true, false, false, true), p.Pictures);
        p.Hud.SetButtonImages(false, true, true, false);
        Assert.Equal((false, true, true, false), p.Pictures);
    }

    /// <summary>
    /// Both conditions are needed: being asked for is not enough without on-screen controls, nor
    /// the other way round.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheJoystickShowsOnlyWhenAskedForAndOnScreenControlsAreInUse(bool asked, bool onScreen, bool shown)
    {
        var p = new Parts();
        p.Hud.ShowJoystick(asked, onScreen);
        Assert.Equal(shown, p.Stick.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACentredOrMissingJoystickLeavesTheAimToTheKeysOrGamepad()
    {
        var p = new Parts();
        var keys = new Vector2(0.6f, -0.8f);
        // The new joystick has not been touched and so is centred. The passed axes come back
        // unchanged, exactly as from a HUD with nothing bound.
        Assert.Equal(keys, p.Hud.StickAxes(keys));
        Assert.Equal(keys, new FrogHud().StickAxes(keys));
    }

    [Fact]
    public void TheScreenEffectsAndTogglesFollowTheirSwitches()
    {
        var p = new Parts();
        p.Hud.ShowHurtEffect(false);
        p.Hud.ShowBulletTimeEffect(true);
        Assert.Equal((false, true), (p.Hurt.ActiveSelf, p.Slow.ActiveSelf));
        var toggle = p.Runtime.CreateObject("Toggle").AddComponent<UiToggle>();
        toggle.isOn = false;
        // Current is true in both calls, so the false here can only come from the toggle, while a
        // missing toggle hands current back.
        Assert.False(FrogHud.Toggled(toggle, current: true));
        Assert.True(FrogHud.Toggled(null, current: true));
    }
}
