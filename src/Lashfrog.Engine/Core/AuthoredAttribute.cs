namespace Lashfrog.Engine.Core;

/// <summary>Marks a non-public field as a value that content files may set and that cloning copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
}

/// <summary>Keeps a public field out of content binding and cloning (run-time state only).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute
{
}
