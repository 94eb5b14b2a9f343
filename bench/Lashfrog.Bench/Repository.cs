namespace Lashfrog.Bench;

/// <summary>Finds the repository's folders from wherever the benchmark runs.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("the repository root was not found");
        }
    }
}
