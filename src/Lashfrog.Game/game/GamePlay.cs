using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Flow;

/// <summary>
/// The game controller: stages, screens, level loading, records, run timer and bullet time.
/// (Skeleton: the members other parts of the game call; the controller itself is being built.)
/// </summary>
public sealed class GamePlay : Component
{
    public enum Stage
    {
        Home = 0,
        Main = 1,
        Game = 2,
        Pause = 3,
        Fail = 4,
        Finish = 5,
        GameOver = 6,
    }

    [NotAuthored] public Stage stage = Stage.Home;
    public Frog? theFrog;
    public CameraF? cameraF;
    [NotAuthored] public int currentLevel;
    [NotAuthored] public GameObject? startPoint;
    [NotAuthored] public GameObject? endPoint;
    [NotAuthored] public GameObject? checkPoints;
    [NotAuthored] public GameObject? checkPoint;
    [NotAuthored] public bool getStar;

    /// <summary>Run by the frog's death sequence, which waits for it.</summary>
    public IEnumerator Death()
    {
        yield return null;
    }

    /// <summary>Called once by the end gate when it has swallowed the frog.</summary>
    public void Finish()
    {
    }

    public void BulletTime()
    {
    }

    public void BulletTime(float scale)
    {
    }

    public void EndBulletTime()
    {
    }
}
