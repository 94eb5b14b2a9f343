namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>Three numbers as a content file writes them, [x, y, z]; a tuple (x, y, z) converts to it.</summary>
public readonly record struct V3(double X, double Y, double Z)
{
    public static implicit operator V3((double X, double Y, double Z) t) => new(t.X, t.Y, t.Z);

    /// <summary>All three numbers rounded as coordinates are.</summary>
    public V3 Rounded => new(Num.R(X), Num.R(Y), Num.R(Z));

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
