/*
 * Makes a new gradient from the same keys on each call.
 */
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Scenes.Content.Values;

internal sealed class GradientValue(GradientKey[] keys) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) => new Gradient(keys);
}
