namespace Lashfrog.Game.Menus;

/// <summary>Every level whose number is a multiple of ten is a boss level.</summary>
public enum LevelType
{
    Common = 0,
    Boss = 1,
}
