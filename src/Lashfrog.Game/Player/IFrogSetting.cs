namespace Lashfrog.Game.Player;

/// <summary>What the frog reads of the player's settings; the settings component fills it.</summary>
public interface IFrogSetting
{
    /// <summary>The player aims with the pointer (joy type <c>Mouse</c>) rather than a stick.</summary>
    bool AimsWithPointer { get; }
}
