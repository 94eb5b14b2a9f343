/*
 * Finds the child objects of one level button by name and switches them on and off to show its
 * state. The constructor looks the parts up once, leaves the button locked and settles from the id
 * whether it carries a number. After that Unlock and Lock swap the two looks, while the timer and
 * star are set separately under the button object.
 */
using System.Globalization;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Menus;

/// <summary>One level's button on a level-select page: locked, or its number, best time and star.</summary>
public sealed class LevelButton
{
    public const string LockedName = "Locked";
    public const string ButtonName = "Button";
    public const string TimerName = "Timer";
    public const string StarName = "Star";
    public const string NumberName = "Number";

    public int id;
    public GameObject obj;
    public GameObject? locked;
    public GameObject? button;
    public GameObject? number;
    public GameObject? timer;
    public GameObject? star;
    public UiText? numTextPro;
    public UiText? timerText;
    public LevelType type;

    public LevelButton(GameObject _obj, int _id)
    {
        id = _id;
        obj = _obj;
        locked = _obj.FindChild(LockedName);
        button = _obj.FindChild(ButtonName);
        timer = button?.FindChild(TimerName);
        star = button?.FindChild(StarName);
        timerText = timer?.GetComponentInChildren<UiText>(includeInactive: true);
        // A missing part is logged but does not stop the build: its field stays null and the later
        // calls skip it. A missing number is not reported.
        if (locked is null || button is null || timer is null || star is null)
            _obj.Runtime.Log.Error($"Level button '{_obj.Path}' lacks one of {LockedName}, {ButtonName}, {ButtonName}/{TimerName}, {ButtonName}/{StarName}");

        locked?.SetActive(true);
        button?.SetActive(false);
        timer?.SetActive(false);

        // Level 7 leaves remainder 7 and shows "7"; level 20 leaves 0, so it becomes a boss button
        // and number and numTextPro stay null.
        if (_id % 10 != 0)
        {
            type = LevelType.Common;
            number = button?.FindChild(NumberName);
            numTextPro = number?.GetComponentInChildren<UiText>(includeInactive: true);
            if (numTextPro is not null)
                numTextPro.Text = _id.ToString(CultureInfo.InvariantCulture);
            number?.SetActive(true);
        }
        else
            type = LevelType.Boss;
    }

    public void Unlock()
    {
        locked?.SetActive(false);
        button?.SetActive(true);
    }

    public void Lock()
    {
        locked?.SetActive(true);
        button?.SetActive(false);
    }

    public void SetTimer(float _t, bool assisted = false)
    {
        timer?.SetActive(true);
        if (timerText is not null)
            timerText.Text = TimeText.FormatBest(_t, assisted);
    }

    public void SetStar(bool _b) => star?.SetActive(_b);

    public void HideTimer() => timer?.SetActive(false);
}
