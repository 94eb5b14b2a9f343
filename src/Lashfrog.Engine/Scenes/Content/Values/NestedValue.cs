namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>
/// A plain class or struct bound field by field. It starts from the member's current value, so the fields a
/// file leaves out keep the defaults the code gives them.
/// </summary>
internal sealed class NestedValue(Type type, FieldPlan[] fields) : ValuePlan
{
    public override bool ReadsCurrent => true;

    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current)
    {
        // A boxed struct is changed in place through reflection, which is what we want here.
        var target = current ?? Activator.CreateInstance(type)!;
        foreach (var f in fields)
            f.Member.SetValue(target, f.Value.Create(builder, scope, f.Value.ReadsCurrent ? f.Member.GetValue(target) : null));
        return target;
    }
}
