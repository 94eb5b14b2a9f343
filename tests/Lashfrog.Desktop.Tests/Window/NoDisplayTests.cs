/*
 * Starts the window fixture with no display variables and expects exit code 3, the message that
 * points to --headless and no screenshot, so it needs no DisplayServer and has no skip.
 */
namespace Lashfrog.Desktop.Tests.Window;

public sealed class NoDisplayTests
{
    [Fact]
    public void WithoutADisplayTheWindowSaysSoAndExitsWithThree()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-nodisplay-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "never.png");
        var result = ChildProcess.Run("Lashfrog.WindowFixture.dll", display: null, folder, shot);
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("Lashfrog needs a display; use --headless to run without one.", result.StandardError);
        Assert.False(File.Exists(shot));
    }
}
