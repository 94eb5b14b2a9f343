using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Audio;

/// <summary>On a button: plays a named sound of the audio manager at each click.</summary>
public sealed class ClickSound : Component
{
    public string sound = MenuSounds.Click;

    private UiButton? _button;

    protected override void OnEnable()
    {
        _button ??= GetComponent<UiButton>();
        if (_button is not null)
            _button.Clicked += Play;
    }

    protected override void OnDisable()
    {
        if (_button is not null)
            _button.Clicked -= Play;
    }

    private void Play()
    {
        var audio = AudioManager.Of(Runtime);
        if (audio is not null && audio.Has(sound))
            audio.Play(sound);
    }
}
