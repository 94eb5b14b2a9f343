using System.Numerics;

namespace Lashfrog.Game.Player;

/// <summary>What the frog needs of a cannon it sits in; the cannon mechanism implements it.</summary>
public interface IFrogCannon
{
    /// <summary>The cannon's aim; the frog hands over its velocity when it enters.</summary>
    Vector3 direction { get; set; }

    /// <summary>Where the frog sits inside the cannon.</summary>
    Vector3 Position { get; }

    void Aim(Vector3 _v);

    /// <summary>Fires the frog; the cannon sets it free with <see cref="Frog.Idle"/>.</summary>
    void Shoot();
}
