using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Menus;

// The assists (a slower game, a death that goes back to the last lit flag) and the best run's ghost. The assists
// are off until chosen; a run played with one keeps its time apart from the others.
public sealed partial class Setting
{
    /// <summary>The speeds the game can be played at, in percent; 100 is the game as made.</summary>
    public static readonly int[] AssistSpeeds = [100, 90, 80, 70, 60];

    public string key_AssistSpeed = "Setting_AssistSpeed";
    public string key_FlagRespawn = "Setting_FlagRespawn";
    public string key_Ghost = "Setting_Ghost";

    /// <summary>The speed of the game in percent, one of <see cref="AssistSpeeds"/>.</summary>
    [NotAuthored] public int assistSpeed = 100;

    /// <summary>A death restarts at the last lit flag instead of the start point.</summary>
    [NotAuthored] public bool flagRespawn;

    /// <summary>The best run's ghost is shown beside the frog.</summary>
    [NotAuthored] public bool ghostOn = true;

    /// <summary>One mark per speed, in the order of <see cref="AssistSpeeds"/>; the chosen one is shown.</summary>
    public List<GameObject> ui_assistSpeed = new();

    public List<GameObject> ui_flagRespawnOn = new();
    public List<GameObject> ui_flagRespawnOff = new();
    public List<GameObject> ui_ghostOn = new();
    public List<GameObject> ui_ghostOff = new();

    /// <summary>A run played now counts as assisted: slower than 100 % or with the flag respawn.</summary>
    public bool Assisted => assistSpeed < 100 || flagRespawn;

    /// <summary>A control of the settings panel: the game's speed in percent (100, 90, 80, 70 or 60).</summary>
    public void Set_AssistSpeed(int _percent)
    {
        if (Array.IndexOf(AssistSpeeds, _percent) < 0)
        {
            Log.Error($"Unknown assist speed {_percent} %; the speed stays {assistSpeed} %.");
            return;
        }
        assistSpeed = _percent;
        Runtime.Preferences.SetInt(key_AssistSpeed, _percent);
        SetUI_Assists();
    }

    /// <summary>A control of the settings panel: death back at the last lit flag, on or off.</summary>
    public void Switch_FlagRespawn()
    {
        flagRespawn = !flagRespawn;
        Runtime.Preferences.SetInt(key_FlagRespawn, BoolToInt(flagRespawn));
        SetUI_Assists();
    }

    /// <summary>A control of the settings panel: the best run's ghost shown or hidden.</summary>
    public void Switch_Ghost()
    {
        ghostOn = !ghostOn;
        Runtime.Preferences.SetInt(key_Ghost, BoolToInt(ghostOn));
        SetUI_Assists();
    }

    public void SetUI_Assists()
    {
        ShowOne(ui_assistSpeed, Array.IndexOf(AssistSpeeds, assistSpeed));
        ShowAlternately(ui_flagRespawnOn, ui_flagRespawnOff, flagRespawn);
        ShowAlternately(ui_ghostOn, ui_ghostOff, ghostOn);
    }

    /// <summary>A stored speed that is not one of the choices reads as 100 %; missing switches read as their defaults.</summary>
    private void Load_Assists()
    {
        var prefs = Runtime.Preferences;
        var speed = prefs.GetInt(key_AssistSpeed, 100);
        assistSpeed = Array.IndexOf(AssistSpeeds, speed) >= 0 ? speed : 100;
        flagRespawn = prefs.HasKey(key_FlagRespawn) && IntToBool(prefs.GetInt(key_FlagRespawn));
        ghostOn = !prefs.HasKey(key_Ghost) || IntToBool(prefs.GetInt(key_Ghost));
        SetUI_Assists();
    }

    /// <summary>The factor of the game's speed (the game controller applies it while a run is in play).</summary>
    public float SpeedFactor => assistSpeed / 100f;
}
