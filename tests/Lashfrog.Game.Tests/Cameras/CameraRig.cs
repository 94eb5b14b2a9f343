/*
 * Builds a small world for camera tests: the constructor places the frog and the camera, Frames
 * moves time on, and the properties give the tests what they then inspect.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;

namespace Lashfrog.Game.Tests.Cameras;

/// <summary>A runtime with a main camera carrying <see cref="CameraF"/> and a "Frog" object to follow.</summary>
internal sealed class CameraRig
{
    public CameraRig(Vector3 frogAt, Vector3 cameraAt, Action<CameraF>? configure = null)
    {
        Runtime = new Runtime();
        Frog = Runtime.CreateObject("Frog");
        Frog.Tag = "Frog";
        Frog.Transform.Position = frogAt;
        // The camera is put together inside a batch, and configure runs before the batch closes,
        // with the frog already tagged and in place.
        Runtime.BeginBatch();
        var cam = Runtime.CreateObject("Main Camera");
        cam.Transform.Position = cameraAt;
        cam.AddComponent<Lashfrog.Engine.Rendering.Camera>();
        Controller = cam.AddComponent<CameraF>();
        configure?.Invoke(Controller);
        Runtime.EndBatch();
    }

    public Runtime Runtime { get; }

    public GameObject Frog { get; }

    public CameraF Controller { get; }

    public Vector3 CameraPosition => Controller.Transform.Position;

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
            Runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// The size becomes the sprite object's scale. This only builds the object and does not tell
    /// Controller about it.
    /// </summary>
    public GameObject AddScope(Vector2 centre, Vector2 size)
    {
        var scope = Runtime.CreateObject("CameraScope");
        scope.Transform.Position = new Vector3(centre, 0f);
        scope.Transform.LocalScale = new Vector3(size, 1f);
        scope.AddComponent<SpriteRenderer>();
        return scope;
    }
}
