using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.WindowFixture;

/// <summary>
/// The window tests' scene, built in code so its pixels are known: a red-to-blue line across the top, a tinted
/// white sprite on the left, a missing sprite on the right, yellow text at the bottom, white UI text outlined in cyan at the bottom left, a row of additive orange particles in the middle, a self-painted row above them, and optionally a post
/// effect. The camera stands at z = -10 with a 60 degree view, as the game's does.
/// </summary>
public static class FixtureScene
{
    public static readonly Color4 Background = new(0.1f, 0.1f, 0.1f);
    public static readonly Color4 LineStart = new(1f, 0f, 0f);
    public static readonly Color4 LineEnd = new(0f, 0f, 1f);
    public static readonly Color4 SpriteTint = new(0f, 1f, 0f);
    public static readonly Color4 TextColor = new(1f, 1f, 0f);

    public static readonly Vector3 LineFrom = new(-6f, 3.5f, 0f);
    public static readonly Vector3 LineTo = new(6f, 3.5f, 0f);
    public static readonly Vector3 SpriteAt = new(-4f, 0f, 0f);
    public static readonly Vector3 MissingAt = new(4f, 0f, 0f);
    public static readonly Vector3 TextAt = new(0f, -3.5f, 0f);
    public static readonly Vector3 ParticlesAt = new(-1.6f, 0f, 0f);
    public static readonly Vector3 PaintedAt = new(0f, 2f, 0f);

    /// <summary>Window pixels (top-left origin) of the centre of the outlined UI text, bottom left.</summary>
    public static readonly Vector2 OutlinedTextCentre = new(200f, 660f);
    public static readonly Color4 OutlineColor = new(0f, 1f, 1f);

    public static void Build(Runtime runtime, string? postEffect)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.fieldOfView = 60f;
        camera.backgroundColor = Background;

        var line = runtime.CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([LineFrom, LineTo]);
        line.startWidth = 0.8f;
        line.endWidth = 0.8f;
        line.colorGradient = new Gradient(LineStart, LineEnd);

        var sprite = runtime.CreateObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite("sprites/white.svg", new Vector2(2f, 2f));
        sprite.color = SpriteTint;
        sprite.Transform.Position = SpriteAt;

        var missing = runtime.CreateObject("Missing").AddComponent<SpriteRenderer>();
        missing.sprite = new Sprite("sprites/missing.svg", new Vector2(2f, 2f));
        missing.Transform.Position = MissingAt;

        var text = runtime.CreateObject("Text").AddComponent<WorldText>();
        text.text = "Lashfrog";
        text.fontSize = 1f;
        text.color = TextColor;
        text.Transform.Position = TextAt;

        var painted = runtime.CreateObject("Painted").AddComponent<FixturePainted>();
        painted.picture = new Sprite("sprites/white.svg", new Vector2(2f, 2f));
        painted.Transform.Position = PaintedAt;

        runtime.CreateObject("Sparks").AddComponent<FixtureParticles>().Transform.Position = ParticlesAt;

        var canvas = runtime.CreateObject("Canvas").AddComponent<Lashfrog.Engine.UI.Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        var label = runtime.CreateObject("Outlined", canvas.GameObject);
        var rect = label.AddComponent<Lashfrog.Engine.UI.RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(OutlinedTextCentre.X, 720f - OutlinedTextCentre.Y);
        rect.sizeDelta = new Vector2(320f, 70f);
        var outlined = label.AddComponent<Lashfrog.Engine.UI.UiText>();
        outlined.text = "Outlined";
        outlined.fontSize = 44f;
        outlined.color = Color4.White;
        outlined.outlineColor = OutlineColor;
        outlined.outlineWidth = 4f;

        if (postEffect is "slow" or "hurt")
        {
            var effect = runtime.CreateObject("Post").AddComponent<PostEffect>();
            effect.kind = postEffect == "slow" ? PostEffectKind.SlowMotion : PostEffectKind.Hurt;
        }
    }
}
