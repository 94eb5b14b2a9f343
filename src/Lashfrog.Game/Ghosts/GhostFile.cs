using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Game.Ghosts;

/// <summary>
/// The best run of a level on disk, beside the preference store: <c>ghosts/Level_N.ghost</c> (and
/// <c>Level_N.assist.ghost</c> for assisted runs). Little-endian: "LFGH", the version (2 bytes), flags (1 byte:
/// assisted), a spare byte, the level (4), the time (4), the frame count (4), then per frame x and y (4 each) and
/// the rotation and the tip's offset from the frog as halves (2 each), and an FNV-1a checksum (4) of all before it.
/// Fourteen bytes a frame: a minute of run is about 50 kB.
/// </summary>
public static class GhostFile
{
    public const string FolderName = "ghosts";
    public const ushort Version = 1;
    public const int HeaderBytes = 20;
    public const int FrameBytes = 14;
    public const int ChecksumBytes = 4;

    /// <summary>Longer runs are not kept: half an hour of frames.</summary>
    public const int MaxFrames = GhostRun.SampleRate * 60 * 30;

    private static ReadOnlySpan<byte> Magic => "LFGH"u8;

    public static string PathOf(string dataDirectory, int level, bool assisted) =>
        Path.Combine(dataDirectory, FolderName,
            "Level_" + level.ToString(CultureInfo.InvariantCulture) + (assisted ? ".assist" : "") + ".ghost");

    public static byte[] Encode(GhostRun run)
    {
        var count = run.Frames.Count;
        var bytes = new byte[HeaderBytes + count * FrameBytes + ChecksumBytes];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        span[6] = run.Assisted ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], run.Level);
        BinaryPrimitives.WriteSingleLittleEndian(span[12..], run.Time);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], count);
        var at = HeaderBytes;
        foreach (var f in run.Frames)
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], f.Position.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 4)..], f.Position.Y);
            BinaryPrimitives.WriteHalfLittleEndian(span[(at + 8)..], (Half)Wrap(f.Rotation));
            var tip = f.HasTip ? f.Tip - f.Position : GhostFrame.NoTip;
            BinaryPrimitives.WriteHalfLittleEndian(span[(at + 10)..], (Half)tip.X);
            BinaryPrimitives.WriteHalfLittleEndian(span[(at + 12)..], (Half)tip.Y);
            at += FrameBytes;
        }
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Checksum(span[..at]));
        return bytes;
    }

    /// <summary>Reads a stored run; on failure <paramref name="reason"/> says what is wrong with it.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out GhostRun? run, out string reason)
    {
        run = null;
        if (bytes.Length < HeaderBytes + ChecksumBytes || !bytes[..4].SequenceEqual(Magic))
        {
            reason = "not a ghost file";
            return false;
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version)
        {
            reason = $"version {version}, this game reads version {Version}";
            return false;
        }
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        if (count < 1 || count > MaxFrames || bytes.Length != HeaderBytes + count * FrameBytes + ChecksumBytes)
        {
            reason = $"{bytes.Length} bytes do not hold the {count} frames it announces";
            return false;
        }
        var end = bytes.Length - ChecksumBytes;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[end..]) != Checksum(bytes[..end]))
        {
            reason = "its checksum does not match (the file is damaged)";
            return false;
        }
        var time = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        if (!float.IsFinite(time) || time < 0f)
        {
            reason = $"the time {time} is not a run's time";
            return false;
        }
        var frames = new GhostFrame[count];
        var at = HeaderBytes;
        for (var i = 0; i < count; i++, at += FrameBytes)
        {
            var position = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 4)..]));
            var rotation = (float)BinaryPrimitives.ReadHalfLittleEndian(bytes[(at + 8)..]);
            var offset = new Vector2((float)BinaryPrimitives.ReadHalfLittleEndian(bytes[(at + 10)..]), (float)BinaryPrimitives.ReadHalfLittleEndian(bytes[(at + 12)..]));
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(rotation))
            {
                reason = $"frame {i} is not a place";
                return false;
            }
            var tip = float.IsFinite(offset.X) && float.IsFinite(offset.Y) ? position + offset : GhostFrame.NoTip;
            frames[i] = new GhostFrame(position, rotation, tip);
        }
        run = new GhostRun(BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]), (bytes[6] & 1) != 0, time, frames);
        reason = "";
        return true;
    }

    /// <summary>Writes the run atomically, as the preference store writes itself; false (and an error line) when it cannot.</summary>
    public static bool TryWrite(string path, GhostRun run, Log log)
    {
        try
        {
            AtomicFile.Write(path, Encode(run));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Ghost: cannot write {path}: {e.Message}; the best run is kept for this session only.");
            return false;
        }
    }

    /// <summary>
    /// Writes the run unless the file already holds a run of the same level and kind that is as fast or faster:
    /// another game on the same data folder may have stored a better one meanwhile (its best time is kept too).
    /// </summary>
    public static bool TryWriteBest(string path, GhostRun run, Log log)
    {
        if (ReadQuietly(path) is { } stored && stored.Level == run.Level && stored.Assisted == run.Assisted && stored.Time <= run.Time)
            return false;
        return TryWrite(path, run, log);
    }

    private static GhostRun? ReadQuietly(string path)
    {
        try
        {
            return File.Exists(path) && TryDecode(File.ReadAllBytes(path), out var run, out _) ? run : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The stored run of <paramref name="level"/>, or null with a log line: none yet (info), or a file that is old,
    /// damaged or of another level (error), which is ignored and replaced by the next best run.
    /// </summary>
    public static GhostRun? TryRead(string path, int level, bool assisted, Log log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                log.Info($"Ghost: no best run of level {level.ToString(CultureInfo.InvariantCulture)} yet ({path}).");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Ghost: cannot read {path}: {e.Message}; no ghost this time.");
            return null;
        }
        if (!TryDecode(bytes, out var run, out var reason))
        {
            log.Error($"Ghost: {path} ignored: {reason}.");
            return null;
        }
        if (run!.Level != level || run.Assisted != assisted)
        {
            log.Error($"Ghost: {path} ignored: it holds a run of level {run.Level.ToString(CultureInfo.InvariantCulture)}{(run.Assisted ? " (assisted)" : "")}.");
            return null;
        }
        return run;
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
            hash = (hash ^ b) * 16777619u;
        return hash;
    }
}
