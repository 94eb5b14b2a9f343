namespace Lashfrog.Engine.UI;

/// <summary>What a clip track moves.</summary>
public enum UiClipProperty
{
    /// <summary>The target's rect transform anchored position (keys' <c>position</c>).</summary>
    AnchoredPosition,

    /// <summary>The target's local scale (keys' <c>scale</c>).</summary>
    Scale,

    /// <summary>The colour of the target's image, or its text (keys' <c>color</c>).</summary>
    Color,

    /// <summary>The alpha of every image and text under the target, the target included (keys' <c>alpha</c>).</summary>
    Alpha,
}
