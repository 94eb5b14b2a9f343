namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A renderer that draws itself through an <see cref="IPainter"/>: a new look (a wind's streaks, a well's ring)
/// is a subclass with a <see cref="Paint"/>, and the backend needs no change. It is sorted and culled like every
/// renderer, by its order, its object's z and layer.
/// </summary>
public abstract class PaintedRenderer : Renderer
{
    /// <summary>Draws the look; runs once per camera pass each frame, so it must not allocate.</summary>
    public abstract void Paint(IPainter painter);
}
