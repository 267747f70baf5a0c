/*
 * Chooses benchmarks by the first argument, runs them one after another and prints their figures.
 * Two special first words start other work and return before the list is built. A benchmark that
 * must run alone is handed to a child process of this same program, which gets its first figure's
 * name and the flag, and prints to the same console.
 */
using System.Diagnostics;
using Tavlox.Bench;

const string Alone = "--alone";

// Prints one "name value" line a figure, with a note after it where it has one. An argument keeps only the benchmarks
// with a figure whose name contains it.
if (args is ["returning", var dataFolder])
    return ReturningPlayer.Ready(dataFolder);
// "collusion 2.5" gives 2.5 whatever the machine's culture; no number, or more than one, gives 5.
if (args is ["collusion", .. var minutes])
    return await CollusionRun.PrintAsync(minutes is [var given] ? double.Parse(given, System.Globalization.CultureInfo.InvariantCulture) : 5);

IBenchmark[] all =
[
    new PlayingBenchmark(), new WalkersBenchmark(), new WalkersBenchmark(firstSeconds: true), new EditingBenchmark(),
    new InterpreterBenchmark(), new InterpreterBenchmark(firstSeconds: true), new CodeDragBenchmark(),
    new BrowseBenchmark(), new BrowseBenchmark(1_000_000), new SaveBenchmark(), new SaveBenchmark(200), new SaveBenchmark(1_000),
    new ChatBenchmark(), new GuestLoadBenchmark(), new ShopBenchmark(), new DressingBenchmark(),
    .. WindowBenchmark.IsAvailable ? [new LoadBenchmark(), new WindowBenchmark(), new WindowBenchmark(atTheBounds: true)] : Array.Empty<IBenchmark>(),
    .. BenchDatabase.IsAvailable ? PostgresFigures() : [],
];
var filter = args.FirstOrDefault() ?? "";
var alone = args is [_, Alone];
// A child must find just the benchmark it was started for, so it compares the first name exactly.
// A search for "blocks_per_second" would pick both interpreter benchmarks.
var benchmarks = alone
    ? Array.FindAll(all, one => one.Names[0] == filter)
    : Array.FindAll(all, one => one.Names.Any(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase)));

if (benchmarks.Length == 0)
{
    Console.Error.WriteLine($"No figure's name contains \"{filter}\".");
    return 1;
}

foreach (var benchmark in benchmarks)
{
    // Without the check on the flag, the child would start a child of its own, and so on without
    // end.
    if (benchmark.RunsAlone && !alone)
    {
        RunAlone(benchmark);
        continue;
    }

    // Compilation set off by the previous benchmark would otherwise run on into this one's
    // timings.
    Compiler.WaitUntilQuiet();
    // Names and values are paired by position, so Run must keep the order of Names.
    foreach (var (name, value) in benchmark.Names.Zip(benchmark.Run()))
        Console.WriteLine(benchmark.Note(name) is { Length: > 0 } note ? $"{name} {value:0.###}  ({note})" : $"{name} {value:0.###}");
}

return 0;

static void RunAlone(IBenchmark benchmark)
{
    var program = Environment.ProcessPath!;
    // Under the dotnet host the process path is the host's, which needs the assembly's path as its
    // first argument.
    string[] arguments = Path.GetFileNameWithoutExtension(program) == "dotnet"
        ? [typeof(IBenchmark).Assembly.Location, benchmark.Names[0], Alone]
        : [benchmark.Names[0], Alone];
    using var child = Process.Start(new ProcessStartInfo(program, arguments))!;
    child.WaitForExit();
    if (child.ExitCode != 0)
        throw new InvalidOperationException($"The process of its own that measures {benchmark.Names[0]} failed.");
}

// The hosted server's: the same work on four instances of one database, and at 200 editors on one and two as well.
static IBenchmark[] PostgresFigures() =>
[
    new BrowseBenchmark(onPostgres: true), new BrowseBenchmark(1_000_000, onPostgres: true),
    .. new[] { 50, 200, 1_000 }.Select(editors => new SaveBenchmark(editors, onPostgres: true, instances: 4)),
    new SaveBenchmark(200, onPostgres: true, instances: 1), new SaveBenchmark(200, onPostgres: true, instances: 2),
];
