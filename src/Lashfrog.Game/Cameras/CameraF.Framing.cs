using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Cameras;

// Framing a birth at once, and keeping what happens off screen in view.
public sealed partial class CameraF
{
    /// <summary>
    /// Frames the target standing at <paramref name="_at"/> at once, as the level start does: the camera box the
    /// point lies in gives the mode and offset (as if the frog had just come into it), the effect channels are
    /// cleared and the camera stands locked on the bounded target. A rebirth thus never keeps the framing of
    /// the place the frog died in, with the ground at the screen's edge.
    /// </summary>
    public void FrameAt(Vector3 _at)
    {
        if (CameraBox.At(Runtime, _at) is { } box)
        {
            mode = box.mode;
            offset = box.offset;
            basePos = box.basePos;
        }
        aim_offsets = Vector3.Zero;
        shake_offsets = Vector3.Zero;
        bounce_offsets = Vector3.Zero;
        shake_EventOffsets = Vector3.Zero;
        var saved = target?.Position;
        var t = mode switch
        {
            CameraMode.Follow_H => new Vector3(_at.X + offset.X, basePos.Y + offset.Y, CameraDepth),
            CameraMode.Follow_V => new Vector3(basePos.X + offset.X, _at.Y + offset.Y, CameraDepth),
            CameraMode.Follow => new Vector3(_at.X + offset.X, _at.Y + offset.Y, CameraDepth),
            _ => saved ?? Transform.Position,
        };
        var v = Restrict(t);
        pos = new Vector3(v.X, v.Y, CameraDepth);
        x = pos.X;
        y = pos.Y;
        Transform.Position = pos;
        isFollowing = mode is CameraMode.Follow or CameraMode.Follow_H or CameraMode.Follow_V;
    }

    /// <summary>
    /// The point nearest to <paramref name="_point"/> that the camera shows, at least <paramref name="_margin"/>
    /// inside the view's edges: where to show something that happened out of view (a frog fallen into a pit).
    /// </summary>
    public Vector3 ClampIntoView(Vector3 _point, float _margin)
    {
        if (theCamera is null)
            return _point;
        var centre = Transform.Position;
        var halfHeight = theCamera.VisibleHalfHeight(_point.Z);
        var halfWidth = theCamera.VisibleHalfWidth(_point.Z, theCamera.ScreenSize);
        var mx = MathF.Min(_margin, halfWidth);
        var my = MathF.Min(_margin, halfHeight);
        return new Vector3(
            Math.Clamp(_point.X, centre.X - halfWidth + mx, centre.X + halfWidth - mx),
            Math.Clamp(_point.Y, centre.Y - halfHeight + my, centre.Y + halfHeight - my),
            _point.Z);
    }
}
