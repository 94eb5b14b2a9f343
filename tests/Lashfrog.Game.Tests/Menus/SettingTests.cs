/*
 * Checks how the music and sound switches are read from the preferences, written back, and passed
 * on to the audio sources and to the on and off pictures. Started builds a rig, optionally with
 * stored values, and attaches four marker objects whose active flags show what the settings
 * component did. Tests then flip the switches and compare the flag, the stored number, the
 * pictures and the audio, which have to agree.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Menus;

public sealed class SettingTests
{
    private sealed class Looks
    {
        public required GameObject MusicOn, MusicOff, SoundOn, SoundOff;
    }

    private static (GameRig Rig, Looks Looks) Started(Action<GameRig>? store = null)
    {
        // The store callback must run before Build so that the component finds the values when it
        // starts.
        var rig = new GameRig(RigSetup.Menus);
        store?.Invoke(rig);
        rig.Build();
        var rt = rig.Runtime;
        var looks = new Looks
        {
            MusicOn = rt.CreateObject("MusicOn"),
            MusicOff = rt.CreateObject("MusicOff"),
            SoundOn = rt.CreateObject("SoundOn"),
            SoundOff = rt.CreateObject("SoundOff"),
        };
        // The markers join the lists after Build but before the first frames, and those frames
        // bring them into line with the stored state. Added after the frames, they would keep
        // their created state until a later switch.
        rig.Settings.ui_musicOn.Add(looks.MusicOn);
        rig.Settings.ui_musicOff.Add(looks.MusicOff);
        rig.Settings.ui_soundOn.Add(looks.SoundOn);
        rig.Settings.ui_soundOff.Add(looks.SoundOff);
        rig.Frame(2);
        return (rig, looks);
    }

    /// <summary>
    /// With no keys stored both switches default to on, and the default is saved as 1 so that the
    /// store holds a value afterwards.
    /// </summary>
    [Fact]
    public void AFreshStoreTurnsBothOnAndWritesThemBack()
    {
        var (rig, looks) = Started();
        Assert.True(rig.Settings.musicOn);
        Assert.True(rig.Settings.soundOn);
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("Setting_Music"));
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("Setting_Sound"));
        Assert.True(looks.MusicOn.ActiveSelf);
        Assert.False(looks.MusicOff.ActiveSelf);
        Assert.True(looks.SoundOn.ActiveSelf);
        Assert.False(looks.SoundOff.ActiveSelf);
        Assert.False(rig.Audio.bgm!.mute);
        Assert.True(rig.Settings.GameObject.IsPersistent);
    }

    /// <summary>
    /// The sign decides: 5 reads as on and is saved as 1, while -3 reads as off and is saved as 0.
    /// The store is therefore normalised on start-up even if the player changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(-3, false, 0)]
    public void AStoredValueAboveZeroReadsAsOnAndIsRewrittenAsOneOrZero(int stored, bool on, int rewritten)
    {
        var (rig, looks) = Started(r =>
        {
            r.Runtime.Preferences.SetInt("Setting_Music", stored);
            r.Runtime.Preferences.SetInt("Setting_Sound", stored);
        });
        Assert.Equal(on, rig.Settings.musicOn);
        Assert.Equal(on, rig.Settings.soundOn);
        Assert.Equal(rewritten, rig.Runtime.Preferences.GetInt("Setting_Music"));
        Assert.Equal(rewritten, rig.Runtime.Preferences.GetInt("Setting_Sound"));
        // Mute is the inverse of the switch, so music that is on means mute is false.
        Assert.Equal(!on, rig.Audio.bgm!.mute);
        Assert.Equal(on, looks.MusicOn.ActiveSelf);
        Assert.Equal(!on, looks.SoundOff.ActiveSelf);
    }

    [Fact]
    public void FlippingMusicMutesAtOnceAndBackOnUnmutesWithoutRestarting()
    {
        var (rig, looks) = Started();
        var bgm = rig.Audio.bgm!;
        Assert.True(bgm.IsPlaying);
        // Remembered so that a restart shows up: had switching back on called Play again, the
        // count would be higher than this.
        var starts = bgm.PlayCount;
        rig.Settings.Switch_MusicOn();
        // Checked without running a frame, so the mute, the stored value and the pictures must
        // change inside the call.
        Assert.True(bgm.mute);
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("Setting_Music"));
        Assert.True(looks.MusicOff.ActiveSelf);
        Assert.False(looks.MusicOn.ActiveSelf);
        rig.Frame();
        rig.Settings.Switch_MusicOn();
        Assert.False(bgm.mute);
        Assert.Equal(starts, bgm.PlayCount);
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("Setting_Music"));
    }

    [Fact]
    public void FlippingSoundOffSilencesTheNextEffectButNotOnePlaying()
    {
        var (rig, looks) = Started();
        rig.Audio.Play("Frog_Cry");
        // Sources are picked by position, so this test relies on Frog_Bounce being entry 0 and
        // Frog_Cry entry 1 of the audio list.
        var cry = rig.Audio.audios[1].source!;
        Assert.True(cry.IsPlaying);
        rig.Settings.Switch_SoundOn();
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("Setting_Sound"));
        Assert.True(looks.SoundOff.ActiveSelf);
        var bounce = rig.Audio.audios[0].source!;
        rig.Audio.Play("Frog_Bounce");
        Assert.False(bounce.IsPlaying);
        // The sound switch is consulted when an effect starts. The cry began earlier and plays on,
        // whereas the bounce requested after the switch stays silent.
        Assert.True(cry.IsPlaying);
        // Takes a number by the same rule as the store: 3 is above zero, so it turns sound on and
        // is saved as 1.
        rig.Settings.Set_SoundOn(3);
        Assert.True(rig.Settings.soundOn);
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("Setting_Sound"));
    }

    /// <summary>
    /// The two conversions are not exact inverses: 2 becomes true, and true becomes 1.
    /// </summary>
    [Fact]
    public void ConversionsTakeOneForTrueAndAnythingAboveZeroAsTrue()
    {
        Assert.Equal(1, Setting.BoolToInt(true));
        Assert.Equal(0, Setting.BoolToInt(false));
        Assert.True(Setting.IntToBool(2));
        Assert.False(Setting.IntToBool(0));
        Assert.False(Setting.IntToBool(-1));
    }

    [Fact]
    public void TheJoystickTypeIsDynamicUnlessAuthored()
    {
        var (rig, _) = Started();
        // This is the value on a component nobody has configured. The shipped scene sets its own,
        // which SettingsPanelTests expects to be Mouse.
        Assert.Equal(Setting.JoyType.Dynamic, rig.Settings.joyType);
        // The choice is saved in the preferences as its number, so renumbering or reordering these
        // members would change what existing saves mean.
        Assert.Equal([0, 1, 2, 3], Enum.GetValues<Setting.JoyType>().Select(v => (int)v));
    }
}
