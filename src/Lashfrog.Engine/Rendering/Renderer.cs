using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// Something the backend draws in the world. Lower <see cref="sortingOrder"/> draws first; within one order,
/// farther objects (larger z) draw first. A disabled renderer, or one on an inactive object, is not drawn.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Tint multiplied into everything the renderer draws.</summary>
    public Color4 color = Color4.White;

    public int sortingOrder;

    /// <summary>True when the backend should draw it this frame.</summary>
    public bool IsVisible => IsActiveAndEnabled && color.A > 0f;
}
