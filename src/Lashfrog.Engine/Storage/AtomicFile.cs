using System.Globalization;

namespace Lashfrog.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any point leaves either the old file or the new one whole: the bytes go to a
/// temporary file of this process's own beside it, are flushed to the disk, and the temporary file is renamed over
/// the old one (a rename within one folder is atomic).
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temp = TempFileName(path, Environment.ProcessId);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The temporary file a process writes before its rename: <c>name.&lt;pid&gt;.tmp</c>.</summary>
    public static string TempFileName(string path, int processId) =>
        path + "." + processId.ToString(CultureInfo.InvariantCulture) + ".tmp";

    internal static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot go does no harm: the next writer overwrites or skips it.
        }
    }
}
