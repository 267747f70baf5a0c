using Microsoft.EntityFrameworkCore;
using Tavlox.Server.Levels;
using Tavlox.Server.Progress;

namespace Tavlox.Bench;

/// <summary>
/// Pages of the level browser among many published levels: the figure of the slowest order, and that of searches for one
/// or two characters, which the game sends as a player starts to type.
/// </summary>
sealed class BrowseBenchmark(int levels = 100_000, bool onPostgres = false) : IBenchmark
{
    const int Batch = 5_000;
    const int PagesPerOrder = 300;
    const int DaysOfHistory = 730;
    const string Previews = "ApiLevelData/getPublishLevelPreview";

    static readonly string[] Orders = ["ByCreateDate", "ByPopularity", "ByDifficulty", "Featured", "BySearchBar"];
    static readonly string[] Words = ["sky", "cave", "jump", "boss", "run", "maze", "lava", "frog", "moon", "tower"];
    static readonly int[] Periods = [7, 31, 365];
    const string Characters = "abcdefghijklmnopqrstuvwxyz0123456789";

    readonly Random random = new(1);

    public string[] Names =>
    [
        (onPostgres ? "pg_" : "") + "browse" + Size + "_p95_ms",
        (onPostgres ? "pg_" : "") + "short_search" + Size + "_median_ms",
        (onPostgres ? "pg_" : "") + "short_search" + Size + "_p95_ms",
    ];

    string Size => levels == 1_000_000 ? "_1m" : levels == 100_000 ? "" : $"_{levels}";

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

        var shortSearch = Samples.Time(PagesPerOrder, () => bench.CallAsync("GET", Previews + "BySearchBar", token, ShortSearch()).Wait());
        return [Orders.Max(Measure), shortSearch.Median, shortSearch.Percentile(95)];
    }

    // Most pairs of characters are in no level's name, and were the slowest to find.
    string ShortSearch()
    {
        var keyword = string.Concat(Enumerable.Range(0, random.Next(1, 3)).Select(_ => Characters[random.Next(Characters.Length)]));
        return $"Page={random.Next(1, 4)}&Limit=24&Keyword={keyword}" + Pick(["", "&Tag=Puzzle"]);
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
