using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A switch the frog turns on by ramming it in break mode: it shows its on look and opens its <see cref="Door"/>,
/// once. A frog whose tongue holds the switch or the door lets go.
/// </summary>
public class Button : Component, IBreakModeTarget
{
    [NotAuthored] public bool isOn;
    public GameObject? button_On;
    public GameObject? button_Off;
    public Door? door;

    /// <summary>Named sound played when the switch turns on; empty for none.</summary>
    public string sound_On = LevelSounds.Switch;

    [NotAuthored, Needs] public Frog? frogfrog;
    [NotAuthored] public RigidBody? frogBody;
    [NotAuthored, Needs] public AudioManager? audioManager;

    protected override void OnStart()
    {
        frogBody = frogfrog?.frogBody;
    }

    /// <summary>A break-mode hit from the frog.</summary>
    public void GetHit()
    {
        if (!isOn)
            SwitchOn();
    }

    /// <summary>Turns the switch green and opens its door, at once (no sequence: a hit makes nothing).</summary>
    public void SwitchOn()
    {
        isOn = true;
        button_On?.SetActive(true);
        button_Off?.SetActive(false);
        if (sound_On.Length > 0)
            audioManager?.Play(sound_On);
        door?.SwitchOn();
        FrogRelease.For(frogfrog, GameObject);
        if (door is not null)
            FrogRelease.For(frogfrog, door.GameObject);
    }
}
