using System.Numerics;

namespace Lashfrog.Game.Ghosts;

/// <summary>
/// A finished run of a level as the ghost replays it: one frame every 1/<see cref="SampleRate"/> s of the run
/// timer's time, from the first press to the finish.
/// </summary>
public sealed class GhostRun
{
    /// <summary>Frames per second of run time (game time, so bullet time and a slower game replay alike).</summary>
    public const int SampleRate = 60;

    public GhostRun(int level, bool assisted, float time, IReadOnlyList<GhostFrame> frames)
    {
        Level = level;
        Assisted = assisted;
        Time = time;
        Frames = frames;
    }

    public int Level { get; }

    /// <summary>Played with an assist: raced only by assisted runs.</summary>
    public bool Assisted { get; }

    /// <summary>The run's time on the run timer, in seconds.</summary>
    public float Time { get; }

    public IReadOnlyList<GhostFrame> Frames { get; }

    /// <summary>How long the frames last, in seconds of run time.</summary>
    public float Length => Frames.Count == 0 ? 0f : (Frames.Count - 1) / (float)SampleRate;

    /// <summary>The frog at <paramref name="runTime"/>, between the two frames around it; false once the run is over.</summary>
    public bool TryAt(float runTime, out GhostFrame frame)
    {
        frame = default;
        if (Frames.Count == 0 || !(runTime >= 0f) || runTime > Length)
            return false;
        var at = runTime * SampleRate;
        var i = Math.Min((int)at, Frames.Count - 1);
        var a = Frames[i];
        if (i + 1 >= Frames.Count)
        {
            frame = a;
            return true;
        }
        var b = Frames[i + 1];
        var t = at - i;
        var tip = a.HasTip && b.HasTip ? Vector2.Lerp(a.Tip, b.Tip, t) : t < 0.5f ? a.Tip : b.Tip;
        frame = new GhostFrame(Vector2.Lerp(a.Position, b.Position, t), LerpAngle(a.Rotation, b.Rotation, t), tip);
        return true;
    }

    private static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * t;
    }
}
