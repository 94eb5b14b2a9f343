using System.Numerics;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Turns a collider's outline into Aether shapes in its body's frame. A collider gives its outline in its own
/// axes already multiplied by <see cref="Scale"/>; the builder turns and moves it into the body's frame, and
/// splits polygons that Aether cannot take whole (concave, or too many corners) into convex pieces.
/// </summary>
internal sealed class ColliderShapeBuilder
{
    private readonly List<Shape> _shapes = new();
    private readonly ConvexPieceCache _split = new();
    private Vector2 _offset;
    private float _rotation;
    private float _density;

    /// <summary>The collider's world scale (x, y), signs kept for mirroring.</summary>
    public Vector2 Scale { get; private set; }

    public IReadOnlyList<Shape> Shapes => _shapes;

    /// <summary>Concave outlines split so far; one found among the kept splits is not counted again.</summary>
    public int Splits { get; private set; }

    /// <summary>Prepares for one collider: its pose relative to the body frame and its density.</summary>
    public void Begin(Vector2 relativePosition, float relativeRotationDegrees, Vector2 scale, float density)
    {
        _shapes.Clear();
        _offset = relativePosition;
        _rotation = relativeRotationDegrees;
        Scale = scale;
        _density = density;
    }

    public AVector2 ToBody(Vector2 scaledLocal) => (VectorMath.Rotate(scaledLocal, _rotation) + _offset).ToAether();

    /// <summary>Circles smaller than this are left out.</summary>
    public static bool KeepsCircle(float radius) => radius > 1e-6f;

    public void AddCircle(Vector2 scaledCentre, float radius)
    {
        if (!KeepsCircle(radius))
            return;
        _shapes.Add(new CircleShape(radius, _density) { Position = ToBody(scaledCentre) });
    }

    /// <summary>A closed outline, in either winding; concave outlines are split into convex pieces.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> scaledPoints)
    {
        if (scaledPoints.Length < 3)
            return;
        var vertices = new Vertices(scaledPoints.Length);
        foreach (var p in scaledPoints)
            vertices.Add(ToBody(p));
        if (MathF.Abs(vertices.GetSignedArea()) < 1e-8f)
            return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            _shapes.Add(new PolygonShape(vertices, _density));
            return;
        }
        if (!_split.TryGet(vertices, out var pieces))
        {
            pieces = Split(vertices);
            _split.Add(vertices, pieces);
            Splits++;
        }
        foreach (var piece in pieces)
            _shapes.Add(new PolygonShape(new Vertices(piece), _density));
    }

    /// <summary>A concave outline's convex pieces, each counter-clockwise, the slivers left out.</summary>
    private static AVector2[][] Split(Vertices outline)
    {
        List<Vertices> pieces;
        try
        {
            // The split works on a copy: the outline stays as it came, the key of its kept pieces.
            pieces = Triangulate.ConvexPartition(new Vertices(outline), TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            pieces = Triangulate.ConvexPartition(new Vertices(outline), TriangulationAlgorithm.Earclip, true, 0.001f, true);
        }
        var kept = new List<AVector2[]>(pieces.Count);
        foreach (var piece in pieces)
        {
            if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < 1e-8f)
                continue;
            piece.ForceCounterClockWise();
            kept.Add(piece.ToArray());
        }
        return kept.ToArray();
    }

    /// <summary>An open line of segments (an edge collider): no inside, no mass.</summary>
    public void AddChain(ReadOnlySpan<Vector2> scaledPoints)
    {
        if (scaledPoints.Length < 2)
            return;
        if (scaledPoints.Length == 2)
        {
            var a = ToBody(scaledPoints[0]);
            var b = ToBody(scaledPoints[1]);
            if ((a - b).LengthSquared() > 1e-12f)
                _shapes.Add(new EdgeShape(a, b));
            return;
        }
        var vertices = new Vertices(scaledPoints.Length);
        foreach (var p in scaledPoints)
        {
            var v = ToBody(p);
            if (vertices.Count == 0 || (vertices[^1] - v).LengthSquared() > 1e-12f)
                vertices.Add(v);
        }
        if (vertices.Count == 2)
            _shapes.Add(new EdgeShape(vertices[0], vertices[1]));
        else if (vertices.Count > 2)
            _shapes.Add(new ChainShape(vertices, false));
    }
}
