using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Flow;

// Bullet time: the time scale and the physics step shrink together, so slow motion keeps its steps per real second.
public sealed partial class GamePlay
{
    public float bulletTimeScale = 0.2f;
    [NotAuthored] public float defaultFixedDeltaTime = 0.02f;

    public void BulletTime() => BulletTime(bulletTimeScale);

    /// <summary>
    /// Scale 0 asks for a zero step; the engine holds the step at its smallest length, and no step is due while
    /// the scale is 0.
    /// </summary>
    public void BulletTime(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = defaultFixedDeltaTime * Time.TimeScale;
        PostProcess_BulletTime?.SetActive(true);
    }

    public void EndBulletTime()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = defaultFixedDeltaTime;
        PostProcess_BulletTime?.SetActive(false);
    }
}
