namespace Lashfrog.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time (seconds) into each cycle of the effect.</summary>
public struct ParticleBurst
{
    public float time;
    public int count;

    public ParticleBurst(float time, int count)
    {
        this.time = time;
        this.count = count;
    }
}
