using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws particle systems (any renderer that is an <see cref="IParticleView"/>): one camera-facing quad per live
/// particle, sized by its depth like everything else, blended by alpha or additively.
/// </summary>
internal sealed class ParticleDrawer : IRendererDrawer, IDisposable
{
    private const int DotSize = 32;

    private readonly TextureCache _textures;
    private Texture2D _dot;

    public ParticleDrawer(TextureCache textures) => _textures = textures;

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw(renderer, (IParticleView)renderer, view);

    public void Draw(Renderer renderer, IParticleView particles, in ViewContext view)
    {
        var count = particles.LiveParticleCount;
        if (count == 0)
            return;
        var texture = Dot();
        if (particles.ParticleSprite is { } sprite && _textures.TryGet(sprite, renderer.GameObject, out var t))
            texture = t;
        var camera = view.Camera;
        var tint = renderer.color;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(particles.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        TriangleBatch.Begin(texture);
        for (var i = 0; i < count; i++)
        {
            var p = particles.GetParticle(i);
            if (!camera.IsInFront(p.Position.Z))
                continue;
            var centre = camera.WorldToScreen(p.Position, view.Screen);
            var half = 0.5f * p.Size * camera.PixelsPerUnit(p.Position.Z, view.Screen.Y);
            if (half < 0.25f)
                continue;
            var turn = -(p.Rotation - camera.Transform.Rotation) * VectorMath.DegToRad;
            var ax = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            var c = (p.Color * tint).ToRaylib();
            TriangleBatch.Quad(
                centre - ax + ay, centre + ax + ay, centre + ax - ay, centre - ax - ay,
                new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f),
                c, c, c, c);
        }
        TriangleBatch.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Makes the dot and goes once through the blending calls a draw makes, at start-up rather than at the first
    /// effect of a level (the frog's birth), in play.
    /// </summary>
    public void Prewarm()
    {
        if (_dot.Id != 0)
            return;
        Dot();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_dot.Id != 0)
            Raylib.UnloadTexture(_dot);
    }

    /// <summary>A white dot that fades to its edge, made once.</summary>
    private Texture2D Dot()
    {
        if (_dot.Id != 0)
            return _dot;
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0f, Color.White, new Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
        return _dot;
    }
}
