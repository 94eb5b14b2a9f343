namespace Lashfrog.Game.Common;

/// <summary>Object names the game looks up.</summary>
public static class GameNames
{
    public const string GamePlay = "GamePlay";
    public const string Frog = "Frog";
    public const string AudioManager = "AudioManager";
    public const string Tongue = "Tongue";
    public const string StartPoint = "StartPoint";
    public const string EndPoint = "EndPoint";
    public const string CheckPoints = "CheckPoints";
    public const string Star = "Star";
    public const string CameraScope = "CameraScope";
    public const string BackgroundCamera = "BackgroundCamera";
    public const string BigWawa = "BigWawa";

    /// <summary>Level scenes are named this followed by the level number.</summary>
    public const string LevelPrefix = "Level_";
}
