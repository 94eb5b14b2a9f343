/*
 * Turns repository-relative paths into full ones, against a root looked up once from the test
 * binaries' folder and then shared by the tests.
 */
using Lashfrog.LevelBuilder;

namespace Lashfrog.LevelBuilder.Tests.Drift;

/// <summary>The checkout the tests run in.</summary>
internal static class Repository
{
    public static string Root { get; } = ContentBuild.FindRepositoryRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("Lashfrog.slnx not found above " + AppContext.BaseDirectory);

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
