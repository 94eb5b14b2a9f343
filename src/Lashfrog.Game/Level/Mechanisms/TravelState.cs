namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Where a track mover is in its run.</summary>
public enum TravelState
{
    /// <summary>Not on a track (a free mover, or not yet handed one).</summary>
    Idle = 0,
    Travelling = 1,

    /// <summary>Waiting out the stay time at the far end of a back-and-forth run.</summary>
    Pausing = 2,

    /// <summary>Ended by a single-track end rule or an error.</summary>
    Finished = 3,
}
