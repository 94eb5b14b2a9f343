namespace Lashfrog.Desktop.Headless;

/// <summary>What --until waits for.</summary>
public enum UntilCondition
{
    Finish,
    Death,
    Home,
}
