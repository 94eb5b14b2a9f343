namespace Lashfrog.Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the effect's object (they live in its local space).</summary>
    Local,

    /// <summary>Particles stay where they were born when the effect's object moves (trails, sparks).</summary>
    World,
}
