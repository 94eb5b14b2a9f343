using System.Numerics;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Screen-space quads with per-vertex colour and texture coordinates, fed straight to rlgl's batch (a triangle
/// is a quad with its last corner repeated). The world is projected on the CPU (see Camera), so a textured
/// plane at one depth stays exact. Culling is off while world drawing runs, so mirrored sprites need no care.
/// </summary>
internal static class TriangleBatch
{
    public static void Begin(Texture2D? texture)
    {
        // Texture first, then quads: that is the order in which rlgl keeps the texture on the draw call.
        Rlgl.SetTexture(texture is { } t ? t.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Vertex(Vector2 p, Vector2 uv, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>One quad a-b-c-d, in order around it.</summary>
    public static void Quad(
        Vector2 a, Vector2 b, Vector2 c, Vector2 d,
        Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud,
        Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, ua, ca);
        Vertex(b, ub, cb);
        Vertex(c, uc, cc);
        Vertex(d, ud, cd);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, ua, color);
        Vertex(b, ub, color);
        Vertex(c, uc, color);
        Vertex(c, uc, color);
    }
}
