namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>An immutable value: a number, flag, string, enum, vector, colour, layer mask, clip or null.</summary>
internal sealed class ConstantValue(object? value) : ValuePlan
{
    public static readonly ConstantValue Null = new(null);

    public object? Value => value;

    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) => value;
}
