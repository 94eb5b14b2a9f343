using System.Globalization;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Flow;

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
    public GamePlay? gamePlay;

    public Area(GameObject _areaUI, int _id, GamePlay? _gamePlay)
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
                continue;
            }
            levelButtons.Add(new LevelButton(child, p + ButtonsPerPage * ID));
        }
    }

    public void UpdateAllButtonUI()
    {
        if (gamePlay is null)
            return;
        var prefs = gamePlay.Runtime.Preferences;
        foreach (var b in levelButtons)
        {
            if (gamePlay.unlockedLevel < b.id)
            {
                b.Lock();
                continue;
            }
            b.Unlock();
            var timeKey = GamePlay.LevelKey(gamePlay.key_LevelTime, b.id);
            if (prefs.HasKey(timeKey))
                b.SetTimer(prefs.GetFloat(timeKey));
            else
                b.HideTimer();
            var starKey = GamePlay.LevelKey(gamePlay.key_LevelStar, b.id);
            if (prefs.HasKey(starKey))
                b.SetStar(prefs.GetInt(starKey) == 1);
            else
                gamePlay.Runtime.Log.Error("没有本关的星星记录!");
        }
    }
}
