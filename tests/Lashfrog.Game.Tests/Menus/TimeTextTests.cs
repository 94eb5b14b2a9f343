using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Tests.Menus;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(0f, "00.00")]
    [InlineData(5.237f, "05.24")]
    [InlineData(65.5f, "1:05.50")]
    [InlineData(600f, "10:00.00")]
    [InlineData(59.996f, "60.00")]
    [InlineData(119.999f, "1:60.00")]
    [InlineData(9.996f, "10.00")]
    [InlineData(61.004f, "1:01.00")]
    [InlineData(3599.5f, "59:59.50")]
    [InlineData(0.004f, "00.00")]
    public void TheTimeTextHasMinutesOnlyFromOneMinuteAndRoundsOnlyTheSeconds(float seconds, string text)
    {
        Assert.Equal(text, TimeText.Format(seconds));
        Assert.Equal(text, TimeText.FormatCached(seconds));
    }

    [Fact]
    public void TheRunningTimerTextMatchesTheFormatAtEveryFrameOfTwoMinutes()
    {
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
        Assert.Same(TimeText.FormatCached(12.34f), TimeText.FormatCached(12.34f));
    }
}
