using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// What the camera follows: a transform, and where it aims, for the look-ahead. The frog fills it.
/// </summary>
public interface ICameraTarget
{
    /// <summary>The transform the camera follows.</summary>
    Transform Transform { get; }

    /// <summary>The aiming direction; the look-ahead reaches <see cref="CameraF.AimReach"/> units per unit of it.</summary>
    Vector3 AimDirection { get; }
}
