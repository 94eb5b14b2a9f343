namespace Lashfrog.Desktop.Tests.Window;

/// <summary>Window tests share one display and run one at a time (each opens a real window in a child process).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DisplayServer>
{
    public const string Name = "Window";
}
