using Tavlox.Bench;

// Prints one "name value" line a figure. An argument keeps only the benchmarks with a figure whose name contains it.
var filter = args.FirstOrDefault() ?? "";
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => benchmark.Names.Any(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
    .ToList();

if (benchmarks.Count == 0)
{
    Console.Error.WriteLine($"No figure's name contains \"{filter}\".");
    return 1;
}

foreach (var benchmark in benchmarks)
{
    foreach (var (name, value) in benchmark.Names.Zip(benchmark.Run()))
        Console.WriteLine($"{name} {value:0.###}");
}

return 0;
