using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>The durations of many runs of the same work, in milliseconds.</summary>
sealed class Samples
{
    readonly double[] sorted;
    readonly long bytes;

    Samples(double[] milliseconds, long bytes) => (sorted, this.bytes) = ([.. milliseconds.Order()], bytes);

    /// <summary>What one run allocates on the calling thread, on average.</summary>
    public double MeanBytes => (double)bytes / sorted.Length;

    public double Median => Percentile(50);

    /// <summary>Durations timed elsewhere, such as two kinds of work taken in turns.</summary>
    public static Samples Of(double[] milliseconds) => new(milliseconds, 0);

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

    /// <summary>The runs of all of them, as if they had been timed at one go.</summary>
    public static Samples Join(IEnumerable<Samples> parts) =>
        new([.. parts.SelectMany(part => part.sorted)], parts.Sum(part => part.bytes));

    public double Percentile(double percent) => sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
}
