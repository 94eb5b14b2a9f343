using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player;

/// <summary>The frog's looks: sprites, eyes, markers, button pictures, the joystick, sounds.</summary>
public sealed partial class Frog
{
    private void FindServices()
    {
        audioManager ??= Find(GameNames.AudioManager)?.GetComponent<AudioManager>();
        setting ??= Runtime.FindComponent<IFrogSetting>();
    }

    /// <summary>Pointer aiming: the joystick type is <c>Mouse</c> and no key or gamepad stick took the aim since the mouse moved.</summary>
    internal bool UsesMouse => setting is not null && ControlSchemes.PointerAims(PointerSetting, Input.LastDevice);

    /// <summary>The on-screen stick is drawn only for touch and the stick settings.</summary>
    internal bool OnScreenControls => setting is null || ControlSchemes.OnScreenControls(PointerSetting, Input.LastDevice);

    private bool PointerSetting => setting is not null && setting.AimsWithPointer;

    internal void SetSprite(Sprite? sprite)
    {
        if (spriteRenderer is not null)
            spriteRenderer.sprite = sprite;
    }

    internal bool MouthOpen => spriteRenderer is not null && openMouth is not null && spriteRenderer.sprite == openMouth;

    internal static void Show(Engine.Core.GameObject? obj, bool shown) => obj?.SetActive(shown);

    internal void NormalEyes()
    {
        Show(eyeball, true);
        Show(eye_closed, false);
        Show(eye_died, false);
        Show(eye_love, false);
    }

    internal void DeadEyes()
    {
        Show(eye_died, true);
        Show(eyeball, false);
        Show(eye_closed, false);
        Show(eye_love, false);
        Show(chargeMask, false);
    }

    internal void HiddenEyes()
    {
        Show(eyeball, false);
        Show(eye_closed, false);
        Show(eye_died, false);
        Show(eye_love, false);
        Show(chargeMask, false);
    }

    /// <summary>The pupils look the way the frog aims.</summary>
    private void EyeMove()
    {
        if (eye is not null && eyeball is not null)
            eyeball.Transform.Position = eye.Transform.Position + 0.09f * direction;
    }

    internal void ShowJoystick(bool shown) => joystick?.GameObject.SetActive(shown && OnScreenControls);

    internal void SetButtonImages(bool pull0, bool pull1, bool stop0, bool stop1)
    {
        SetImage(buttonImage_Pull_0, pull0);
        SetImage(buttonImage_Pull_1, pull1);
        SetImage(buttonImage_Stop_0, stop0);
        SetImage(buttonImage_Stop_1, stop1);
    }

    internal static void SetImage(Engine.UI.UiImage? image, bool enabled)
    {
        if (image is not null)
            image.Enabled = enabled;
    }

    internal void SetAimLine(bool enabled)
    {
        if (aimLine is not null)
            aimLine.Enabled = enabled;
    }

    internal void SetTongueLine(bool enabled) => _tongueRig.ShowLine(enabled);

    internal void SetApexSprite(bool enabled) => _tongueRig.ShowTip(enabled);

    /// <summary>Every named sound the frog asks for, in order, with its volume factor (1 unless given).</summary>
    internal event Action<string, float>? SoundRequested;

    internal void Play(string sound)
    {
        SoundRequested?.Invoke(sound, 1f);
        audioManager?.Play(sound);
    }

    internal void Play(string sound, float volume)
    {
        SoundRequested?.Invoke(sound, volume);
        audioManager?.Play(sound, volume);
    }

    internal static void PlayEffect(ParticleEffect? effect) => effect?.Play();

    internal static void StopEffect(ParticleEffect? effect) => effect?.Stop();
}
