using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Time;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// What the player watches: the camera the game names. Work done only for the eye (particles) may pause far
/// outside it and catch up when it comes near; with no camera named, everything counts as seen. The camera is
/// read once a frame, at the first question, so the dozens of effects of a level each ask for a few products.
/// </summary>
public sealed class PlayView
{
    private readonly GameTime _time;
    private Camera? _camera;
    private long _readAt = -1;
    private bool _seesAll;
    private Vector3 _at;
    private bool _orthographic;
    private float _halfHeight;
    private float _slope;
    private float _aspect;
    private bool _turned;

    public PlayView(GameTime time)
    {
        _time = time;
    }

    /// <summary>The watching camera, or null when none is named or it is gone.</summary>
    public Camera? Camera => _camera is { IsDestroyed: false } c ? c : null;

    /// <summary>Names the camera play is watched through; null sees everything.</summary>
    public void Watch(Camera? camera)
    {
        _camera = camera;
        _readAt = -1;
    }

    /// <summary>
    /// False only when a camera is named and <paramref name="point"/> lies more than <paramref name="reach"/>
    /// outside what it sees at the point's depth.
    /// </summary>
    public bool Sees(Vector3 point, float reach)
    {
        if (_readAt != _time.FrameCount)
            ReadCamera();
        if (_seesAll)
            return true;
        float halfHeight;
        if (_orthographic)
            halfHeight = _halfHeight;
        else
        {
            var depth = point.Z - _at.Z;
            if (depth < -reach)
                return false;
            halfHeight = MathF.Max(depth, Camera.MinimumDistance) * _slope;
        }
        var halfWidth = halfHeight * _aspect;
        if (_turned)
        {
            // A turned view (a shake) is held by the circle round it.
            halfHeight = halfWidth = MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);
        }
        return MathF.Abs(point.X - _at.X) <= halfWidth + reach && MathF.Abs(point.Y - _at.Y) <= halfHeight + reach;
    }

    private void ReadCamera()
    {
        _readAt = _time.FrameCount;
        var camera = Camera;
        _seesAll = camera is null || !camera.Enabled || !camera.GameObject.ActiveInHierarchy;
        if (_seesAll)
            return;
        var t = camera!.Transform;
        _at = t.Position;
        _turned = t.Rotation != 0f;
        _orthographic = camera.orthographic;
        _halfHeight = camera.VisibleHalfHeight(0f);
        var fov = Math.Clamp(camera.fieldOfView, 0.1f, 179.9f);
        _slope = MathF.Tan(fov * 0.5f * VectorMath.DegToRad);
        var screen = camera.ScreenSize;
        _aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
    }
}
