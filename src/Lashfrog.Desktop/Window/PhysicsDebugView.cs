/*
 * Draws outlines of the enabled colliders and joints over the finished picture. Draw stores the
 * main camera and screen size, gathers the components, and passes each to DrawCollider or
 * DrawJoint. These work out world-space points, and Line projects them to the screen. The helpers
 * read the stored camera and size, so they may run only after Draw has set them.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;
using Transform = Lashfrog.Engine.Core.Transform;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// The physics part of the F1 overlay: solid colliders in green, trigger zones in yellow, joints in cyan from
/// anchor to anchor, all through the main camera. Lists are kept, so it allocates nothing while shown.
/// </summary>
internal sealed class PhysicsDebugView
{
    private const int CircleSegments = 24;
    private static readonly Color Solid = new(60, 230, 90, 230);
    private static readonly Color Trigger = new(255, 220, 40, 230);
    private static readonly Color JointColor = new(40, 220, 255, 230);

    private readonly List<Collider> _colliders = new();
    private readonly List<Joint> _joints = new();
    /// <summary>
    /// Null until Draw first finds a main camera; replaced on each later draw that finds one.
    /// </summary>
    private Camera _camera = null!;
    private Vector2 _screen;

    public void Draw(Runtime runtime, int width, int height)
    {
        if (Camera.FindMain(runtime) is not { } camera)
            return;
        _camera = camera;
        _screen = new Vector2(width, height);
        // Clear keeps the list's capacity, so refilling it needs no new memory unless the number
        // of colliders grows.
        _colliders.Clear();
        runtime.FindComponents(_colliders);
        foreach (var c in _colliders)
            if (c.Enabled)
                DrawCollider(c, c.IsTrigger ? Trigger : Solid);
        _joints.Clear();
        runtime.FindComponents(_joints);
        foreach (var j in _joints)
            if (j.Enabled)
                DrawJoint(j);
    }

    private void DrawCollider(Collider collider, Color color)
    {
        var t = collider.Transform;
        // Box, polygon and edge shapes go through the full transform, while a circle works out its
        // own radius. A collider type with no case here draws nothing.
        switch (collider)
        {
            case BoxCollider box:
                Rect(t, collider.Offset, box.Size, color);
                break;
            case CapsuleCollider capsule:
                // A capsule appears as the rectangle of its Size, without rounded ends.
                Rect(t, collider.Offset, capsule.Size, color);
                break;
            case CircleCollider circle:
            {
                var s = t.LossyScale;
                // The larger absolute axis scale sets the radius, so an unevenly scaled circle
                // stays round: radius 0.5 at scale (2, -3) gives 1.5.
                var r = circle.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                var centre = t.TransformPoint(new Vector3(collider.Offset, 0f));
                var previous = centre + new Vector3(r, 0f, 0f);
                for (var i = 1; i <= CircleSegments; i++)
                {
                    // Each step turns 360 / 24 = 15 degrees. The last one, i = 24, comes back to
                    // the starting point and closes the ring.
                    var a = i * MathF.Tau / CircleSegments;
                    var next = centre + new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
                    Line(previous, next, color);
                    previous = next;
                }
                // A spoke from the centre to the rim shows the body's rotation, which the ring
                // alone cannot.
                Line(centre, centre + new Vector3(VectorMath.Rotate(new Vector2(r, 0f), t.Rotation), 0f), color);
                break;
            }
            case PolygonCollider polygon:
                Path(t, collider.Offset, polygon.Points, closed: true, color);
                break;
            case EdgeCollider edge:
                Path(t, collider.Offset, edge.Points, closed: false, color);
                break;
        }
    }

    private void DrawJoint(Joint joint)
    {
        var own = BodyPoint(joint.Transform, joint.Anchor);
        // With no connected body, ConnectedAnchor is used directly as a world position, at the
        // depth of the joint's own end.
        var other = joint.ConnectedBody is { } body
            ? BodyPoint(body.Transform, joint.ConnectedAnchor)
            : new Vector3(joint.ConnectedAnchor, own.Z);
        Line(own, other, JointColor);
        // The dot marks the connected end. It is drawn after projection, so its radius stays 3
        // pixels at any camera zoom.
        var p = _camera.WorldToScreen(other, _screen);
        Raylib.DrawCircleV(p, 3f, JointColor);
    }

    /// <summary>A point in a body's frame: its position and rotation, not its scale.</summary>
    private static Vector3 BodyPoint(Transform t, Vector2 local)
    {
        // With no rotation, a body at (5, 2) and a local point (1, 0) give (6, 2), even if the
        // body's scale is 2.
        var p = t.Position;
        var r = VectorMath.Rotate(local, t.Rotation);
        return new Vector3(p.X + r.X, p.Y + r.Y, p.Z);
    }

    private void Rect(Transform t, Vector2 offset, Vector2 size, Color color)
    {
        // Corners are found in local space and transformed one by one, so the outline turns and
        // scales with the object. Size (2, 1) at offset (0.5, 0) spans x from -0.5 to 1.5 and y
        // from -0.5 to 0.5. The order a, b, c, d follows the perimeter; another order could draw
        // diagonals.
        var h = size * 0.5f;
        var a = t.TransformPoint(new Vector3(offset.X - h.X, offset.Y - h.Y, 0f));
        var b = t.TransformPoint(new Vector3(offset.X + h.X, offset.Y - h.Y, 0f));
        var c = t.TransformPoint(new Vector3(offset.X + h.X, offset.Y + h.Y, 0f));
        var d = t.TransformPoint(new Vector3(offset.X - h.X, offset.Y + h.Y, 0f));
        Line(a, b, color);
        Line(b, c, color);
        Line(c, d, color);
        Line(d, a, color);
    }

    private void Path(Transform t, Vector2 offset, Vector2[] points, bool closed, Color color)
    {
        // A single point has no segment to draw, and this also protects the points[0] read below
        // from an empty array.
        if (points.Length < 2)
            return;
        // The offset is added before the transform, so it is rotated and scaled with the points.
        var first = t.TransformPoint(new Vector3(points[0] + offset, 0f));
        var previous = first;
        for (var i = 1; i < points.Length; i++)
        {
            var next = t.TransformPoint(new Vector3(points[i] + offset, 0f));
            Line(previous, next, color);
            previous = next;
        }
        // The loop draws one segment fewer than there are points; a closed triangle gets two there
        // and its third side here.
        if (closed)
            Line(previous, first, color);
    }

    /// <summary>
    /// Both ends are projected first, so the thickness is 2 screen pixels whatever the zoom.
    /// </summary>
    private void Line(Vector3 from, Vector3 to, Color color) =>
        Raylib.DrawLineEx(_camera.WorldToScreen(from, _screen), _camera.WorldToScreen(to, _screen), 2f, color);
}
