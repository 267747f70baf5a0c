using Tavlox.Bench;

// Prints one "name value" line a figure, with a note after it where it has one. An argument keeps only the benchmarks
// with a figure whose name contains it.
if (args is ["returning", var dataFolder])
    return ReturningPlayer.Ready(dataFolder);

IBenchmark[] all =
[
    new PlayingBenchmark(), new WalkersBenchmark(), new EditingBenchmark(), new InterpreterBenchmark(), new CodeDragBenchmark(),
    new BrowseBenchmark(), new BrowseBenchmark(1_000_000), new SaveBenchmark(), new SaveBenchmark(200), new SaveBenchmark(1_000),
    new ChatBenchmark(), new GuestLoadBenchmark(), new ShopBenchmark(), new DressingBenchmark(),
    .. WindowBenchmark.IsAvailable ? [new LoadBenchmark(), new WindowBenchmark(), new WindowBenchmark(atTheBounds: true)] : Array.Empty<IBenchmark>(),
    .. BenchDatabase.IsAvailable ? PostgresFigures() : [],
];
var filter = args.FirstOrDefault() ?? "";
var benchmarks = Array.FindAll(all, one => one.Names.Any(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase)));

if (benchmarks.Length == 0)
{
    Console.Error.WriteLine($"No figure's name contains \"{filter}\".");
    return 1;
}

foreach (var benchmark in benchmarks)
{
    Compiler.WaitUntilQuiet();
    foreach (var (name, value) in benchmark.Names.Zip(benchmark.Run()))
        Console.WriteLine(benchmark.Note(name) is { Length: > 0 } note ? $"{name} {value:0.###}  ({note})" : $"{name} {value:0.###}");
}

return 0;

// The hosted server's: the same work on four instances of one database, and at 200 editors on one and two as well.
static IBenchmark[] PostgresFigures() =>
[
    new BrowseBenchmark(onPostgres: true), new BrowseBenchmark(1_000_000, onPostgres: true),
    .. new[] { 50, 200, 1_000 }.Select(editors => new SaveBenchmark(editors, onPostgres: true, instances: 4)),
    new SaveBenchmark(200, onPostgres: true, instances: 1), new SaveBenchmark(200, onPostgres: true, instances: 2),
];
