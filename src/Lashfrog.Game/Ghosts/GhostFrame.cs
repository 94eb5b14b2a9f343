using System.Numerics;

namespace Lashfrog.Game.Ghosts;

/// <summary>
/// The frog at one moment of a run: where it is, its rotation in degrees, and where its tongue's tip is
/// (<see cref="HasTip"/> false while the tongue is in).
/// </summary>
public readonly record struct GhostFrame(Vector2 Position, float Rotation, Vector2 Tip)
{
    public static readonly Vector2 NoTip = new(float.NaN, float.NaN);

    public bool HasTip => float.IsFinite(Tip.X) && float.IsFinite(Tip.Y);
}
