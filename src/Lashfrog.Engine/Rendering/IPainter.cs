using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// The drawing a <see cref="PaintedRenderer"/> may do, in world units; the backend fulfils it for each camera
/// that shows the renderer. Everything is tinted by the renderer's <see cref="Renderer.color"/>. No call keeps
/// what it is given, so a painter may pass a stack span of points.
/// </summary>
public interface IPainter
{
    /// <summary>The game clock in seconds, for looks that move.</summary>
    float Time { get; }

    /// <summary>A picture over the four corners, anticlockwise from bottom-left; a picture that cannot load shows the broken-picture mark.</summary>
    void Picture(Sprite sprite, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, Color4 tint);

    /// <summary>A flat quad a-b-c-d, in order around it.</summary>
    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color4 color);

    void Triangle(Vector3 a, Vector3 b, Vector3 c, Color4 color);

    /// <summary>A line through the points, <paramref name="width"/> world units wide, closed back to the first when asked.</summary>
    void Line(ReadOnlySpan<Vector3> points, float width, Color4 color, bool closed = false);

    /// <summary>A filled disc facing the camera.</summary>
    void Disc(Vector3 centre, float radius, Color4 color);
}
