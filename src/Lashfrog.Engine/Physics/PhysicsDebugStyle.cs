namespace Lashfrog.Engine.Physics;

/// <summary>What a shape in the debug view is, so an overlay can colour it.</summary>
public enum PhysicsDebugStyle
{
    Static = 0,
    Kinematic = 1,
    Dynamic = 2,
    Sleeping = 3,
    Trigger = 4,
    Joint = 5,
}
