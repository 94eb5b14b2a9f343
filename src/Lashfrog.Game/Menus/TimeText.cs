using System.Globalization;

namespace Lashfrog.Game.Menus;

/// <summary>The text form of run times on every screen: "05.24", "1:05.50".</summary>
public static class TimeText
{
    private const int HundredthsPerMinute = 6000;

    /// <summary>The small mark after the time of a run played with an assist.</summary>
    public const string AssistMark = " A";

    /// <summary>A best time as the menus show it: with the assist mark when the run was assisted.</summary>
    public static string FormatBest(float seconds, bool assisted) => assisted ? Format(seconds) + AssistMark : Format(seconds);

    // "00.00" to "59.99", built once, so the running timer under a minute shows without making strings.
    private static readonly string[] SecondsTexts = BuildSecondsTexts();

    // "1:00.00" to "2:59.99", built with the first: a long level's timer past its first minute makes nothing either.
    private static readonly string[][] MinuteTexts = [BuildMinuteTexts(1), BuildMinuteTexts(2)];

    /// <summary>Builds the tables now (at start-up) rather than on the first running frame, where it would stall play.</summary>
    public static void Prepare() => _ = SecondsTexts.Length + MinuteTexts.Length;

    /// <summary>
    /// The time rounded to hundredths first, then split into whole minutes and the seconds left, written "00.00";
    /// the minutes are left out under one minute. Rounding before the split carries into the minutes, so the
    /// seconds never read 60: 59.996 s is "1:00.00", 119.999 s is "2:00.00".
    /// </summary>
    public static string Format(float seconds)
    {
        var (minutes, hundredths) = Split(seconds);
        var text = SecondsTexts[hundredths];
        return minutes == 0 ? text : minutes.ToString(CultureInfo.InvariantCulture) + ":" + text;
    }

    /// <summary>The same text as <see cref="Format"/>; under three minutes it comes from a table instead of a new string.</summary>
    public static string FormatCached(float seconds)
    {
        var (minutes, hundredths) = Split(seconds);
        if (minutes == 0)
            return SecondsTexts[hundredths];
        return minutes <= MinuteTexts.Length ? MinuteTexts[minutes - 1][hundredths] : Format(seconds);
    }

    /// <summary>Whole minutes (rounded down) and the hundredths of a second left over, 0 to 5999.</summary>
    private static (long Minutes, int Hundredths) Split(float seconds)
    {
        // A time that is not a number shows as zero rather than failing the screen that shows it.
        var total = double.IsFinite(seconds) ? Math.Round((double)seconds * 100.0, MidpointRounding.AwayFromZero) : 0.0;
        var minutes = (long)Math.Floor(total / HundredthsPerMinute);
        var rest = (int)(total - (double)minutes * HundredthsPerMinute);
        return (minutes, Math.Clamp(rest, 0, HundredthsPerMinute - 1));
    }

    private static string[] BuildMinuteTexts(int minute)
    {
        var seconds = SecondsTexts;
        var prefix = minute.ToString(CultureInfo.InvariantCulture) + ":";
        var texts = new string[HundredthsPerMinute];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = prefix + seconds[i];
        return texts;
    }

    private static string[] BuildSecondsTexts()
    {
        var texts = new string[HundredthsPerMinute];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = (i / 100).ToString("00", CultureInfo.InvariantCulture) + "." + (i % 100).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }
}
