namespace Tavlox.Journeys.Faults;

/// <summary>The seeds of the random tests. To hunt with others, set TAVLOX_SEEDS to a range such as 100-200.</summary>
static class Seeds
{
    public static IEnumerable<int> Of(int committed) =>
        Environment.GetEnvironmentVariable("TAVLOX_SEEDS")?.Split('-').Select(int.Parse).ToArray() is [var first, var last]
            ? Enumerable.Range(first, last - first + 1)
            : Enumerable.Range(1, committed);
}
