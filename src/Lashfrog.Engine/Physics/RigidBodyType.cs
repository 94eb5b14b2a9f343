namespace Lashfrog.Engine.Physics;

/// <summary>How a body moves: by forces, by its set velocity only, or not at all.</summary>
public enum RigidBodyType
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
