using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Common;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Flow;

// Back to the last lit flag without a reload: the pause screen's button, or R (the gamepad's Y) pressed and let
// go; held for RestartHoldSeconds it restarts the level instead. A hint names the key when a flag lights.
public sealed partial class GamePlay
{
    /// <summary>Holding R this long (real time) restarts the level instead of going back to the flag.</summary>
    public const float RestartHoldSeconds = 0.6f;

    /// <summary>How long the hint shows after a flag lights (real seconds).</summary>
    public float flagHintSeconds = 2.5f;

    /// <summary>The pause screen's "back to the flag" button, shown once a flag of the level is lit.</summary>
    public GameObject? pause_BackToFlag;

    /// <summary>The in-game hint ("R: back to the flag") shown for a moment when a flag lights.</summary>
    public UiText? flagHint;

    private GameObject? _flagSeen;
    private float _flagHintLeft;
    private float _retryHeld = -1f;
    private bool _retryRestarted;

    /// <summary>A checkpoint of the level is lit: going back to it is not going back to the start.</summary>
    public bool FlagLit => checkPoint is not null && checkPoint != startPoint;

    /// <summary>The in-game hint is showing.</summary>
    public bool FlagHintShown => flagHint is not null && flagHint.GameObject.ActiveSelf;

    private void RunFlagReturn()
    {
        WatchFlag();
        ReadRetryKey();
    }

    private void WatchFlag()
    {
        if (checkPoint != _flagSeen)
        {
            _flagSeen = checkPoint;
            if (FlagLit && stage == Stage.Game)
                ShowFlagHint();
            else
                HideFlagHint();
        }
        var lit = FlagLit;
        if (pause_BackToFlag is not null && pause_BackToFlag.ActiveSelf != lit)
            pause_BackToFlag.SetActive(lit);
        if (_flagHintLeft > 0f)
        {
            _flagHintLeft -= Time.UnscaledDeltaTime;
            if (_flagHintLeft <= 0f)
                HideFlagHint();
        }
    }

    private void ShowFlagHint()
    {
        if (flagHint is null)
            return;
        flagHint.Text = ControlTexts.BackToFlag(InputHints.Scheme(setting, Input.LastDevice));
        flagHint.GameObject.SetActive(true);
        _flagHintLeft = flagHintSeconds;
    }

    private void HideFlagHint()
    {
        _flagHintLeft = 0f;
        if (flagHint is not null && flagHint.GameObject.ActiveSelf)
            flagHint.GameObject.SetActive(false);
    }

    /// <summary>
    /// R acts when it is let go (back to the flag) or once held long enough (a restart), so one key does both.
    /// Nothing happens while the frog is hurt, dying or being born: its own sequences own it then.
    /// </summary>
    private void ReadRetryKey()
    {
        var allowed = CanRetryNow;
        if (Input.GetKeyDown(Key.R) && allowed)
        {
            _retryHeld = 0f;
            _retryRestarted = false;
        }
        if (_retryHeld < 0f)
            return;
        if (!Input.GetKey(Key.R))
        {
            var backToFlag = !_retryRestarted;
            _retryHeld = -1f;
            if (backToFlag && allowed)
                ReTry_Cotinue();
            return;
        }
        if (_retryRestarted)
            return;
        _retryHeld += Time.UnscaledDeltaTime;
        if (_retryHeld >= RestartHoldSeconds)
        {
            _retryRestarted = true;
            if (allowed)
                ReTry_Restar();
        }
    }

    private bool CanRetryNow => stage is Stage.Game or Stage.Pause && theFrog is { } frog
        && !frog.isHurt && !frog.IsDying && frog.state is not (FrogState.Die or FrogState.Disapper);
}
