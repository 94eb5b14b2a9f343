namespace Lashfrog.Engine.Tweens;

/// <summary>How a tween moves its value.</summary>
internal enum TweenMotion
{
    /// <summary>From the value at the start to an end value, along the ease curve.</summary>
    To,

    /// <summary>Through a path of offsets around the start value that ends at zero (shakes and punches).</summary>
    OffsetPath,
}
