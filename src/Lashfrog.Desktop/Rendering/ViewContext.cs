using System.Numerics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>What every drawer needs for one camera's pass: the camera, the view's pixel size and the game clock.</summary>
internal readonly record struct ViewContext(Camera Camera, Vector2 Screen, float Time);
