using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

/// <summary>A point an outline is drawn through; a sharp one stays a corner instead of being rounded off.</summary>
public readonly record struct ControlPoint(double X, double Y, bool Sharp = false)
{
    public static implicit operator ControlPoint((double X, double Y) t) => new(t.X, t.Y);

    public V2 Position => new(X, Y);
}
