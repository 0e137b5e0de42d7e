using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Quendale.Benchmarks;

/// <summary>The results of one short BenchmarkDotNet run over a class of benchmarks.</summary>
public sealed class Timings(Summary summary)
{
    public static Timings Of<TBenchmarks>() => new(BenchmarkRunner.Run<TBenchmarks>(ManualConfig.CreateEmpty()
        .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
        .AddLogger(NullLogger.Instance)
        .WithArtifactsPath("artifacts/benchmarks")));

    /// <summary>A benchmark's mean time. NaN, which misses every bound, when it failed to run.</summary>
    public double Milliseconds(string method) =>
        summary.Reports.FirstOrDefault(report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name == method)
            ?.ResultStatistics?.Mean / 1e6 ?? double.NaN;
}
