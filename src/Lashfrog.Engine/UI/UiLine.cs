using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>
/// A line through points in screen pixels (origin top-left, y down), drawn with its canvas in hierarchy order like
/// any element, but free of its rect: for things that follow the pointer across the whole screen.
/// </summary>
public sealed class UiLine : Component
{
    public Color4 color = Color4.White;

    /// <summary>Thickness in screen pixels.</summary>
    public float width = 4f;

    private Vector2[] _points = [];

    public int PointCount { get; private set; }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, PointCount);

    /// <summary>Takes a copy of <paramref name="points"/>; the buffer grows once and is reused after that.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (_points.Length < points.Length)
            _points = new Vector2[points.Length];
        points.CopyTo(_points);
        PointCount = points.Length;
    }
}
