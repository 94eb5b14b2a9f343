using System.Numerics;

namespace Lashfrog.Game.Player.Control;

/// <summary>How the styles take back a tongue that did not stick.</summary>
internal static class MissRule
{
    /// <summary>A tongue that sprang back this far from its farthest reach is spent.</summary>
    public const float SpringBack = 0.5f;

    /// <summary>A tip moving with the frog slower than this has stopped flying.</summary>
    public const float RestingSpeed = 0.3f;

    /// <summary>Measures the tip's distance and keeps the farthest of this shot.</summary>
    public static void TrackReach(Frog f)
    {
        f.Shot.TrackReach(f.DistanceToApex);
    }

    /// <summary>Classical and Simplified: after <paramref name="delay"/>, back when sprung back or at rest.</summary>
    public static void BackIfSprungBack(Frog f, float delay)
    {
        if (!f.Shot.OlderThan(delay, f.Time.Time))
            return;
        if (f.Shot.SprangBack(SpringBack))
            f.Back();
        else if (Vector2.Distance(f.apexBody.Velocity, f.frogBody.Velocity) < RestingSpeed)
            f.Back();
    }
}
