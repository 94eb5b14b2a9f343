using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Hud;
using Lashfrog.Game.Player.Looks;
using Lashfrog.Game.Player.Voice;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player;

/// <summary>The frog's side of its looks and HUD (owned by <see cref="FrogLooks"/> and <see cref="FrogHud"/>) and its sounds.</summary>
public sealed partial class Frog
{
    private void FindServices()
    {
        _voice.Manager = audioManager;
        setting ??= Runtime.FindComponent<IFrogSetting>();
    }

    /// <summary>Pointer aiming: the joystick type is <c>Mouse</c> and no key or gamepad stick took the aim since the mouse moved.</summary>
    internal bool UsesMouse => setting is not null && ControlSchemes.PointerAims(PointerSetting, Input.LastDevice);

    /// <summary>The on-screen stick is drawn only for touch and the stick settings.</summary>
    internal bool OnScreenControls => setting is null || ControlSchemes.OnScreenControls(PointerSetting, Input.LastDevice);

    private bool PointerSetting => setting is not null && setting.AimsWithPointer;

    private readonly FrogLooks _looks = new();
    private readonly FrogHud _hud = new();

    /// <summary>The frog's sprite, eyes and marks.</summary>
    public FrogLooks Looks => _looks;

    /// <summary>The frog's parts of the play screen: joystick, button pictures, screen effects.</summary>
    public FrogHud Hud => _hud;

    /// <summary>Hands the authored parts to the looks and the play screen's parts to the HUD.</summary>
    private void BindLooks()
    {
        _looks.Bind(spriteRenderer, idle, openMouth, eye, eyeball, eye_closed, eye_love, eye_died, chargeMask, holdMark, aimMark);
        _hud.Bind(joystick, buttonImage_Pull_0, buttonImage_Pull_1, buttonImage_Stop_0, buttonImage_Stop_1, postProcess_Hurt, postProcess_BulletTime);
        joystickRect = _hud.JoystickRect;
    }

    internal bool MouthOpen => _looks.MouthOpen;

    internal void NormalEyes() => _looks.NormalEyes();

    internal void DeadEyes() => _looks.DeadEyes();

    internal void HiddenEyes() => _looks.HiddenEyes();

    /// <summary>The pupils look the way the frog aims.</summary>
    private void EyeMove() => _looks.LookTowards(direction);

    internal void ShowJoystick(bool shown) => _hud.ShowJoystick(shown, OnScreenControls);

    internal void SetButtonImages(bool pull0, bool pull1, bool stop0, bool stop1) => _hud.SetButtonImages(pull0, pull1, stop0, stop1);

    internal void SetAimLine(bool enabled) => _aim.ShowLine(enabled);

    internal void SetTongueLine(bool enabled) => _tongueRig.ShowLine(enabled);

    internal void SetApexSprite(bool enabled) => _tongueRig.ShowTip(enabled);

    private readonly FrogVoice _voice = new();

    /// <summary>The frog's named sounds, played by the audio manager.</summary>
    public FrogVoice Voice => _voice;

    /// <summary>Every named sound the frog asks for, in order, with its volume factor (1 unless given).</summary>
    internal event Action<string, float>? SoundRequested
    {
        add => _voice.Requested += value;
        remove => _voice.Requested -= value;
    }

    internal void Play(string sound) => _voice.Play(sound);

    internal void Play(string sound, float volume) => _voice.Play(sound, volume);

    internal static void PlayEffect(ParticleEffect? effect) => effect?.Play();

    internal static void StopEffect(ParticleEffect? effect) => effect?.Stop();
}
