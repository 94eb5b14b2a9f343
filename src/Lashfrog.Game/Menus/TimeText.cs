using System.Globalization;

namespace Lashfrog.Game.Menus;

/// <summary>The text form of run times on every screen: "05.24", "1:05.50".</summary>
public static class TimeText
{
    // "00.00" to "60.00", built once, so the running timer under a minute shows without making strings.
    private static readonly string[] SecondsTexts = BuildSecondsTexts();

    /// <summary>Builds the table now (at start-up) rather than on the first running frame, where it would stall play.</summary>
    public static void Prepare() => _ = SecondsTexts.Length;

    /// <summary>
    /// Whole minutes, then the remainder in seconds with the pattern "00.00"; the minutes are left out under one
    /// minute. Only the seconds are rounded and nothing carries into the minutes, so 59.996 s reads "60.00".
    /// </summary>
    public static string Format(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var rest = seconds % 60f;
        var text = rest.ToString("00.00", CultureInfo.InvariantCulture);
        return minutes == 0 ? text : minutes.ToString(CultureInfo.InvariantCulture) + ":" + text;
    }

    /// <summary>The same text as <see cref="Format"/>; under a minute it comes from a table instead of a new string.</summary>
    public static string FormatCached(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        if (minutes != 0)
            return Format(seconds);
        Span<char> chars = stackalloc char[16];
        var rest = seconds % 60f;
        if (!rest.TryFormat(chars, out var written, "00.00", CultureInfo.InvariantCulture) || written != 5 || chars[2] != '.')
            return Format(seconds);
        var index = 0;
        for (var i = 0; i < 5; i++)
        {
            if (i == 2)
                continue;
            var d = chars[i] - '0';
            if (d is < 0 or > 9)
                return Format(seconds);
            index = index * 10 + d;
        }
        return index < SecondsTexts.Length ? SecondsTexts[index] : Format(seconds);
    }

    private static string[] BuildSecondsTexts()
    {
        var texts = new string[6001];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = (i / 100).ToString("00", CultureInfo.InvariantCulture) + "." + (i % 100).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }
}
