namespace Lashfrog.Game.Player.Control;

/// <summary>
/// NewClassical, the style the game ships with: aim and charge while held, shoot on release, hang on a rope that
/// takes up slack, press again to pull with gravity off, release to let go. Each case is one row of the table.
/// </summary>
internal static class NewClassicalControl
{
    public const float MissDelay = 0.1f;

    /// <summary>Gravity stays off for at least this long once a pull starts.</summary>
    public const float PullBuff = 0.5f;

    public static void Run(Frog f, FrogButtons b)
    {
        switch (f.state)
        {
            case FrogState.Idle:
                IdleRow(f, b, stop1Shown: true);
                break;
            case FrogState.Charge:
                f.Aim(f.direction);
                if (b.Held && f.isCharge) f.Charging();
                if (b.Released) f.ShootTongue3(f.direction);
                break;
            case FrogState.Shoot:
                f.ShowTongue();
                MissRule.TrackReach(f);
                if (f.Shot.OlderThan(MissDelay, f.Time.Time)) f.Back();
                break;
            case FrogState.Hold:
                f.ShowTongue();
                f.TongueBitAstrict_SJoint();
                if (b.Held)
                {
                    f.buff_Flow?.GetBuff(PullBuff);
                    f.Pull();
                }
                if (b.Released) f.Back();
                break;
            case FrogState.Pull:
                f.ShowTongue();
                f.PullTightening();
                if (b.Released)
                {
                    f.buff_Flow?.LoseBuff();
                    f.Back();
                }
                break;
            case FrogState.Stun:
                if (b.Released)
                {
                    f.Idle();
                    f.StartStop();
                }
                break;
            case FrogState.Cannon:
            case FrogState.Cannon_Aim:
                CannonRows.Run(f, b);
                break;
        }
    }

    /// <summary>
    /// The Idle row of NewClassical and Dash: a hold shows the stick and charges with a direction; without one
    /// NewClassical lights the stop picture (Dash lights none); a tap without a direction brakes.
    /// </summary>
    public static void IdleRow(Frog f, FrogButtons b, bool stop1Shown)
    {
        if (b.Held)
        {
            f.ShowJoystick(true);
            if (f.HasDirection)
                f.Charge();
            else
            {
                f.Hud.SetStopPictures(false, stop1Shown);
            }
        }
        if (b.Released && !f.HasDirection) f.StartStop();
    }
}
