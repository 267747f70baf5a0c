using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>The durations of many runs of the same work, in milliseconds.</summary>
sealed class Samples
{
    readonly double[] sorted;

    Samples(double[] milliseconds) => sorted = [.. milliseconds.Order()];

    public double Median => Percentile(50);

    public static Samples Time(int runs, Action work)
    {
        var milliseconds = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            milliseconds[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return new Samples(milliseconds);
    }

    public double Percentile(double percent) => sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
}
