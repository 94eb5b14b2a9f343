namespace Lashfrog.Engine.Core;

/// <summary>
/// Declares a service a component uses: just before the component's first start the runtime fills the field
/// with the live <see cref="ServiceAttribute"/> component of the field's type (a class or an interface), unless
/// the field is set already (by a content file or a test). Without one the field stays null, or, when
/// <see cref="Required"/>, the log says what is missing.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NeedsAttribute : Attribute
{
    public bool Required { get; init; }
}
