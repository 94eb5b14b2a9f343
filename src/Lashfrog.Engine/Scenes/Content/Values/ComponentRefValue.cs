namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>A component of an object of the same file, by its index among the object's components.</summary>
internal sealed class ComponentRefValue(int[] path, int componentIndex) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) =>
        scope.Resolve(path).Components[componentIndex];
}
