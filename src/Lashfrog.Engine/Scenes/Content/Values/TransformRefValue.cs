namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>The transform of an object of the same file.</summary>
internal sealed class TransformRefValue(int[] path) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) => scope.Resolve(path).Transform;
}
