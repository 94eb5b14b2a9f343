namespace Lashfrog.Game.Player.Tongue;

/// <summary>Where a tongue bit is on its way out and home; stored as a 32-bit integer.</summary>
public enum TongueBitState
{
    Stay = 0,
    Out = 1,
    Outside = 2,
    Back = 3,
    ExBack = 4,
}
