/*
 * Holds the player's settings as plain fields, each backed by an entry in the preferences.
 * Load_Setting reads the entries and brings the audio manager and the UI marks into line with
 * them. After that each switch changes its field, stores it and redraws its marks. Music is pushed
 * to the audio manager, while sound is only read through ISoundSwitches.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Menus;

/// <summary>
/// The sound and music switches, kept in the preference store and mirrored on the UI, and the joystick type
/// the frog reads to choose between the on-screen stick and pointer aiming (chosen on the settings panel).
/// </summary>
public sealed partial class Setting : Component, ISoundSwitches
{
    /// <summary>
    /// The numbers are stored in the preferences and also index the marks in ui_joyType, so
    /// renumbering would change what saved choices mean.
    /// </summary>
    public enum JoyType
    {
        Fixed = 0,
        Floating = 1,
        Dynamic = 2,
        Mouse = 3,
    }

    public JoyType joyType = JoyType.Dynamic;
    [NotAuthored] public bool soundOn = true;
    [NotAuthored] public bool musicOn = true;
    public AudioManager? audioManager;
    public string key_Sound = "Setting_Sound";
    public string key_Music = "Setting_Music";
    public List<GameObject> ui_musicOn = new();
    public List<GameObject> ui_musicOff = new();
    public List<GameObject> ui_soundOn = new();
    public List<GameObject> ui_soundOff = new();

    bool ISoundSwitches.SoundOn => soundOn;

    bool ISoundSwitches.MusicOn => musicOn;

    protected override void OnCreate() => Runtime.MarkPersistent(GameObject);

    public void Load_Setting()
    {
        var prefs = Runtime.Preferences;
        // Goes through Set_MusicOn, so loading also tells the audio manager and writes the value
        // back; without an entry music starts on.
        if (prefs.HasKey(key_Music))
            Set_MusicOn(prefs.GetInt(key_Music));
        else
            Set_MusicOn(true);

        // No entry counts as on. A stored 5 reads as on and is written back as 1; 0 or a negative
        // number reads as off.
        soundOn = !prefs.HasKey(key_Sound) || prefs.GetInt(key_Sound) > 0;
        prefs.SetInt(key_Sound, BoolToInt(soundOn));
        SetUI_Sound();

        Load_JoyType();
        Load_Assists();
        Load_Graphics();
    }

    public void Switch_MusicOn()
    {
        musicOn = !musicOn;
        audioManager?.SetBgm(musicOn);
        Runtime.Preferences.SetInt(key_Music, BoolToInt(musicOn));
        SetUI_Music();
    }

    public void Switch_SoundOn()
    {
        soundOn = !soundOn;
        Runtime.Preferences.SetInt(key_Sound, BoolToInt(soundOn));
        SetUI_Sound();
    }

    public void Set_MusicOn(int _on) => Set_MusicOn(IntToBool(_on));

    public void Set_MusicOn(bool _on)
    {
        musicOn = _on;
        Runtime.Preferences.SetInt(key_Music, BoolToInt(musicOn));
        audioManager?.SetBgm(musicOn);
        SetUI_Music();
    }

    public void Set_SoundOn(int _on) => Set_SoundOn(IntToBool(_on));

    public void Set_SoundOn(bool _on)
    {
        soundOn = _on;
        Runtime.Preferences.SetInt(key_Sound, BoolToInt(soundOn));
        SetUI_Sound();
    }

    public void SetUI_Music() => ShowAlternately(ui_musicOn, ui_musicOff, musicOn);

    public void SetUI_Sound() => ShowAlternately(ui_soundOn, ui_soundOff, soundOn);

    public static int BoolToInt(bool _b) => _b ? 1 : 0;

    public static bool IntToBool(int _i) => _i > 0;

    /// <summary>
    /// Both lists are set on each call, so the two looks never depend on their earlier state; null
    /// entries are skipped.
    /// </summary>
    private static void ShowAlternately(List<GameObject> onLooks, List<GameObject> offLooks, bool on)
    {
        foreach (var o in onLooks)
            o?.SetActive(on);
        foreach (var o in offLooks)
            o?.SetActive(!on);
    }
}
