/*
 * Holds the string keys that the frog's code passes to Play, which forwards them to its FrogVoice.
 */
namespace Lashfrog.Game.Player;

/// <summary>The named sounds the frog asks the audio manager for.</summary>
public static class FrogSounds
{
    public const string TongueShoot = "Frog_TongueShoot";
    public const string TongueLash = "Frog_TongueLash";
    public const string TongueSplash = "Frog_TongueSplash";
    public const string TongueStick = "Frog_TongueStick";
    /// <summary>
    /// Requested instead of TongueStick when a shot hits the slippery layer.
    /// </summary>
    public const string Slip = "Frog_Slip";
    public const string Swallowing = "Frog_Swallowing";
    public const string Bounce = "Frog_Bounce";
    public const string Cry = "Frog_Cry";
    public const string Hurt = "Frog_Hurt";
    /// <summary>
    /// BeginBrake requests this, Blow and BlowUp together.
    /// </summary>
    public const string Ba = "Frog_Ba";
    public const string Blow = "Frog_Blow";
    public const string BlowUp = "Frog_BlowUp";
}
