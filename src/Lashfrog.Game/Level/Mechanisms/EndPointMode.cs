namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>What a <see cref="MoveMode.SingleTrack"/> mover does at the last point.</summary>
public enum EndPointMode
{
    /// <summary>Stop there.</summary>
    Stay = 0,

    /// <summary>Remove the mover.</summary>
    Distroy = 1,
}
