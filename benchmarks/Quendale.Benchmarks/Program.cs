using Quendale.Benchmarks;
using Quendale.Benchmarks.Solving;

var suites = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["solver"] = SolverBenchmarks.Measure,
};

if (args.FirstOrDefault(name => !suites.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no suite \"{unknown}\". Choose from: {string.Join(", ", suites.Keys)}.");
    return 2;
}

var missed = false;
foreach (var name in args.Length > 0 ? args : [.. suites.Keys])
{
    Console.WriteLine($"{name}:");
    foreach (var figure in suites[name]())
    {
        Console.WriteLine($"  {figure}");
        missed |= figure.IsMiss;
    }
}

return missed ? 1 : 0;
