using System.Numerics;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// What the camera reads of the thing it follows beyond its position: where it aims, for the look-ahead.
/// The frog fills it.
/// </summary>
public interface ICameraTarget
{
    /// <summary>The aiming direction; the look-ahead reaches <see cref="CameraF.AimReach"/> units per unit of it.</summary>
    Vector3 AimDirection { get; }
}
