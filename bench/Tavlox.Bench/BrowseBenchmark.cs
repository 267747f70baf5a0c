using Microsoft.EntityFrameworkCore;
using Tavlox.Server.Levels;
using Tavlox.Server.Progress;

namespace Tavlox.Bench;

/// <summary>Pages of the level browser among many published levels. The figure is that of the slowest order.</summary>
sealed class BrowseBenchmark(int levels = 100_000, bool onPostgres = false) : IBenchmark
{
    const int Batch = 5_000;
    const int PagesPerOrder = 300;
    const int DaysOfHistory = 730;
    const string Previews = "ApiLevelData/getPublishLevelPreview";

    static readonly string[] Orders = ["ByCreateDate", "ByPopularity", "ByDifficulty", "Featured", "BySearchBar"];
    static readonly string[] Words = ["sky", "cave", "jump", "boss", "run", "maze", "lava", "frog", "moon", "tower"];
    static readonly int[] Periods = [7, 31, 365];

    readonly Random random = new(1);

    public string[] Names =>
        [(onPostgres ? "pg_" : "") + "browse" + (levels == 1_000_000 ? "_1m" : levels == 100_000 ? "" : $"_{levels}") + "_p95_ms"];

    public double[] Run()
    {
        using var bench = new BenchServer(onPostgres);
        for (var first = 0; first < levels; first += Batch)
            Publish(bench, first);

        // As the database's own upkeep would soon, so that the planner knows how many levels there are.
        if (onPostgres)
            Analyse(bench);

        var token = bench.SignUpAsync("reader").Result;
        double Measure(string order) => Samples
            .Time(PagesPerOrder, () => bench.CallAsync("GET", Previews + order, token, AnyPage()).Wait())
            .Percentile(95);

        return [Orders.Max(Measure)];
    }

    // A quarter of the searches find nothing, and so have to look at every level.
    string AnyPage()
    {
        var page = random.Next(1, 21);
        var keyword = random.Next(4) == 0 ? "nowhere" : Pick(Words);
        return $"Day={Pick(Periods)}&Page={page}&Limit={(page == 1 ? 27 : 24)}&Keyword={keyword}" + Pick(["", "&Tag=Puzzle"]);
    }

    void Publish(BenchServer bench, int first)
    {
        var backend = bench.Server.Backend;
        using var lease = backend.Database.WriteAsync().Result;
        foreach (var index in Enumerable.Range(first, Batch))
        {
            var id = Server.Levels.Level.FirstPlayerLevelId + index;
            var created = backend.Now.AddDays((index - levels) * (double)DaysOfHistory / levels);
            var publication = new Publication
            {
                LevelId = id,
                Level = new() { Id = id, Kind = LevelKind.Published, OwnerId = $"author{index / 5}", CreatedAt = created },
                AuthorName = $"author{index / 5}",
                ListedDay = Calendar.Day(created),
                Tags = 1 << random.Next(8),
                Featured = random.Next(200) == 0,
            };
            publication.Rename($"{Pick(Words)} {Pick(Words)} {random.Next(100)}");
            publication.Count(plays: 200, wins: random.Next(200));
            for (var votes = random.Next(12); votes > 0; votes--)
                publication.Vote(random.Next(1, 6), previous: 0);
            lease.Db.Add(publication);
        }

        lease.Commit();
    }

    static void Analyse(BenchServer bench)
    {
        using var lease = bench.Server.Backend.Database.Read();
        lease.Db.Database.ExecuteSqlRaw("ANALYZE");
    }

    T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
