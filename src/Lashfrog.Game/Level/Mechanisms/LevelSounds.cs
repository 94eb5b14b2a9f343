namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Named sounds of the level's switches, doors, blocks, hazards and bushes, in the audio manager's table.</summary>
public static class LevelSounds
{
    public const string Switch = "Level_Switch";
    public const string Door = "Level_Door";
    public const string Crack = "Level_Crack";
    public const string Break = "Level_Break";
    public const string FireOut = "Level_FireOut";
    public const string Thud = "Level_Thud";
    public const string Rustle = "Level_Rustle";

    public static readonly string[] All = [Switch, Door, Crack, Break, FireOut, Thud, Rustle];
}
