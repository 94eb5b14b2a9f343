/*
 * Checks how a runtime takes its collision matrix and query options from physics.json in its
 * content root. Each test goes through WithFile, which writes the text before it builds the
 * runtime, then inspects the log and the matrix. xUnit makes a new instance for every case, so
 * each has its own temporary folder, which Dispose deletes.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class PhysicsSettingsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lashfrog-physics-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private Runtime WithFile(string? text)
    {
        if (text is not null)
            File.WriteAllText(Path.Combine(_root, "physics.json"), text);
        return new Runtime(new RuntimeOptions { ContentRoot = _root });
    }

    [Fact]
    public void AMissingFileIsNotedAndEverythingCollides()
    {
        var runtime = WithFile(null);
        // The missing file must be mentioned in the log but not among its errors.
        Assert.DoesNotContain(runtime.Log.Errors, e => e.Contains("physics.json"));
        Assert.True(runtime.Log.Contains("physics.json"));
        Assert.True(runtime.Physics.Matrix.Collides(9, 6));
    }

    [Fact]
    public void TheShippedFileKeepsTheTongueOffTheFrogAndItself()
    {
        var shipped = File.ReadAllText(ShippedFile());
        var runtime = WithFile(shipped);
        var m = runtime.Physics.Matrix;
        Assert.DoesNotContain(runtime.Log.Errors, e => e.Contains("physics.json"));
        Assert.False(m.Collides(9, 6));
        Assert.False(m.Collides(9, 9));
        Assert.False(m.Collides(8, 6));
        Assert.False(m.Collides(8, 9));
        Assert.True(m.Collides(6, 0));
        Assert.True(m.Collides(8, 0));
        Assert.True(m.Collides(6, 15));
        Assert.Equal("Frog", m.NameOf(6));
        Assert.False(runtime.Physics.QueriesHitTriggers);
    }

    private static string ShippedFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "physics.json");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("content/physics.json is not above the test folder");
    }

    [Theory]
    [InlineData("{ \"ignore\": [[6, 9, 1]] }", "$.ignore[0]")]
    [InlineData("{ \"ignore\": [[\"Nobody\", 9]] }", "Nobody")]
    [InlineData("{ \"layers\": { \"31\": \"Too far\" } }", "$.layers.31")]
    [InlineData("{ \"ignore\": ", "physics.json")]
    public void ABrokenOrMissingFileIsReportedAndEverythingCollides(string? text, string reason)
    {
        var runtime = WithFile(text);
        // Single demands exactly one matching error, so reporting the same file twice fails too.
        var error = Assert.Single(runtime.Log.Errors, e => e.Contains("physics.json"));
        Assert.Contains(reason, error);
        // Covers 31 by 31 layers in both orders, so an ignore entry applied in spite of the error,
        // such as 6 with 9, would be caught.
        for (var a = 0; a <= 30; a++)
            for (var b = 0; b <= 30; b++)
                Assert.True(runtime.Physics.Matrix.Collides(a, b));
    }
}
