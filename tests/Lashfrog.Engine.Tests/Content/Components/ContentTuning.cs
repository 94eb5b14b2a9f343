namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>A nested plain class; its defaults must survive a partial binding.</summary>
public sealed class ContentTuning
{
    public float stiffness = 2f;
    public int steps = 3;
    public List<string> names = new();
}
