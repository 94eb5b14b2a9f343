namespace Lashfrog.Engine.Physics;

/// <summary>What a collision hook receives about the contact.</summary>
public sealed class Collision
{
}
