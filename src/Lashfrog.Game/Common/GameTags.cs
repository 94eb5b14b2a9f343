/*
 * Holds tag strings as constants; ZoneFilter.FrogBody accepts an object by comparing its tag with
 * Frog.
 */
namespace Lashfrog.Game.Common;

/// <summary>Tags the game tests.</summary>
public static class GameTags
{
    public const string Frog = "Frog";
    public const string Tongue = "Tongue";
    public const string Player = "Player";
    public const string Small = "Small";
}
