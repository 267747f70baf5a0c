using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>The durations of many runs of the same work, in milliseconds.</summary>
sealed class Samples
{
    readonly double[] sorted;

    Samples(double[] milliseconds, long bytes) =>
        (sorted, MeanBytes) = ([.. milliseconds.Order()], (double)bytes / milliseconds.Length);

    /// <summary>What one run allocates on the calling thread, on average.</summary>
    public double MeanBytes { get; }

    public double Median => Percentile(50);

    public static Samples Time(int runs, Action work)
    {
        var milliseconds = new double[runs];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            milliseconds[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return new Samples(milliseconds, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }

    public double Percentile(double percent) => sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
}
