using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>The "fields" object of a component or override, bound in the second pass into <see cref="Target"/>.</summary>
internal sealed record PendingFields(List<FieldPlan> Target, Type ComponentType, JsonElement Fields, JsonPath JsonPath);
