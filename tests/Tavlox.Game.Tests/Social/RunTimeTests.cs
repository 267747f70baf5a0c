using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class RunTimeTests
{
    // 0.53 s and 2.09 s are among the times that a float holds a hair under, so that their product by 100 falls short.
    [Theory]
    [InlineData(0f, 1477, true)]
    [InlineData(0.01f, 1477, true)]
    [InlineData(14.77f, 1477, true)]
    [InlineData(0.53f, 53, true)]
    [InlineData(2.09f, 209, true)]
    [InlineData(15.36f, 1477, true)]
    [InlineData(14.77f, 1478, false)]
    [InlineData(15.996f, 1600, true)]
    public void A_run_that_reads_as_the_best_or_better_is_a_record(float storedBest, int runHundredths, bool isRecord) =>
        Assert.Equal(isRecord, RunTime.IsNewRecord(storedBest, runHundredths));
}
