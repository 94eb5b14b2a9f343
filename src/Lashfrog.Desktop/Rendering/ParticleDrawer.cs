using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws particle systems (any renderer that is an <see cref="IParticleView"/>): one camera-facing quad per live
/// particle, sized by its depth like everything else, blended by alpha or additively. Particles wholly off the
/// screen are left out, and a system with none on it changes no drawing state.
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
        var begun = false;
        for (var i = 0; i < count; i++)
        {
            var p = particles.GetParticle(i);
            if (!camera.IsInFront(p.Position.Z))
                continue;
            var centre = camera.WorldToScreen(p.Position, view.Screen);
            var half = 0.5f * p.Size * camera.PixelsPerUnit(p.Position.Z, view.Screen.Y);
            if (half < 0.25f || OffScreen(centre, half, view.Screen))
                continue;
            if (!begun)
            {
                // A change of blend mode draws what is pending first; alpha is the mode everything else blends in.
                Raylib.BeginBlendMode(particles.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
                TriangleBatch.Begin(texture);
                begun = true;
            }
            var turn = -(p.Rotation - camera.Transform.Rotation) * VectorMath.DegToRad;
            var ax = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            var c = (p.Color * tint).ToRaylib();
            TriangleBatch.Quad(
                centre - ax + ay, centre + ax + ay, centre + ax - ay, centre - ax - ay,
                new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f),
                c, c, c, c);
        }
        if (!begun)
            return;
        TriangleBatch.End();
        Raylib.EndBlendMode();
    }

    /// <summary>True when a particle's quad, turned any way, lies wholly beyond one edge of the screen.</summary>
    internal static bool OffScreen(Vector2 centre, float half, Vector2 screen)
    {
        // The corners of a square of this half side, turned, stay within this distance of its centre.
        var reach = half * 1.4143f;
        return centre.X + reach < 0f || centre.Y + reach < 0f || centre.X - reach > screen.X || centre.Y - reach > screen.Y;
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
