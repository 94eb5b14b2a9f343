namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>An object of the same file, by the child indices its path resolved to.</summary>
internal sealed class ObjectRefValue(int[] path) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) => scope.Resolve(path);
}
