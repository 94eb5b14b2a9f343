using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Draws one kind of renderer for one camera's pass; the world renderer finds it in its <see cref="DrawerTable"/>.</summary>
internal interface IRendererDrawer
{
    void Draw(Renderer renderer, in ViewContext view);
}
