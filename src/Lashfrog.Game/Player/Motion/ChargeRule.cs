namespace Lashfrog.Game.Player.Motion;

/// <summary>How the charge grows: per second of real time, so bullet time does not slow it.</summary>
public static class ChargeRule
{
    /// <summary>
    /// One frame of charge. <paramref name="scaledDelta"/> is the scaled frame time; dividing by the time scale
    /// turns it back into real time. With time standing still the frame adds nothing.
    /// </summary>
    public static float Next(float force, float scaledDelta, float chargeForce, float timeScale, float minForce, float maxForce)
    {
        var added = timeScale > 0f ? scaledDelta * chargeForce / timeScale : 0f;
        var next = force + added;
        if (float.IsNaN(next))
            next = force;
        return Math.Clamp(next, minForce, maxForce);
    }
}
