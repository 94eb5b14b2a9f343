/*
 * Creates a scene's root objects from their plans through one builder and scope, then sets their
 * fields.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>A checked scene file, ready to create its objects.</summary>
internal sealed class PreparedScene(IReadOnlyList<ObjectPlan> roots) : IPreparedScene
{
    public void Build(Runtime runtime, Scene scene)
    {
        var builder = new ObjectBuilder(runtime, asTemplate: false);
        var scope = new BuildScope();
        foreach (var plan in roots)
            scope.Roots.Add(builder.Build(plan, null, scope));
        // Must come last: a field may refer to an object under a later root.
        builder.Finish();
    }
}
