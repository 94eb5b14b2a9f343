using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.UI;

/// <summary>
/// A rectangle of the UI: a sprite stretched over the element, or a plain colour with rounded corners, an
/// outline and a drop shadow. A fill amount below 1 draws only part of it.
/// </summary>
public sealed class UiImage : Component
{
    public Sprite? sprite;

    /// <summary>The fill colour, or the sprite's tint.</summary>
    public Color4 color = Color4.White;

    /// <summary>Corner radius in canvas units (plain colour only); half the short side makes a pill or circle.</summary>
    public float cornerRadius;

    public Color4 outlineColor = Color4.Clear;

    /// <summary>Outline thickness in canvas units, drawn inside the edge.</summary>
    public float outlineWidth;

    public Color4 shadowColor = Color4.Clear;

    /// <summary>The shadow's offset in canvas units (y up: a negative y drops it below).</summary>
    public Vector2 shadowOffset = new(0f, -8f);

    /// <summary>0..1: how much of the image is drawn.</summary>
    public float fillAmount = 1f;

    public UiFillMethod fillMethod = UiFillMethod.Horizontal;

    /// <summary>Keeps a sprite's aspect ratio inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>The image takes the pointer: a press on it does not reach controls under it or the game.</summary>
    public bool raycastTarget = true;

    /// <summary>The colour drawn this frame: <see cref="color"/> times the tint of a control on the same object.</summary>
    public Color4 DrawColor
    {
        get
        {
            var selectable = GetComponent<UiSelectable>();
            return selectable is null ? color : color * selectable.CurrentTint;
        }
    }
}
