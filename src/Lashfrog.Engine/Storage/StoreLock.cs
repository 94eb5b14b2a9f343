using System.Diagnostics;

namespace Lashfrog.Engine.Storage;

/// <summary>
/// An exclusive lock between processes on one store, held as an open lock file (an advisory whole-file lock
/// that the system drops when the holder dies, so a killed game never leaves the store locked). The lock
/// file itself is never deleted: deleting it would let two games lock two different files.
/// </summary>
internal static class StoreLock
{
    /// <summary>
    /// Tries for up to <paramref name="timeout"/>; null when another process held it all that time. Throws as
    /// <see cref="TryOpen"/> does.
    /// </summary>
    public static FileStream? Acquire(string lockPath, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var pause = 1;
        while (true)
        {
            if (TryOpen(lockPath) is { } held)
                return held;
            if (clock.Elapsed >= timeout)
                return null;
            Thread.Sleep(pause);
            pause = Math.Min(pause * 2, 5);
        }
    }

    /// <summary>
    /// One try: the lock, or null when another process holds it. A lock file that cannot be made at all (a
    /// read-only folder) throws, as opening any file there would.
    /// </summary>
    public static FileStream? TryOpen(string lockPath)
    {
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    // EWOULDBLOCK from the advisory lock on Unix; a sharing or lock violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 11 or 32 or 33;
}
