namespace Lashfrog.Engine.Physics;

/// <summary>The axes a force is given in: the world's, or the body's own (turned by its rotation).</summary>
public enum ForceSpace
{
    World = 0,
    Relative = 1,
}
