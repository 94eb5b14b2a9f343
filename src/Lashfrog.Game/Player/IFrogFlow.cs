using System.Collections;
using Lashfrog.Game.Cameras;

namespace Lashfrog.Game.Player;

/// <summary>
/// What the frog asks of the game flow: whether play is on or paused, bullet time, the camera to shake and the
/// death handling. The game controller ("GamePlay") fills it; the frog knows nothing else of the flow.
/// </summary>
public interface IFrogFlow
{
    /// <summary>The play stage: the frog reads its input and runs its control style only then.</summary>
    bool InPlay { get; }

    /// <summary>The pause stage: a restore of the time scale must leave the game frozen.</summary>
    bool IsPaused { get; }

    /// <summary>The flow's camera controller, if it has one.</summary>
    CameraF? Camera { get; }

    /// <summary>Slow motion at the flow's own scale.</summary>
    void BulletTime();

    void BulletTime(float scale);

    void EndBulletTime();

    /// <summary>The flow's handling of a death; the frog's death sequence waits for it.</summary>
    IEnumerator Death();
}
