/*
 * Calls WindowHost.Run directly with options it must reject, and checks the exit code and the
 * error text captured in string writers. Refusal shows as a returned code, not as an exception.
 */
using Lashfrog.Desktop.Tests.Headless;
using Lashfrog.Desktop.Window;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>Options the window cannot use are refused as in the headless runner, before any window opens.</summary>
public sealed class WindowUsageTests
{
    [Fact]
    public void ABrokenScriptIsAUsageErrorNamingTheFileAndPlace()
    {
        using var temp = new TempFolder();
        var script = temp.File("bad.json", """{ "steps": [ { "frames": 5, "fire": "yes" } ] }""");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var exit = WindowHost.Run(new LaunchOptions { ScriptPath = script, Status = true }, null, stdout, stderr);

        // Both tests expect code 2 for a usage error. Stdout stays empty even though Status is
        // set.
        Assert.Equal(2, exit);
        Assert.Equal("", stdout.ToString());
        // The match ends at the colon after the JSON path, so the reason's wording is left free.
        Assert.StartsWith($"error: --script: {script}: $.steps[0].fire:", stderr.ToString());
    }

    [Fact]
    public void AnUntilWordItDoesNotTakeIsAUsageError()
    {
        var stderr = new StringWriter();
        var exit = WindowHost.Run(new LaunchOptions { Until = "soon" }, null, new StringWriter(), stderr);
        Assert.Equal(2, exit);
        Assert.Equal("error: --until takes finish, death or home, not 'soon'", stderr.ToString().TrimEnd());
    }
}
