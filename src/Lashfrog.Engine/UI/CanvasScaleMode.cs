namespace Lashfrog.Engine.UI;

/// <summary>How a canvas maps its reference resolution onto the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so the reference resolution fits, blending width and height by the canvas's match.</summary>
    ScaleWithScreenSize,
}
