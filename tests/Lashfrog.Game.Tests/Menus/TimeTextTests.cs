/*
 * Pins the text form of level times, for both the plain formatter and the cached one used by the
 * running timer. The two must give equal text for the same input, so the tests compare them over
 * fixed cases, around minute boundaries and along a simulated run. The last tests check what the
 * cache is for: reused strings and no allocation while the timer runs.
 */
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Tests.Menus;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(0f, "00.00")]
    [InlineData(5.237f, "05.24")]
    [InlineData(65.5f, "1:05.50")]
    [InlineData(600f, "10:00.00")]
    [InlineData(9.996f, "10.00")]
    [InlineData(61.004f, "1:01.00")]
    [InlineData(3599.5f, "59:59.50")]
    [InlineData(0.004f, "00.00")]
    // Rounded to hundredths first, then split: the seconds never read 60, the carry goes into the minutes.
    [InlineData(59.994f, "59.99")]
    [InlineData(59.995f, "59.99")] // the float lies just below 59.995
    [InlineData(59.996f, "1:00.00")]
    [InlineData(60f, "1:00.00")]
    [InlineData(60.004f, "1:00.00")]
    [InlineData(119.994f, "1:59.99")]
    [InlineData(119.995f, "2:00.00")] // the float lies just above 119.995
    [InlineData(119.999f, "2:00.00")]
    [InlineData(3599.99f, "59:59.99")]
    [InlineData(3599.995f, "60:00.00")]
    [InlineData(3600f, "60:00.00")]
    public void TheTimeTextHasMinutesOnlyFromOneMinuteAndNeverSixtySeconds(float seconds, string text)
    {
        Assert.Equal(text, TimeText.Format(seconds));
        Assert.Equal(text, TimeText.FormatCached(seconds));
    }

    [Fact]
    public void TheSecondsNeverReadSixtyAroundAnyWholeMinuteOfAnHour()
    {
        // Walks about a hundredth of a second either side of each minute in steps of a thousandth.
        // For example, 59.997 must round up to 1:00.00, not 60.00.
        for (var minute = 1; minute <= 60; minute++)
            for (var off = -0.01f; off <= 0.01f; off += 0.001f)
            {
                var text = TimeText.Format(minute * 60f + off);
                // Looks at the part after the last colon, because a minutes part of 60 is
                // legitimate at one hour.
                Assert.DoesNotContain("60.", text.Split(':')[^1]);
                Assert.Equal(text, TimeText.FormatCached(minute * 60f + off));
            }
    }

    [Fact]
    public void TheRunningTimerTextMatchesTheFormatAtEveryFrameOfTwoMinutes()
    {
        // Adds up frame times as a running timer would, so the inputs carry accumulated float
        // error instead of neat values. 7200 frames at 60 a second make two minutes.
        var t = 0f;
        for (var frame = 0; frame < 7200; frame++)
        {
            Assert.Equal(TimeText.Format(t), TimeText.FormatCached(t));
            t += 1f / 60f;
        }
    }

    [Fact]
    public void UnderAMinuteTheRunningTimerReusesItsTexts()
    {
        // Compares references, not contents: the second call must hand back the very same string.
        Assert.Same(TimeText.FormatCached(12.34f), TimeText.FormatCached(12.34f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(58f)]
    [InlineData(119f)]
    [InlineData(175f)]
    public void TheRunningTimerUnderThreeMinutesMakesNoStrings(float from)
    {
        // Fills the cache before the measurement starts, so that building it is not counted as
        // allocation by the timer.
        TimeText.Prepare();
        var shown = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Covers four seconds. Starting at 58 and 119 crosses a minute boundary, and starting at
        // 175 ends just short of the three minutes.
        for (var frame = 0; frame < 240; frame++)
            shown += TimeText.FormatCached(from + frame / 60f).Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Uses the summed lengths, so the calls have a checked result. The shortest text, such as
        // 00.00, has five characters.
        Assert.True(shown >= 240 * 5);
    }
}
