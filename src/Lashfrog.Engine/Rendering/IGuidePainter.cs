using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// Draws guides: thin lines in world units that only a level designer sees (the window shows them with its
/// debug overlay), never part of the game's picture.
/// </summary>
public interface IGuidePainter
{
    void Line(Vector3 from, Vector3 to, Color4 color);
}

/// <summary>A component that draws guides for the level designer when the debug overlay is shown.</summary>
public interface IDrawsGuides
{
    void DrawGuides(IGuidePainter painter);
}
