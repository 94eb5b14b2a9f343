using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>One recorded point of a trail and the game time it was laid down.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
