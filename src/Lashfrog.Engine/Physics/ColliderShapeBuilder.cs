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
    private Vector2 _offset;
    private float _rotation;
    private float _density;

    /// <summary>The collider's world scale (x, y), signs kept for mirroring.</summary>
    public Vector2 Scale { get; private set; }

    public IReadOnlyList<Shape> Shapes => _shapes;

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
        List<Vertices> pieces;
        try
        {
            pieces = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            pieces = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, true);
        }
        foreach (var piece in pieces)
        {
            if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < 1e-8f)
                continue;
            piece.ForceCounterClockWise();
            _shapes.Add(new PolygonShape(piece, _density));
        }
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
