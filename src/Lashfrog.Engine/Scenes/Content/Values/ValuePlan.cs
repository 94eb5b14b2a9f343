namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>
/// A checked field value, made anew for each built object so that no two objects share a mutable value.
/// References resolve against the objects the same file built (<paramref name="scope"/>).
/// </summary>
internal abstract class ValuePlan
{
    /// <param name="current">The member's value before binding (a nested value keeps what the file leaves out).</param>
    public abstract object? Create(ObjectBuilder builder, BuildScope scope, object? current);

    /// <summary>Whether <see cref="Create"/> reads the member's value before binding; only then is it fetched.</summary>
    public virtual bool ReadsCurrent => false;
}
