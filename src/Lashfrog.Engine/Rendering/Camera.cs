using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A camera looking along +z from its object's position. In perspective the visible half-height at depth z is
/// (z - camera z) x tan(fieldOfView / 2), so objects behind the z = 0 plane shrink (parallax) and a zoom is a
/// change of <see cref="fieldOfView"/>. The projection helpers here are the ones the backend draws with.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The depth distance never drops below this, so a camera standing on a plane divides by no zero.</summary>
    public const float MinimumDistance = 0.01f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public bool orthographic;

    /// <summary>Visible half-height in world units when <see cref="orthographic"/>.</summary>
    public float orthographicSize = 5f;

    public Color4 backgroundColor = new(0.08f, 0.1f, 0.14f);

    /// <summary>Fill the view with <see cref="backgroundColor"/> before drawing; later cameras usually do not.</summary>
    public bool clearBackground = true;

    /// <summary>The game camera: pointer conversion and the game's zooms use it.</summary>
    public bool isMain = true;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public int depth;

    /// <summary>The object layers this camera draws.</summary>
    public LayerMask cullingMask = LayerMask.All;

    /// <summary>The pixel size of the view the backend last drew; headless runs keep the default.</summary>
    [NotAuthored]
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public Vector3 Position => Transform.Position;

    /// <summary>Distance from the camera to the plane at <paramref name="z"/>, kept above <see cref="MinimumDistance"/>.</summary>
    public float DistanceTo(float z) => MathF.Max(z - Transform.Position.Z, MinimumDistance);

    /// <summary>True when the plane at <paramref name="z"/> lies in front of the camera.</summary>
    public bool IsInFront(float z) => orthographic || z - Transform.Position.Z > MinimumDistance;

    /// <summary>Half the height of the visible world at depth <paramref name="z"/>, in world units.</summary>
    public float VisibleHalfHeight(float z = 0f)
    {
        if (orthographic)
            return MathF.Max(orthographicSize, 1e-4f);
        var fov = Math.Clamp(fieldOfView, 0.1f, 179.9f);
        return DistanceTo(z) * MathF.Tan(fov * 0.5f * VectorMath.DegToRad);
    }

    public float VisibleHalfWidth(float z, Vector2 screenSize) =>
        VisibleHalfHeight(z) * (screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f);

    /// <summary>Screen pixels per world unit at depth <paramref name="z"/>.</summary>
    public float PixelsPerUnit(float z, float screenHeight) => screenHeight / (2f * VisibleHalfHeight(z));

    /// <summary>Pixel position (origin top-left, y down) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var cam = Transform.Position;
        var scale = PixelsPerUnit(world.Z, screenSize.Y);
        var view = VectorMath.Rotate(new Vector2(world.X - cam.X, world.Y - cam.Y), -Transform.Rotation);
        return new Vector2(screenSize.X * 0.5f + view.X * scale, screenSize.Y * 0.5f - view.Y * scale);
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world, ScreenSize);

    /// <summary>The world point under a pixel on the plane at depth <paramref name="depthZ"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, Vector2 screenSize, float depthZ = 0f)
    {
        var cam = Transform.Position;
        var scale = PixelsPerUnit(depthZ, screenSize.Y);
        var view = new Vector2((screen.X - screenSize.X * 0.5f) / scale, (screenSize.Y * 0.5f - screen.Y) / scale);
        var world = VectorMath.Rotate(view, Transform.Rotation);
        return new Vector3(cam.X + world.X, cam.Y + world.Y, depthZ);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float depthZ = 0f) => ScreenToWorld(screen, ScreenSize, depthZ);

    /// <summary>The main camera: the first active, enabled camera marked <see cref="isMain"/>, else any active camera.</summary>
    public static Camera? FindMain(Runtime runtime)
    {
        Camera? fallback = null;
        var objects = runtime.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsTemplate || !o.ActiveInHierarchy)
                continue;
            var components = o.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is not Camera c || c.IsDestroyed || !c.Enabled)
                    continue;
                if (c.isMain)
                    return c;
                fallback ??= c;
            }
        }
        return fallback;
    }
}
