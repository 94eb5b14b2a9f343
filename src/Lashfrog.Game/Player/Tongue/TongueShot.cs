using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Player.Tongue;

/// <summary>
/// One shot of the tongue, from its firing until the tongue is home: when and where it went, how far the tip got,
/// the rope's length, whether it stuck and to what, and whether the pull has tightened.
/// </summary>
public sealed class TongueShot
{
    /// <summary>The game time of the shot.</summary>
    public float Time { get; set; }

    /// <summary>The aim the tongue was shot along.</summary>
    public Vector3 Direction { get; set; }

    /// <summary>The tip's distance from the frog, as last measured.</summary>
    public float Reach { get; set; }

    /// <summary>The farthest <see cref="Reach"/> of this shot.</summary>
    public float FarthestReach { get; set; }

    /// <summary>The NewClassical rope's length: the aimed length, then only ever shorter.</summary>
    public float RopeLength { get; set; }

    /// <summary>The tip stuck to something during this shot.</summary>
    public bool Stuck { get; set; }

    /// <summary>What the tip holds (null: the world itself, or nothing).</summary>
    public GameObject? Held { get; set; }

    /// <summary>The pull came close to the tip and tightened (once per shot).</summary>
    public bool Tightened { get; set; }

    /// <summary>A new shot at <paramref name="time"/>: nothing stuck yet.</summary>
    public void Fire(float time)
    {
        Time = time;
        Stuck = false;
    }

    /// <summary>The tip stuck to <paramref name="held"/>.</summary>
    public void StickTo(GameObject? held)
    {
        Held = held;
        Stuck = true;
    }

    /// <summary>Measures the tip at <paramref name="distance"/> and keeps the farthest.</summary>
    public void TrackReach(float distance)
    {
        Reach = distance;
        if (Reach > FarthestReach)
            FarthestReach = Reach;
    }

    /// <summary>The tip sprang back more than <paramref name="spring"/> from its farthest reach.</summary>
    public bool SprangBack(float spring) => Reach < FarthestReach - spring;

    /// <summary>More than <paramref name="delay"/> has passed since the shot at <paramref name="now"/>.</summary>
    public bool OlderThan(float delay, float now) => now - Time > delay;

    /// <summary>The tongue is home: the next shot measures its reach afresh.</summary>
    public void Stow() => FarthestReach = 0f;
}
