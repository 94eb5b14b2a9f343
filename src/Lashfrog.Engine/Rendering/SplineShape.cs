using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A shape through control points (offsets from the object, in its local space): open or closed, filled with a
/// colour or a tiled picture, outlined by an edge. The outline and its triangles are worked out again only
/// when the points, modes or smoothness change. <see cref="Renderer.color"/> tints fill and edge together.
/// </summary>
public sealed class SplineShape : Renderer
{
    public List<Vector3> points = new();

    /// <summary>Per point; points beyond the list use <see cref="defaultTangentMode"/>.</summary>
    public List<SplineTangentMode> tangentModes = new();

    public SplineTangentMode defaultTangentMode = SplineTangentMode.Linear;

    public bool closed = true;

    /// <summary>Fills the inside (closed shapes only).</summary>
    public bool filled = true;

    public Color4 fillColor = Color4.White;

    /// <summary>A picture tiled over the fill in world units; null fills with the plain colour.</summary>
    public Sprite? fillSprite;

    public Color4 edgeColor = Color4.Black;

    /// <summary>Edge line width in world units; 0 draws no edge.</summary>
    public float edgeWidth = 0.1f;

    /// <summary>Straight pieces per curved segment.</summary>
    public int smoothness = 8;

    private readonly List<Vector2> _outline = new();
    private readonly List<int> _triangles = new();
    private readonly List<int> _work = new();
    private readonly List<Vector3> _lastPoints = new();
    private readonly List<SplineTangentMode> _lastModes = new();
    private bool _lastClosed;
    private int _lastSmoothness = -1;
    private SplineTangentMode _lastDefault;
    private Func<int, SplineTangentMode>? _modeOf;

    /// <summary>How many times the outline was rebuilt (the backend and tests can tell a change).</summary>
    public int Version { get; private set; }

    public int PointCount => points.Count;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void InsertPoint(int index, Vector3 position)
    {
        points.Insert(index, position);
        if (index < tangentModes.Count)
            tangentModes.Insert(index, defaultTangentMode);
    }

    public void AddPoint(Vector3 position) => points.Add(position);

    public void RemovePoint(int index)
    {
        points.RemoveAt(index);
        if (index < tangentModes.Count)
            tangentModes.RemoveAt(index);
    }

    public void Clear()
    {
        points.Clear();
        tangentModes.Clear();
    }

    public SplineTangentMode GetTangentMode(int index) =>
        index < tangentModes.Count ? tangentModes[index] : defaultTangentMode;

    public void SetTangentMode(int index, SplineTangentMode mode)
    {
        while (tangentModes.Count <= index)
            tangentModes.Add(defaultTangentMode);
        tangentModes[index] = mode;
    }

    /// <summary>The outline in local space (smoothed), rebuilt if anything changed.</summary>
    public IReadOnlyList<Vector2> Outline
    {
        get
        {
            Refresh();
            return _outline;
        }
    }

    /// <summary>Index triples into <see cref="Outline"/> covering the inside; empty for open shapes.</summary>
    public IReadOnlyList<int> Triangles
    {
        get
        {
            Refresh();
            return _triangles;
        }
    }

    /// <summary>Rebuilds the outline when the points, modes or settings differ from the last build.</summary>
    public void Refresh()
    {
        if (!Changed())
            return;
        _modeOf ??= GetTangentMode;
        SplineTessellator.Tessellate(points, _modeOf, closed, smoothness, _outline);
        if (closed && _outline.Count >= 3)
            PolygonTriangulator.Triangulate(_outline, _triangles, _work);
        else
            _triangles.Clear();
        Remember();
        Version++;
    }

    private bool Changed()
    {
        if (_lastSmoothness != smoothness || _lastClosed != closed || _lastDefault != defaultTangentMode)
            return true;
        if (_lastPoints.Count != points.Count || _lastModes.Count != tangentModes.Count)
            return true;
        for (var i = 0; i < points.Count; i++)
            if (_lastPoints[i] != points[i])
                return true;
        for (var i = 0; i < tangentModes.Count; i++)
            if (_lastModes[i] != tangentModes[i])
                return true;
        return false;
    }

    private void Remember()
    {
        _lastPoints.Clear();
        _lastPoints.AddRange(points);
        _lastModes.Clear();
        _lastModes.AddRange(tangentModes);
        _lastClosed = closed;
        _lastSmoothness = smoothness;
        _lastDefault = defaultTangentMode;
    }
}
