/*
 * Makes a new typed array on each call, its items created in plan order.
 */
namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>A T[] of checked items.</summary>
internal sealed class ArrayValue(Type elementType, ValuePlan[] items) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current)
    {
        var array = Array.CreateInstance(elementType, items.Length);
        // Null as the current value makes a nested item start from a new instance.
        for (var i = 0; i < items.Length; i++)
            array.SetValue(items[i].Create(builder, scope, null), i);
        return array;
    }
}
