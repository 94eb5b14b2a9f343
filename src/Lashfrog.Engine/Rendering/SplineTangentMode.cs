namespace Lashfrog.Engine.Rendering;

public enum SplineTangentMode
{
    /// <summary>A sharp corner: straight edges meet at the point.</summary>
    Linear,

    /// <summary>A smooth curve passes through the point.</summary>
    Continuous,
}
