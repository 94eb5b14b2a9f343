namespace Lashfrog.Engine.UI;

/// <summary>How a partly filled image is cut.</summary>
public enum UiFillMethod
{
    /// <summary>Filled from the left edge.</summary>
    Horizontal,

    /// <summary>Filled from the bottom edge.</summary>
    Vertical,

    /// <summary>Filled clockwise from the top, as a pie (a charge ring).</summary>
    Radial,
}
