using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>A field value, or an enabled flag, to set once every object of a build exists.</summary>
internal sealed record PendingAssignment(Component Target, FieldPlan? Field, bool? Enabled, BuildScope Scope);
