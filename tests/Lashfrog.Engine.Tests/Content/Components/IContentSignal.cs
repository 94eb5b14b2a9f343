namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>A contract a component fills, so a field can name it without naming the component's class.</summary>
public interface IContentSignal
{
    int Strength { get; }
}
