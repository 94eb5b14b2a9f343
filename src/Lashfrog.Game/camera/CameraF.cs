using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// The controller of the main game camera. (Skeleton: the operations the rest of the game calls, doing
/// nothing yet; the follow and the effects are being built.)
/// </summary>
public sealed class CameraF : Component
{
    public float defaultView = 60f;

    public void GetScope()
    {
    }

    public void Shake()
    {
    }

    public void Shake(float duration, float strenght)
    {
    }

    public void EventShake(float duration, float strenght)
    {
    }

    public void Bounce(Vector3 _v)
    {
    }

    public void Bounce(Vector3 _v, float duration, int vibrato)
    {
    }

    public void Aim()
    {
    }

    public void ResetAim(float _time)
    {
    }

    public void ResetOffset(float _time)
    {
    }

    public void Zoom(float _f, float _time)
    {
    }

    public void ResetZoom()
    {
    }
}
