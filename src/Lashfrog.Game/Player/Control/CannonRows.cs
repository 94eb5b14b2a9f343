namespace Lashfrog.Game.Player.Control;

/// <summary>
/// The cannon rows every style shares: press to aim in slow motion, steer the barrel with the stick or the pointer
/// while held, release to fire. Classical and Simplified use them too, so a cannon never keeps their frog.
/// </summary>
internal static class CannonRows
{
    public const float AimZoom = 15f;
    public const float AimZoomTime = 0.1f;

    public static void Run(Frog f, FrogButtons b)
    {
        switch (f.state)
        {
            case FrogState.Cannon:
                if (b.Pressed)
                {
                    if (f.cameraF is not null)
                        f.cameraF.Zoom(f.cameraF.defaultView + AimZoom, AimZoomTime);
                    f.gamePlay?.BulletTime();
                    f.state = FrogState.Cannon_Aim;
                }
                break;
            case FrogState.Cannon_Aim:
                if (b.Held && f.HasDirection) f.cannon?.Aim(f.direction);
                if (b.Released)
                {
                    f.gamePlay?.EndBulletTime();
                    f.cannon?.Shoot();
                }
                break;
        }
    }
}
