using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Its children are laid out in canvas units against the
/// reference resolution; canvases with a higher sort order draw on top and get the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1920f, 1080f);

    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>0 matches the width, 1 the height; values between blend the two logarithmically.</summary>
    public float matchWidthOrHeight = 0.5f;

    public int sortOrder;

    /// <summary>The object whose camera renders this canvas (set at run time by the game).</summary>
    public GameObject? renderCamera;

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);

    protected internal override void OnDestroyed() => Runtime.Ui.Unregister(this);

    /// <summary>Pixels per canvas unit on a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return 1f;
        var w = MathF.Log2(MathF.Max(screen.X, 1f) / referenceResolution.X);
        var h = MathF.Log2(MathF.Max(screen.Y, 1f) / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * match);
    }

    /// <summary>The canvas's own size in canvas units on a screen of <paramref name="screen"/> pixels.</summary>
    public Vector2 CanvasSize(Vector2 screen) => screen / ScaleFactor(screen);
}
