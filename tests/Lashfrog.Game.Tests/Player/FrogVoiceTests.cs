/*
 * Checks that FrogVoice.Play raises Requested on every call and, with a Manager set, also has the
 * sound played. Two tests build a voice by hand; the last listens to the voice of a frog in play.
 */
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Voice;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The frog's voice on its own: requests told in order, played by the audio manager when there is one.</summary>
public sealed class FrogVoiceTests
{
    [Fact]
    public void EveryRequestIsToldInOrderAndPlayedByTheManager()
    {
        var rig = GameRig.Started();
        var voice = new FrogVoice { Manager = rig.Audio };
        var heard = new List<(string, float)>();
        voice.Requested += (name, volume) => heard.Add((name, volume));
        voice.Play(FrogSounds.Bounce, 0.5f);
        // Without a volume the request goes out at 1, as the expected list shows.
        voice.Play(FrogSounds.Cry);
        Assert.Equal([(FrogSounds.Bounce, 0.5f), (FrogSounds.Cry, 1f)], heard);
        Assert.Equal(1, rig.Audio.audios[0].source!.PlayCount);
        Assert.Equal(1, rig.Audio.audios[1].source!.PlayCount);
    }

    [Fact]
    public void WithoutAManagerTheFrogIsSilentButStillTellsItsListeners()
    {
        var voice = new FrogVoice();
        var heard = 0;
        voice.Requested += (_, _) => heard++;
        voice.Play(FrogSounds.Ba);
        voice.Play(FrogSounds.Hurt, 0.2f);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void TheShippedFrogSpeaksThroughItsVoice()
    {
        var rig = GameRig.Play();
        var heard = new List<string>();
        rig.Frog.Voice.Requested += (name, _) => heard.Add(name);
        rig.Frog.StartSequence(rig.Frog.Stop());
        // No frame has been stepped, so Stop must ask for all three sounds before its first wait.
        Assert.Equal([FrogSounds.Ba, FrogSounds.Blow, FrogSounds.BlowUp], heard);
    }
}
