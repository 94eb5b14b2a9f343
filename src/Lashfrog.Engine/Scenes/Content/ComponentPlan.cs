namespace Lashfrog.Engine.Scenes.Content;

/// <summary>A checked component: its registered type, whether it starts enabled, and its field values.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type, bool enabled)
    {
        Type = type;
        Enabled = enabled;
    }

    public Type Type { get; }

    public bool Enabled { get; }

    public List<FieldPlan> Fields { get; } = new();
}
