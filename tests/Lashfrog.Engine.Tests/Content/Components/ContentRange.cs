/*
 * Pairs two floats by value; both are zero by default.
 */
namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>A nested struct.</summary>
public struct ContentRange
{
    public float min;
    public float max;
}
