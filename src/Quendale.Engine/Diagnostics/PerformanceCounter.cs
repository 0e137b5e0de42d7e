using Quendale.Engine.Hosting;

namespace Quendale.Engine.Diagnostics;

/// <summary>Keeps the latest samples of one measurement, taken after every drawn frame until it is disposed.</summary>
public sealed class PerformanceCounter : IDisposable
{
    private readonly Func<FrameStatistics, long> measure;
    private readonly long[] samples;
    private int next;

    /// <param name="name">
    /// "System Used Memory" or "GC Reserved Memory" (bytes), "Main Thread" (nanoseconds) or "Draw Calls Count".
    /// </param>
    public PerformanceCounter(string name, int capacity = 1)
    {
        measure = name switch
        {
            "System Used Memory" => _ => Environment.WorkingSet,
            "GC Reserved Memory" => _ => Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(false)),
            "Main Thread" => frame => (long)frame.Duration.TotalNanoseconds,
            "Draw Calls Count" => frame => frame.DrawCalls,
            _ => throw new ArgumentException($"There is no counter named \"{name}\".", nameof(name)),
        };
        samples = new long[capacity];
        GameLoop.Current.Counters.Add(this);
    }

    public long LastValue { get; private set; }

    /// <summary>As many entries as the counter's capacity; those not yet taken are 0.</summary>
    public ReadOnlySpan<long> Samples => samples;

    public void Dispose() => GameLoop.Current.Counters.Remove(this);

    internal void Sample(FrameStatistics frame)
    {
        LastValue = measure(frame);
        if (samples.Length == 0)
            return;

        samples[next] = LastValue;
        next = (next + 1) % samples.Length;
    }
}

internal readonly record struct FrameStatistics(TimeSpan Duration, int DrawCalls);
