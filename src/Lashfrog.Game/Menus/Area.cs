/*
 * Ties the numbered buttons of one page to level ids and shows each one's lock, time and star from
 * the saved records. The constructor looks the buttons up once; UpdateAllButtonUI then reads
 * gamePlay and the preferences afresh on each call. A page without the buttons' parent keeps an
 * empty list, and without gamePlay the update changes nothing.
 */
using System.Globalization;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Menus;

/// <summary>One level-select page: ten level buttons under its child "Levels".</summary>
public sealed class Area
{
    public const string LevelsName = "Levels";
    public const int ButtonsPerPage = 10;

    public int ID;
    public string areaName;
    public GameObject areaUI;
    public GameObject? buttons;
    public List<LevelButton> levelButtons = new();
    public ILevelRecords? gamePlay;

    public Area(GameObject _areaUI, int _id, ILevelRecords? _gamePlay)
    {
        ID = _id;
        areaName = _areaUI.Name;
        areaUI = _areaUI;
        buttons = _areaUI.FindChild(LevelsName);
        gamePlay = _gamePlay;
        if (buttons is null)
        {
            _areaUI.Runtime.Log.Error($"Level-select page '{_areaUI.Path}' has no child '{LevelsName}'");
            return;
        }
        for (var p = 1; p <= ButtonsPerPage; p++)
        {
            var child = buttons.FindChild(p.ToString(CultureInfo.InvariantCulture));
            if (child is null)
            {
                _areaUI.Runtime.Log.Error($"Level-select page '{_areaUI.Path}' has no button '{LevelsName}/{p}'");
                // A missing button leaves no gap in levelButtons, so find a level by its button's
                // id, not by list index.
                continue;
            }
            // Ids run on from page to page: with ID 0 they are 1 to 10, and button 3 with ID 1 is
            // level 13.
            levelButtons.Add(new LevelButton(child, p + ButtonsPerPage * ID));
        }
    }

    public void UpdateAllButtonUI()
    {
        if (gamePlay is null)
            return;
        var prefs = areaUI.Runtime.Preferences;
        foreach (var b in levelButtons)
        {
            if (gamePlay.UnlockedLevel < b.id)
            {
                b.Lock();
                // A locked button's timer and star are not touched here, and its records are not
                // read.
                continue;
            }
            b.Unlock();
            // The best unassisted time; a level finished only with an assist shows that one, marked.
            var timeKey = gamePlay.LevelTimeKey(b.id);
            var assistedKey = gamePlay.AssistedLevelTimeKey(b.id);
            if (prefs.HasKey(timeKey))
                b.SetTimer(prefs.GetFloat(timeKey));
            else if (prefs.HasKey(assistedKey))
                b.SetTimer(prefs.GetFloat(assistedKey), assisted: true);
            else
                b.HideTimer();
            var starKey = gamePlay.LevelStarKey(b.id);
            // Only a stored 1 passes true; with no record the star stays as it was and an error is
            // logged.
            if (prefs.HasKey(starKey))
                b.SetStar(prefs.GetInt(starKey) == 1);
            else
                areaUI.Runtime.Log.Error("没有本关的星星记录!");
        }
    }
}
