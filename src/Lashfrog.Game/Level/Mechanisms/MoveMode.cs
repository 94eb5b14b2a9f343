namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>How a mover runs its track.</summary>
public enum MoveMode
{
    /// <summary>Run the points once; <see cref="EndPointMode"/> says what happens at the last one.</summary>
    SingleTrack = 0,

    /// <summary>Run to the last point and back, for ever, pausing at the far end.</summary>
    BackAndForth = 1,

    /// <summary>After the last point head for point 0, for ever.</summary>
    Loop = 2,
}
