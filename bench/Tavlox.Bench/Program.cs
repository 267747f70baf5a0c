using Tavlox.Bench;

// Prints one "name value" line a figure. An argument keeps only the benchmarks with a figure whose name contains it.
IBenchmark[] all =
[
    new PlayingBenchmark(), new EditingBenchmark(), new InterpreterBenchmark(), new CodeDragBenchmark(),
    new BrowseBenchmark(), new SaveBenchmark(), new ChatBenchmark(), new ShopBenchmark(),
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
        Console.WriteLine($"{name} {value:0.###}");
}

return 0;
