using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Aether's overlap test (GJK distance below its tolerance), without its garbage: Aether builds each shape's
/// distance proxy with a new vertex array at every call; here the arrays are kept, one per vertex count and side.
/// The proxy's fields are internal to Aether, so they are reached by name.
/// </summary>
internal sealed class ShapeOverlap
{
    // Aether's own threshold for "touching" in Collision.TestOverlap.
    private const float Tolerance = 1.1920929E-06f;

    private readonly AVector2[][] _verticesA = NewArrays();
    private readonly AVector2[][] _verticesB = NewArrays();
    private readonly EdgeShape[] _edges = [NewEdge(), NewEdge()];

    public bool Test(Shape a, int childA, ref Transform xfA, Shape b, int childB, ref Transform xfB)
    {
        var input = new DistanceInput { TransformA = xfA, TransformB = xfB, UseRadii = true };
        Fill(ref input.ProxyA, a, childA, _verticesA);
        Fill(ref input.ProxyB, b, childB, _verticesB);
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Tolerance;
    }

    /// <summary>
    /// True when <paramref name="box"/> lies wholly inside the polygon at <paramref name="pose"/>: the shapes in
    /// the box then overlap the polygon for certain, without a distance test. A zone's stay reports mostly end here.
    /// </summary>
    public static bool PolygonHolds(PolygonShape polygon, ref Transform pose, ref AABB box)
    {
        return Holds(polygon, ref pose, box.LowerBound)
            && Holds(polygon, ref pose, box.UpperBound)
            && Holds(polygon, ref pose, new AVector2(box.LowerBound.X, box.UpperBound.Y))
            && Holds(polygon, ref pose, new AVector2(box.UpperBound.X, box.LowerBound.Y));
    }

    private static bool Holds(PolygonShape polygon, ref Transform pose, AVector2 worldPoint)
    {
        var local = Transform.Divide(ref worldPoint, ref pose);
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < vertices.Count; i++)
        {
            var n = normals[i];
            var d = local - vertices[i];
            if (n.X * d.X + n.Y * d.Y > 0f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The edge of a chain at <paramref name="index"/>, in one of two edge shapes kept for the purpose
    /// (<paramref name="slot"/> 0 or 1), valid until that slot is asked for again.
    /// </summary>
    public EdgeShape ChildEdge(ChainShape chain, int index, int slot)
    {
        var edge = _edges[slot];
        GetChildEdge(chain, edge, index);
        return edge;
    }

    private static EdgeShape NewEdge() => new(AVector2.Zero, new AVector2(1f, 0f));

    private static void Fill(ref DistanceProxy proxy, Shape shape, int index, AVector2[][] arrays)
    {
        AVector2[] v;
        switch (shape)
        {
            case CircleShape circle:
                v = arrays[1];
                v[0] = circle.Position;
                break;
            case PolygonShape polygon:
                var count = polygon.Vertices.Count;
                v = count < arrays.Length ? arrays[count] : new AVector2[count];
                for (var i = 0; i < count; i++)
                    v[i] = polygon.Vertices[i];
                break;
            case ChainShape chain:
                v = arrays[2];
                v[0] = chain.Vertices[index];
                v[1] = index + 1 < chain.Vertices.Count ? chain.Vertices[index + 1] : chain.Vertices[0];
                break;
            case EdgeShape edge:
                v = arrays[2];
                v[0] = edge.Vertex1;
                v[1] = edge.Vertex2;
                break;
            default:
                ProxyVertices(ref proxy) = arrays[0];
                ProxyRadius(ref proxy) = 0f;
                return;
        }
        ProxyVertices(ref proxy) = v;
        ProxyRadius(ref proxy) = shape.Radius;
    }

    private static AVector2[][] NewArrays()
    {
        var arrays = new AVector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices + 1][];
        for (var i = 0; i < arrays.Length; i++)
            arrays[i] = new AVector2[i];
        return arrays;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AVector2[] ProxyVertices(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float ProxyRadius(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "GetChildEdge")]
    private static extern void GetChildEdge(ChainShape chain, EdgeShape edge, int index);
}
