namespace Lashfrog.Game.Player;

/// <summary>What the frog is doing; stored as a 32-bit integer.</summary>
public enum FrogState
{
    Idle = 0,
    Charge = 1,
    SubCharge = 2,
    Shoot = 3,
    Hold = 4,
    Pull = 5,
    Back = 6,
    Hurt = 7,
    Die = 8,
    Disapper = 9,
    Perform = 10,
    Stun = 11,
    Cannon = 12,
    Cannon_Aim = 13,
}
