using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors and pivot run 0..1 from the parent's bottom-left;
/// the anchored position is the pivot's offset from the anchor point, in canvas units (y up). The object's
/// transform gives the hierarchy and a local scale about the pivot, which children inherit.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 anchoredPosition;

    /// <summary>The size beyond the anchors' span: the whole size when both anchors coincide.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The size in canvas units inside a parent of <paramref name="parentSize"/>, before any scale.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    /// <summary>The pivot's position inside a parent of <paramref name="parentSize"/>, from its bottom-left.</summary>
    public Vector2 PivotIn(Vector2 parentSize) =>
        anchorMin * parentSize + (anchorMax - anchorMin) * parentSize * pivot + anchoredPosition;
}
