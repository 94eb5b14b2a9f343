namespace Lashfrog.Desktop.Hosting;

/// <summary>What --until waits for.</summary>
public enum UntilCondition
{
    Finish,
    Death,
    Home,
}
