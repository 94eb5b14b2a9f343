/*
 * Checks the ghost file format, its reading and writing on disk, and the playback of a recorded
 * run. Most tests start from the same 90-frame sample run of level 3, encode or write it, and
 * compare what comes back. The refusal tests also inspect the log, because a reader gets only null
 * from a rejected file and the reason goes to the log. Disk tests work in a folder of their own
 * that is deleted afterwards.
 */
using System.Numerics;
using Lashfrog.Engine.Logging;
using Lashfrog.Game.Ghosts;

namespace Lashfrog.Game.Tests.Ghosts;

/// <summary>The ghost file: what goes in comes out, and a file that is not a whole run of this level is turned away.</summary>
public sealed class GhostFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder name. The
    /// folder itself appears only when a test writes, which is why Dispose checks for it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lashfrog-ghost-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The values are picked to strain the format: rotations run from -200 to 423 degrees, past a
    /// half turn both ways, and every third frame has no tongue tip.
    /// </summary>
    private static GhostRun Sample(int level = 3, bool assisted = false) => new(level, assisted, 12.5f,
        Enumerable.Range(0, 90).Select(i => new GhostFrame(new Vector2(i * 0.37f, MathF.Sin(i) * 4f), i * 7f - 200f,
            i % 3 == 0 ? GhostFrame.NoTip : new Vector2(i * 0.37f + 3.1f, 5.25f))).ToArray());

    [Fact]
    public void ARunComesBackFrameForFrame()
    {
        var run = Sample();
        Assert.True(GhostFile.TryDecode(GhostFile.Encode(run), out var back, out var reason), reason);
        Assert.Equal(run.Level, back!.Level);
        Assert.Equal(run.Time, back.Time);
        Assert.Equal(run.Frames.Count, back.Frames.Count);
        for (var i = 0; i < run.Frames.Count; i++)
        {
            var (a, b) = (run.Frames[i], back.Frames[i]);
            // Positions must come back exactly, whereas rotations and tips are only held to a
            // tolerance.
            Assert.Equal(a.Position, b.Position);
            // Rotations are kept within -180..180, as halves.
            var turn = ((a.Rotation - b.Rotation) % 360f + 540f) % 360f - 180f;
            // The difference is wrapped into -180..180 first, so whole turns do not count. A
            // rotation of 423 stored as 63 differs by 360, which wraps to 0; a difference of 359.9
            // wraps to -0.1.
            Assert.InRange(turn, -0.2f, 0.2f);
            Assert.Equal(a.HasTip, b.HasTip);
            if (a.HasTip)
                Assert.True(Vector2.Distance(a.Tip, b.Tip) < 0.01f, $"frame {i}: tip {b.Tip}, was {a.Tip}");
        }
        Assert.Equal(GhostFile.HeaderBytes + 90 * GhostFile.FrameBytes + GhostFile.ChecksumBytes, GhostFile.Encode(run).Length);
    }

    /// <summary>
    /// Each row holds a label, a change made to a freshly encoded run, and words the logged reason
    /// must contain. The expected reasons also pin which check speaks: a file 20 bytes short is
    /// reported for its length and not for its checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "empty", _ => [], "not a ghost file" },
        { "not a ghost", b => "{ \"ints\": {} }"u8.ToArray(), "not a ghost file" },
        { "old version", b => { b[4] = 0; return b; }, "version 0" },
        { "cut short", b => b[..(b.Length - 20)], "do not hold" },
        { "one byte flipped", b => { b[100] ^= 0x40; return b; }, "checksum" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrOldFileIsIgnoredWithItsReason(string what, Func<byte[], byte[]> damage, string reason)
    {
        // Level 3 and unassisted match the sample, so the damage is the only ground for refusal.
        var path = GhostFile.PathOf(_dir, 3, false);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damage(GhostFile.Encode(Sample())));
        var log = new Log();
        Assert.True(GhostFile.TryRead(path, 3, false, log) is null, $"a file {what} was raced");
        var line = Assert.Single(log.Errors);
        Assert.Contains(path, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void AMissingFileIsNoGhostAndAnInfoLine()
    {
        // Having no file is the normal state before a first finish, so it must give one ordinary
        // log line and no error.
        var log = new Log();
        Assert.Null(GhostFile.TryRead(GhostFile.PathOf(_dir, 3, false), 3, false, log));
        Assert.Empty(log.Errors);
        Assert.Contains("no best run of level 3", log.Lines.Single().Message);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void ARunOfAnotherLevelOrKindIsNotRaced(int level, bool assisted)
    {
        var path = GhostFile.PathOf(_dir, level, assisted);
        // Files the level 3, unassisted sample under the path of another level or kind. The name
        // then agrees with the request, and only the contents can give the mismatch away.
        Assert.True(GhostFile.TryWrite(path, Sample(), new Log()));
        var log = new Log();
        Assert.Null(GhostFile.TryRead(path, level, assisted, log));
        Assert.Contains("ignored", Assert.Single(log.Errors));
    }

    [Fact]
    public void AWriteLeavesNoTemporaryFileAndReplacesTheOldRun()
    {
        var path = GhostFile.PathOf(_dir, 3, false);
        Assert.True(GhostFile.TryWrite(path, Sample(), new Log()));
        // Ten frames replace ninety, so remains of the longer run would show up as a broken file
        // when it is read back.
        var faster = new GhostRun(3, false, 9f, Sample().Frames.Take(10).ToArray());
        Assert.True(GhostFile.TryWrite(path, faster, new Log()));
        Assert.Equal(9f, GhostFile.TryRead(path, 3, false, new Log())!.Time);
        // Compares the folder's whole listing, so any leftover file fails the test, whatever its
        // name.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(12.5f, false)]
    [InlineData(14f, false)]
    public void ABestRunReplacesOnlyASlowerStoredOne(float time, bool replaces)
    {
        // Another game on the same folder stored a 12.5 s run.
        var path = GhostFile.PathOf(_dir, 3, false);
        Assert.True(GhostFile.TryWrite(path, Sample(), new Log()));
        var run = new GhostRun(3, false, time, Sample().Frames.Take(10).ToArray());
        // Only a strictly shorter time wins: 9 s replaces the stored 12.5 s, while an equal 12.5 s
        // and a slower 14 s leave it alone.
        Assert.Equal(replaces, GhostFile.TryWriteBest(path, run, new Log()));
        Assert.Equal(replaces ? time : 12.5f, GhostFile.TryRead(path, 3, false, new Log())!.Time);
    }

    [Fact]
    public void TheReplayFollowsTheRunTimerBetweenFramesAndEndsWithIt()
    {
        // The two rotations lie 20 degrees apart through 180 but 340 apart through 0. Half a
        // sample in, the short way gives 180, where plain averaging would give 0.
        var run = new GhostRun(1, false, 1f, [new GhostFrame(Vector2.Zero, 170f, GhostFrame.NoTip), new GhostFrame(new Vector2(6f, 0f), -170f, GhostFrame.NoTip)]);
        Assert.True(run.TryAt(0.5f / GhostRun.SampleRate, out var half));
        Assert.Equal(3f, half.Position.X, 4);
        // The short way round, through 180.
        Assert.Equal(180f, half.Rotation, 3);
        // Two frames cover sample positions 0 to 1, so position 2 is past the end and yields no
        // frame.
        Assert.False(run.TryAt(2f / GhostRun.SampleRate, out _));
    }
}
