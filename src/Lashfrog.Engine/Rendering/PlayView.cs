using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// What the player watches: the camera the game names. Work done only for the eye (particles) may pause far
/// outside it and catch up when it comes near; with no camera named, everything counts as seen.
/// </summary>
public sealed class PlayView
{
    private Camera? _camera;

    /// <summary>The watching camera, or null when none is named or it is gone.</summary>
    public Camera? Camera => _camera is { IsDestroyed: false } c ? c : null;

    /// <summary>Names the camera play is watched through; null sees everything.</summary>
    public void Watch(Camera? camera) => _camera = camera;

    /// <summary>
    /// False only when a camera is named and <paramref name="point"/> lies more than <paramref name="reach"/>
    /// outside what it sees at the point's depth.
    /// </summary>
    public bool Sees(Vector3 point, float reach)
    {
        var camera = Camera;
        if (camera is null || !camera.Enabled || !camera.GameObject.ActiveInHierarchy)
            return true;
        var at = camera.Transform.Position;
        if (!camera.orthographic && point.Z - at.Z < -reach)
            return false;
        var halfHeight = camera.VisibleHalfHeight(point.Z);
        var halfWidth = camera.VisibleHalfWidth(point.Z, camera.ScreenSize);
        if (camera.Transform.Rotation != 0f)
        {
            // A turned view (a shake) is held by the circle round it.
            halfHeight = halfWidth = MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);
        }
        return MathF.Abs(point.X - at.X) <= halfWidth + reach && MathF.Abs(point.Y - at.Y) <= halfHeight + reach;
    }
}
