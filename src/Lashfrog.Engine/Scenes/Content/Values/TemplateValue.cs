namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>
/// The root of a loaded template, or one of its root's components when <paramref name="componentIndex"/> is set.
/// </summary>
internal sealed class TemplateValue(TemplateEntry entry, int componentIndex = -1) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current)
    {
        var root = builder.Templates.BuildRoot(entry);
        return componentIndex < 0 ? root : root.Components[componentIndex];
    }
}
