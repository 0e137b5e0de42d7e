/*
 * Keeps four performance counters and writes their readings to a label on each update. OnEnable
 * creates the counters and OnDisable disposes of them, so an update relies on OnEnable having run.
 * The frame rate comes from a separately smoothed frame time, not from the counters.
 */
using Quendale.Engine.Diagnostics;

namespace Quendale.Game.Foundation.Diagnostics;

/// <summary>The debug overlay: frame rate, frame time, memory and draw calls.</summary>
public sealed class ProfilerController : G_Singleton<ProfilerController>
{
    private const long Megabyte = 1048576;

    private PerformanceCounter systemMemoryRecorder = null!;
    private PerformanceCounter gcMemoryRecorder = null!;
    private PerformanceCounter mainThreadTimeRecorder = null!;
    private PerformanceCounter drawCallsCountRecorder = null!;
    private float deltaTime;

    public required Label statsText { get; init; }

    /// <summary>The mean over the counter's whole capacity, also while it is still filling.</summary>
    public static double GetRecorderFrameAverage(PerformanceCounter recorder) =>
        recorder.Samples.ToArray().DefaultIfEmpty().Average();

    protected override void OnEnable()
    {
        systemMemoryRecorder = new("System Used Memory");
        gcMemoryRecorder = new("GC Reserved Memory");
        mainThreadTimeRecorder = new("Main Thread", 15);
        drawCallsCountRecorder = new("Draw Calls Count");
    }

    protected override void OnDisable()
    {
        systemMemoryRecorder.Dispose();
        gcMemoryRecorder.Dispose();
        mainThreadTimeRecorder.Dispose();
        drawCallsCountRecorder.Dispose();
    }

    protected override void OnUpdate()
    {
        // Moves a tenth of the way to the latest frame time, which steadies the reading. From 0,
        // even frames of 1/60 s give 1/600 s at first, shown as about 600 FPS, and the figure then
        // settles towards 60.
        deltaTime += (Time.RealDelta - deltaTime) * 0.1f;
        // The factor turns nanoseconds into milliseconds: a mean of 16,700,000 shows as 16.7 ms.
        statsText.Text = $"""
            FPS: {(int)(1 / deltaTime)}
            Frame Time: {GetRecorderFrameAverage(mainThreadTimeRecorder) * 0.000001:F1} ms
            GC Memory: {gcMemoryRecorder.LastValue / Megabyte} MB
            System Memory: {systemMemoryRecorder.LastValue / Megabyte} MB
            Draw Calls: {drawCallsCountRecorder.LastValue}

            """;
    }
}
