/*
 * Makes a new list on each call and fills it in plan order; no items give an empty list.
 */
using System.Collections;

namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>A List&lt;T&gt; of checked items.</summary>
internal sealed class ListValue(Type listType, ValuePlan[] items) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current)
    {
        // The type needs a public parameterless constructor and must implement the non-generic
        // IList.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items)
            list.Add(item.Create(builder, scope, null));
        return list;
    }
}
