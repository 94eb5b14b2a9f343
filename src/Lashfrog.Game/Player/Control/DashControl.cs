namespace Lashfrog.Game.Player.Control;

/// <summary>Dash: no tongue; a charged release throws the frog along the aim. Each case is one row of the table.</summary>
internal static class DashControl
{
    public static void Run(Frog f, FrogButtons b)
    {
        switch (f.state)
        {
            case FrogState.Idle:
                NewClassicalControl.IdleRow(f, b, stop1Shown: false);
                break;
            case FrogState.Charge:
                f.Aim(f.direction);
                if (b.Held && f.isCharge) f.Charging();
                if (b.Released) f.StartDash();
                break;
            case FrogState.Cannon:
            case FrogState.Cannon_Aim:
                CannonRows.Run(f, b);
                break;
        }
    }
}
