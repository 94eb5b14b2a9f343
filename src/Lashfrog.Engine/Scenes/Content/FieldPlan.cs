using Lashfrog.Engine.Core;
using Lashfrog.Engine.Scenes.Content.Values;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>One checked field value: the member it sets and how to make the value.</summary>
internal sealed record FieldPlan(AuthoredMember Member, ValuePlan Value);
