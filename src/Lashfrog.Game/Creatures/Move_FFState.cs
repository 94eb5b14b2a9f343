namespace Lashfrog.Game.Creatures;

/// <summary>The fly on the move; it has no behaviour of its own yet.</summary>
public class Move_FFState : FlyFlyState
{
}
