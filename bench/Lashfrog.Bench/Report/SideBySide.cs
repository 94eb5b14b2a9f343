using System.Diagnostics;

namespace Lashfrog.Bench.Report;

/// <summary>
/// Times two actions in alternating rounds of one run, so both see the same load on a shared machine; the
/// figure of each is its median round.
/// </summary>
public static class SideBySide
{
    /// <summary>Microseconds per call of each action: the median of <paramref name="rounds"/> rounds of <paramref name="calls"/> calls.</summary>
    public static (double First, double Second) Measure(Action first, Action second, int rounds, int calls)
    {
        var a = new double[rounds];
        var b = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            a[r] = Time(first, calls);
            b[r] = Time(second, calls);
        }
        return (Median(a), Median(b));
    }

    public static double Time(Action action, int calls)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++)
            action();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
    }

    public static double Median(double[] values) => Percentile(values, 0.5);

    public static double Percentile(double[] values, double p)
    {
        if (values.Length == 0)
            return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
