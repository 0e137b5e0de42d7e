/*
 * Runs the named suites, or all of them when none is named, and prints their figures. With exactly
 * one name the suite runs in this process; otherwise the program starts itself once per name,
 * which leads each child into that first branch. The exit code carries the verdict back: 0 when
 * every bound held, 1 for a miss and 2 for an unknown name.
 */
using System.Diagnostics;
using Quendale.Benchmarks;
using Quendale.Benchmarks.Playing;
using Quendale.Benchmarks.Solving;

var suites = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["solver"] = SolverBenchmarks.Measure,
    ["frames"] = FrameBenchmarks.Measure,
    ["stalls"] = StallBenchmarks.Measure,
    ["rest"] = RestBenchmarks.Measure,
    ["launch"] = LaunchBenchmarks.Measure,
    ["memory"] = MemoryBenchmarks.Measure,
};

if (args.FirstOrDefault(name => !suites.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no suite \"{unknown}\". Choose from: {string.Join(", ", suites.Keys)}.");
    return 2;
}

var missed = false;
if (args is [var suite])
{
    Console.WriteLine($"{suite}:");
    foreach (var figure in suites[suite]())
    {
        Console.WriteLine($"  {figure}");
        missed |= figure.IsMiss;
    }

    if (OperatingSystem.IsLinux() && File.ReadAllText("/proc/loadavg").Split(' ') is [var load, ..])
        Console.WriteLine($"  (load average {load} on {Environment.ProcessorCount} cores)");
}
else
{
    // Each suite gets a process of its own, so that none finds the code compiled or the memory taken by another.
    foreach (var name in args.Length > 0 ? args : [.. suites.Keys])
    {
        using var child = Process.Start("dotnet", [typeof(Figure).Assembly.Location, name]);
        child.WaitForExit();
        // A child that crashes also exits with a code other than 0, and so counts as a miss.
        missed |= child.ExitCode != 0;
    }
}

return missed ? 1 : 0;
