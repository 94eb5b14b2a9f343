namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A pair of numbers as a content file writes it, [x, y]; a tuple (x, y) converts to it.</summary>
public readonly record struct V2(double X, double Y)
{
    public static implicit operator V2((double X, double Y) t) => new(t.X, t.Y);

    public static V2 operator +(V2 a, V2 b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Both numbers rounded as coordinates are.</summary>
    public V2 Rounded => new(Num.R(X), Num.R(Y));

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
