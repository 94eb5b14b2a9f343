namespace Lashfrog.Game.Player.Control;

/// <summary>
/// Classical: charge and shoot without aiming (so the tongue never sticks by aim), hold to pull, release to let
/// go. Each case is one row of the style's table, its steps in order.
/// </summary>
internal static class ClassicalControl
{
    public const float MissDelay = 0.1f;

    public static void Run(Frog f, FrogButtons b)
    {
        switch (f.state)
        {
            case FrogState.Idle:
                IdleRow(f, b);
                break;
            case FrogState.Charge:
                if (b.Held && f.isCharge) f.Charging();
                if (b.Released) f.ShootTongue2(f.direction);
                break;
            case FrogState.Shoot:
                f.ShowTongue();
                MissRule.TrackReach(f);
                MissRule.BackIfSprungBack(f, MissDelay);
                break;
            case FrogState.Hold:
                f.ShowTongue();
                if (b.Held && f.isPull) f.Pull();
                if (b.Released) f.Back();
                break;
            case FrogState.Pull:
                f.ShowTongue();
                if (b.Released) f.Back();
                break;
            case FrogState.Cannon:
            case FrogState.Cannon_Aim:
                CannonRows.Run(f, b);
                break;
        }
    }

    /// <summary>The Idle row, shared with Simplified: hold with a direction to charge, tap without one to brake.</summary>
    public static void IdleRow(Frog f, FrogButtons b)
    {
        if (b.Held && f.HasDirection) f.Charge();
        if (b.Released && !f.HasDirection) f.StartStop();
    }
}
