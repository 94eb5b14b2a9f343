namespace Lashfrog.Game.Player.Motion;

/// <summary>When a collision is hard enough to be heard and felt, and how loud.</summary>
public static class BounceRule
{
    /// <summary>Relative speed at which an impact counts.</summary>
    public const float HardSpeed = 8f;

    public static bool IsHard(float relativeSpeed) => relativeSpeed >= HardSpeed;

    /// <summary>The volume factor of the impact sounds.</summary>
    public static float Volume(float relativeSpeed) => relativeSpeed / 10f;
}
