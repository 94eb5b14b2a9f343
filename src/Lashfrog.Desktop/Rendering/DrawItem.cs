using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>One renderer in a camera's draw list, with the keys it is sorted by.</summary>
internal readonly record struct DrawItem(Renderer Renderer, int SortingOrder, float Z, int Sequence)
{
    /// <summary>The screen rows that opaque bands drawn after this item paint over (set once the list is sorted).</summary>
    public HiddenRows Hidden { get; init; }

    /// <summary>By order, then far to near (larger z first), then creation order so equal keys never flicker.</summary>
    public static readonly Comparison<DrawItem> Compare = static (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
            return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };
}
