using Lashfrog.LevelBuilder;

// Writes the boot scene and every level into the repository (or into the folder given, which gets a content/ of its own).
// Run from anywhere inside the repository:  dotnet run --project tools/Lashfrog.LevelBuilder [-- OUTPUT_ROOT]
if (args.Length > 1 || args is ["-h" or "--help"])
{
    Console.Error.WriteLine("usage: Lashfrog.LevelBuilder [OUTPUT_ROOT]   (default: the repository around the current folder)");
    return 2;
}
var root = args.Length == 1 ? Path.GetFullPath(args[0]) : ContentBuild.FindRepositoryRoot(Environment.CurrentDirectory);
if (root is null)
{
    Console.Error.WriteLine("Lashfrog.slnx not found above the current folder; run inside the repository or give OUTPUT_ROOT.");
    return 2;
}
foreach (var path in ContentBuild.WriteAll(root))
    Console.WriteLine(Path.GetRelativePath(Environment.CurrentDirectory, path));
return 0;
