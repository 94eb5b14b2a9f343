/*
 * Checks that a log line is both echoed to a writer with its level in front and kept in memory,
 * and that repeating a fixed text costs no allocation on the calling thread.
 */
using Lashfrog.Engine.Logging;

namespace Lashfrog.Engine.Tests.Logging;

public sealed class LogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "[info] 生成物体")]
    [InlineData(LogLevel.Error, "[error] 生成物体")]
    public void ALineIsEchoedWithItsLevelAndKept(LogLevel level, string echoed)
    {
        var echo = new StringWriter();
        var log = new Log(echo);
        if (level == LogLevel.Error)
            log.Error("生成物体");
        else
            log.Info("生成物体");
        Assert.Equal(echoed + echo.NewLine, echo.ToString());
        var line = Assert.Single(log.Lines);
        Assert.Equal(level, line.Level);
        Assert.Equal("生成物体", line.Message);
    }

    [Fact]
    public void AnInfoLineOfAFixedTextLoggedInPlayAllocatesNothing()
    {
        var log = new Log(TextWriter.Null) { FrameSource = static () => 7 };
        // Logged once before measuring, so that first-call costs stay out of the count. It is also
        // the one extra line in the 501 expected below.
        log.Info("生成物体");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
            log.Info("生成物体");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero also means that keeping 500 more lines did not have to enlarge their storage inside
        // the loop.
        Assert.Equal(0, allocated);
        Assert.Equal(501, log.Lines.Count);
        Assert.Equal(7, log.Lines[^1].Frame);
    }
}
