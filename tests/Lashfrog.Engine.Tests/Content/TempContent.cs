using Lashfrog.Engine.Core;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>A content folder of its own for one test, removed afterwards; files are written into it by path.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Folder = Path.Combine(Path.GetTempPath(), "lashfrog-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Folder, "content");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder holding content/ (and room for files outside it).</summary>
    public string Folder { get; }

    public string Root { get; }

    /// <summary>Writes a content file; single quotes in <paramref name="text"/> stand for double quotes.</summary>
    public TempContent Json(string path, string text) => Write(path, text.Replace('\'', '"'));

    public TempContent Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Copies a fixture folder into the content root.</summary>
    public TempContent CopyFrom(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return this;
    }

    /// <summary>
    /// A runtime on this content that knows the test components; the scenes given are written as its build
    /// list (scenes/build.json) unless the content has one.
    /// </summary>
    public Runtime Runtime(params string[] scenes)
    {
        if (!File.Exists(Path.Combine(Root, "scenes", "build.json")))
            Write("scenes/build.json", "{ \"scenes\": [" + string.Join(", ", scenes.Select(s => $"\"{s}\"")) + "] }");
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = Root,
            Log = new Log(),
            ComponentAssemblies = [typeof(ContentProbe).Assembly],
        });
        return runtime;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
