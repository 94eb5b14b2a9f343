/*
 * Runs one row per call, picked by the state on entry, so a state set inside a row takes effect on
 * the next call. From Hold, release lets go, while a pushed stick leads to SubCharge, whose
 * release fires again.
 */
using System.Numerics;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player.Control;

/// <summary>
/// Simplified: aimed shots; while stuck, pushing the stick draws the tongue home and aims the next shot at once
/// (retract-and-aim). Each case is one row of the style's table.
/// </summary>
internal static class SimplifiedControl
{
    public const float MissDelay = 0.2f;

    public static void Run(Frog f, FrogButtons b)
    {
        switch (f.state)
        {
            case FrogState.Idle:
                ClassicalControl.IdleRow(f, b);
                break;
            case FrogState.Charge:
                f.Aim(f.direction);
                if (b.Held && f.isCharge) f.Charging();
                if (b.Released) f.ShootTongue2(f.direction);
                break;
            case FrogState.SubCharge:
                if (f.apexBit.bitState != TongueBitState.Back) f.ShowTongue();
                f.Aim(f.direction);
                if (b.Held && f.isCharge) f.Charging();
                if (b.Released)
                {
                    // Must precede the shot: it stows the old tongue, and while the state is still
                    // SubCharge it skips Idle, which would zero the direction and drop the force
                    // to minForce.
                    f.Idle_Sub();
                    f.ShootTongue2(f.direction);
                }
                break;
            case FrogState.Shoot:
                // Measured first, so the spring-back test below uses this frame's distance.
                MissRule.TrackReach(f);
                f.ShowTongue();
                MissRule.BackIfSprungBack(f, MissDelay);
                break;
            case FrogState.Hold:
                f.Shot.Reach = f.DistanceToApex;
                f.ShowTongue();
                // Tests the stick itself, because direction keeps the last aim after the stick is
                // centred.
                if (b.Held && f.StickAxes != Vector2.Zero && !f.UsesMouse) f.SubCharge();
                if (b.Released) f.Back();
                break;
            case FrogState.Cannon:
            case FrogState.Cannon_Aim:
                CannonRows.Run(f, b);
                break;
        }
    }
}
