/*
 * Builds tweens on a transform by handing the object's runner a getter and setter that capture the
 * transform, then making its game object the owner. The To forms head for an absolute end value,
 * while shakes and punches add an offset that returns to zero. Getter and setter must name the
 * same property, or the tween would read one space and write another. Apart from the single-axis
 * local y tween, vector setters write all three components at once.
 */
using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tweens;

/// <summary>
/// Tweens of a transform's world position, local position, local scale and z rotation. Each is owned by the
/// transform's object, so it ends when the object is destroyed or deactivated.
/// </summary>
public static class TransformTweens
{
    // ----- world position ---------------------------------------------------------------------------------

    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.Position, v => t.Position = v, to, duration).SetOwner(t.GameObject);

    /// <summary>
    /// Strength is per axis and its sign is ignored. With duration 0.5 and vibrato 10 the path has
    /// five points, and fading out scales them by 1, 0.75, 0.5, 0.25 and 0.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        Runner(t).Shake(() => t.Position, v => t.Position = v, duration, strength, vibrato, randomness, fadeOut, ignoreZ)
            .SetOwner(t.GameObject);

    /// <summary>A shake of the same strength along every axis.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, ignoreZ);

    /// <summary>
    /// Unlike a shake, the direction comes before the duration and its sign matters: the first
    /// swing goes along it. Elasticity is clamped to 0..1 and scales only the swings back past the
    /// start.
    /// </summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = TweenRunner.DefaultVibrato,
        float elasticity = 1f) =>
        Runner(t).Punch(() => t.Position, v => t.Position = v, punch, duration, vibrato, elasticity).SetOwner(t.GameObject);

    // ----- local position ---------------------------------------------------------------------------------

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetOwner(t.GameObject);

    /// <summary>Tweens only the local y (the other axes stay free for other tweens and code).</summary>
    public static Tween TweenLocalY(this Transform t, float to, float duration) =>
        Runner(t).To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration)
            .SetOwner(t.GameObject);

    /// <summary>
    /// Works relative to the parent, so a parent that moves during the shake does not alter the
    /// value being read.
    /// </summary>
    public static Tween ShakeLocalPosition(this Transform t, float duration, Vector3 strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        Runner(t).Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, ignoreZ)
            .SetOwner(t.GameObject);

    /// <summary>
    /// Spreads one strength over the three axes and forwards, so the ownership is set in the vector
    /// overload.
    /// </summary>
    public static Tween ShakeLocalPosition(this Transform t, float duration, float strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        t.ShakeLocalPosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, ignoreZ);

    public static Tween PunchLocalPosition(this Transform t, Vector3 punch, float duration, int vibrato = TweenRunner.DefaultVibrato,
        float elasticity = 1f) =>
        Runner(t).Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetOwner(t.GameObject);

    // ----- local scale ------------------------------------------------------------------------------------

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetOwner(t.GameObject);

    /// <summary>
    /// The offset is added to the scale, not multiplied: strength 0.2 on a scale of 1 stays within
    /// 0.8 to 1.2, and a strength above the scale can turn it negative.
    /// </summary>
    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true) =>
        Runner(t).Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut)
            .SetOwner(t.GameObject);

    /// <summary>
    /// With punch 0.2 on a scale of 1, duration 0.5, vibrato 2 and elasticity 1, the scale visits
    /// 1.2, 0.9 and then 1.
    /// </summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = TweenRunner.DefaultVibrato,
        float elasticity = 1f) =>
        Runner(t).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetOwner(t.GameObject);

    // ----- z rotation (world, degrees) --------------------------------------------------------------------

    public static Tween TweenRotation(this Transform t, float degrees, float duration) =>
        Runner(t).To(() => t.Rotation, r => t.Rotation = r, degrees, duration).SetOwner(t.GameObject);

    /// <summary>
    /// Duration comes first here but second in the punch below; both are floats, so swapped
    /// arguments still compile. On a single axis randomness shortens swings instead of turning
    /// them: 90 keeps each between 75 and 100 percent of its strength before fading.
    /// </summary>
    public static Tween ShakeRotation(this Transform t, float duration, float degrees, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true) =>
        Runner(t).Shake(() => t.Rotation, r => t.Rotation = r, duration, degrees, vibrato, randomness, fadeOut).SetOwner(t.GameObject);

    /// <summary>
    /// The sign of the degrees picks the side of the first swing.
    /// </summary>
    public static Tween PunchRotation(this Transform t, float degrees, float duration, int vibrato = TweenRunner.DefaultVibrato,
        float elasticity = 1f) =>
        Runner(t).Punch(() => t.Rotation, r => t.Rotation = r, degrees, duration, vibrato, elasticity).SetOwner(t.GameObject);

    /// <summary>
    /// Looked up on each call through the transform's own object, so the tween runs in the runtime
    /// that object belongs to.
    /// </summary>
    private static TweenRunner Runner(Transform t) => t.GameObject.Runtime.Tweens;
}
