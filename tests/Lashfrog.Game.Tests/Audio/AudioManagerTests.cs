/*
 * Checks how AudioManager turns its two lists, audios for effects and bgms for music, into playing
 * sources. The tests start a fresh rig with GameRig.Started, act on rig.Audio and read volume,
 * clip or play count from the AudioSource held by the entry. Entries are reached by position, so
 * the tests depend on audios[0] being Frog_Bounce, audios[1] being Frog_Cry and bgms[0] being
 * Meadow.
 */
using Lashfrog.Engine.Audio;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Common;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void EveryEntryGetsItsOwnSourceWithItsClipPitchAndLoop()
    {
        var rig = GameRig.Started();
        var sources = new List<AudioSource>();
        rig.Audio.GameObject.GetComponents(sources);
        Assert.Equal(4, sources.Count);
        var bounce = rig.Audio.audios[0];
        Assert.Same(bounce.clip, bounce.source!.clip);
        Assert.Equal(1.2f, bounce.source.pitch);
        Assert.False(bounce.source.loop);
        Assert.True(rig.Audio.bgms[0].source!.loop);
        // Two entries sharing one source would bring the distinct count below 3, and one sound
        // would then cut off the other.
        Assert.Equal(3, new[] { rig.Audio.audios[0].source, rig.Audio.audios[1].source, rig.Audio.bgms[0].source }.Distinct().Count());
        Assert.True(rig.Audio.GameObject.IsPersistent);
    }

    [Fact]
    public void PlayingAnEffectSetsTheSquaredVolumeAndRestartsIt()
    {
        var rig = GameRig.Started();
        var source = rig.Audio.audios[0].source!;
        rig.Audio.Play("Frog_Bounce");
        // The entry's volume of 0.5 is multiplied by itself, giving 0.25.
        Assert.Equal(0.25f, source.volume, 5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
        // The first play has not ended, so a count of 2 shows that a repeated call starts the clip
        // again and is not ignored.
        rig.Audio.Play("Frog_Bounce");
        Assert.Equal(2, source.PlayCount);
        rig.Audio.Play("Frog_Cry");
        Assert.True(source.IsPlaying);
        Assert.True(rig.Audio.audios[1].source!.IsPlaying);
    }

    /// <summary>
    /// Frog_Cry has volume 0.8, so the rows work out as 0.64 × 0.8 × 0.04 = 0.02048 and 0.64 × 1.5
    /// × 0.04 = 0.0384. The second row shows that a factor above 1 is not cut down to 1.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f * 0.8f * 0.8f * 0.04f)]
    [InlineData(1.5f, 0.8f * 0.8f * 1.5f * 0.04f)]
    public void AScaledPlayMultipliesTheSquaredVolumeByTheFactorAndFourHundredths(float factor, float volume)
    {
        var rig = GameRig.Started();
        rig.Audio.Play("Frog_Cry", factor);
        Assert.Equal(volume, rig.Audio.audios[1].source!.volume, 5);
    }

    [Fact]
    public void ANameThatDiffersInCaseIsNotFound()
    {
        var rig = GameRig.Started();
        // A failed lookup writes a log line and returns, so all three calls run before anything is
        // asserted.
        rig.Audio.Play("frog_bounce");
        rig.Audio.Play("Frog_Nope", 2f);
        rig.Audio.PlayMusic("meadow");
        Assert.True(rig.Runtime.Log.Contains("没有找到：frog_bounce音频"));
        Assert.True(rig.Runtime.Log.Contains("没有找到：Frog_Nope音频"));
        Assert.True(rig.Runtime.Log.Contains("没有找到BGM：meadow"));
        Assert.False(rig.Audio.audios[0].source!.IsPlaying);
    }

    [Fact]
    public void MusicPiecesPlayAtTheirSquaredVolumeOrSilentWhenMusicIsOff()
    {
        var rig = GameRig.Started();
        var piece = rig.Audio.bgms[0].source!;
        // The music volume, 0.6 squared, is already on the source before PlayMusic is called.
        Assert.Equal(0.36f, piece.volume, 5);
        rig.Audio.PlayMusic("Meadow");
        Assert.True(piece.IsPlaying);
        // Turning music off does not stop the piece: it still plays, at volume 0, and bgm still
        // refers to a playing source.
        rig.Settings.musicOn = false;
        rig.Audio.PlayMusic("Meadow");
        Assert.Equal(0f, piece.volume);
        Assert.True(rig.Audio.bgm!.IsPlaying);
    }

    [Fact]
    public void SettingEffectVolumesUsesTheSquareOfEach()
    {
        var rig = GameRig.Started();
        rig.Audio.SetAudioVolume();
        Assert.Equal(0.25f, rig.Audio.audios[0].source!.volume, 5);
        Assert.Equal(0.64f, rig.Audio.audios[1].source!.volume, 5);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstStays()
    {
        var rig = GameRig.Started();
        // The second object carries the same name as the first, so the final Find also proves that
        // the name leads back to the surviving manager.
        var second = rig.Runtime.CreateObject(GameNames.AudioManager);
        second.AddComponent<AudioManager>().audios.Add(new Sound { name = "X" });
        rig.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Audio, AudioManager.Of(rig.Runtime));
        Assert.Same(rig.Audio.GameObject, rig.Runtime.Find(GameNames.AudioManager));
    }
}
