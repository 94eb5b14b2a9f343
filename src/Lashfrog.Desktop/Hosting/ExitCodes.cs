namespace Lashfrog.Desktop.Hosting;

/// <summary>What the program's exit code tells a caller.</summary>
public static class ExitCodes
{
    /// <summary>The run played (content errors included: they are logged and listed in the status).</summary>
    public const int Ok = 0;

    /// <summary>A fault stopped the run.</summary>
    public const int Fault = 1;

    /// <summary>An unknown option, a bad number, a script that cannot be read.</summary>
    public const int UsageError = 2;

    /// <summary>The window was asked for, but there is no display to open it on.</summary>
    public const int NoDisplay = 3;
}
