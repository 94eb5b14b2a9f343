using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.WindowFixture;

/// <summary>
/// The window tests' scene for opaque bands: a red-to-blue gradient behind, reaching down into a green band as
/// wide as the screen that runs off its bottom, and a yellow square in front of the band. Soft, the band is a hair
/// short of opaque, so nothing may be cut round it: what shows above it must be the same either way.
/// </summary>
public static class BandScene
{
    public static readonly Color4 Background = new(0.1f, 0.1f, 0.1f);
    public static readonly Color4 BandColor = new(0f, 0.8f, 0f);
    public static readonly Color4 FrontColor = new(1f, 1f, 0f);

    public static readonly Vector3 BehindAt = new(-3f, -1f, 0f);
    public static readonly Vector2 BehindSize = new(6f, 4f);
    public static readonly Vector3 BandAt = new(0f, -5f, 0f);
    public static readonly Vector2 BandSize = new(40f, 8f);
    public static readonly Vector3 FrontAt = new(3f, -3f, 0f);

    /// <summary>The band's top edge in world units.</summary>
    public static float BandTop => BandAt.Y + BandSize.Y / 2f;

    public static void Build(Runtime runtime, bool soft)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.fieldOfView = 60f;
        camera.backgroundColor = Background;

        var behind = runtime.CreateObject("Behind").AddComponent<SpriteRenderer>();
        behind.sprite = new Sprite("sprites/gradient.svg", BehindSize);
        behind.Transform.Position = BehindAt;
        behind.sortingOrder = 0;

        var band = runtime.CreateObject("Band").AddComponent<SpriteRenderer>();
        band.sprite = new Sprite("sprites/white.svg", BandSize);
        band.color = soft ? BandColor with { A = 254f / 255f } : BandColor;
        band.Transform.Position = BandAt;
        band.sortingOrder = 1;

        var front = runtime.CreateObject("Front").AddComponent<SpriteRenderer>();
        front.sprite = new Sprite("sprites/white.svg", new Vector2(2f, 2f));
        front.color = FrontColor;
        front.Transform.Position = FrontAt;
        front.sortingOrder = 2;
    }
}
