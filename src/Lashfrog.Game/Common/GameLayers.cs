namespace Lashfrog.Game.Common;

/// <summary>Physics layers the game relies on; which collide with which is in content/physics.json.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Frog = 6;
    public const int FlyingTip = 8;
    public const int Tongue = 9;
    public const int Slippery = 10;
    public const int Loose = 12;
    public const int BushOutside = 14;
    public const int BushInside = 15;

    /// <summary>A mud pool's inner box, which the tongue and its flying tip pass through.</summary>
    public const int Mud = 16;
}
