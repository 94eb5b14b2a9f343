using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>How one live particle looks this frame: world position, size in world units, z rotation in degrees, colour.</summary>
public readonly record struct ParticleVisual(Vector3 Position, float Size, float Rotation, Color4 Color);
