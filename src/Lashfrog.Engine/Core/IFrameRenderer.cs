namespace Lashfrog.Engine.Core;

/// <summary>Draws the runtime's renderers and UI; called once a frame after the late-frame hooks.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
