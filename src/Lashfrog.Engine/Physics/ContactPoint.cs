using System.Numerics;

namespace Lashfrog.Engine.Physics;

/// <summary>One point of a contact in world space; the normal points out of the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector2 Point, Vector2 Normal);
