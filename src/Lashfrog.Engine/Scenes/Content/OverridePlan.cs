namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Field values that an instance sets on one component of its template. The target is found by child indices
/// from the instance's root and the component's index on that object, both checked when the file is read.
/// </summary>
internal sealed class OverridePlan
{
    public OverridePlan(int[] targetPath, int componentIndex, bool? enabled)
    {
        TargetPath = targetPath;
        ComponentIndex = componentIndex;
        Enabled = enabled;
    }

    public int[] TargetPath { get; }

    public int ComponentIndex { get; }

    public bool? Enabled { get; }

    public List<FieldPlan> Fields { get; } = new();
}
