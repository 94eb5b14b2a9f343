namespace Lashfrog.Engine.Scenes.Content;

/// <summary>A checked template file: its content path and its one object tree.</summary>
internal sealed record TemplatePlan(string Path, ObjectPlan Root);
