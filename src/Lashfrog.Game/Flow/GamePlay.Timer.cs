using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Flow;

// The run timer: idle until the first press of the action button in a run.
public sealed partial class GamePlay
{
    [NotAuthored] public bool timerStart;
    [NotAuthored] public float timer;
    [NotAuthored] public float startTime;
    public UiText? gaming_TimeText;

    public void StartTimer()
    {
        timerStart = true;
        startTime = Time.Time;
    }

    public void ResetGameTimer()
    {
        timer = 0f;
        if (gaming_TimeText is not null)
            gaming_TimeText.Text = FloatToTime(0f);
    }

    public void UpdateGameTimer(float _t)
    {
        if (gaming_TimeText is not null)
            gaming_TimeText.Text = TimeText.FormatCached(_t);
    }

    public string FloatToTime(float _f) => TimeText.Format(_f);

    /// <summary>
    /// A run counts from its own start even when the action button is never pressed in it, so a finish or a
    /// death without a press never measures from an earlier run.
    /// </summary>
    private void MarkRunStart() => startTime = Time.Time;

    private void RunTimer()
    {
        if (stage != Stage.Game)
            return;
        if (!timerStart && Input.GetButton(InputState.Fire1))
        {
            timerStart = true;
            startTime = Time.Time;
        }
        if (timerStart)
        {
            timer = Time.Time - startTime;
            UpdateGameTimer(timer);
        }
    }
}
