namespace Lashfrog.Game.Cameras;

/// <summary>How the camera picks its target position.</summary>
public enum CameraMode
{
    Follow_H = 0,
    Follow_V = 1,
    Follow = 2,
    MoveTO = 3,
    Stay = 4,
}
