using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Quendale.Engine;
using Quendale.Engine.Hosting;
using Quendale.Game;
using SkiaSharp;

namespace Quendale.Desktop.Launch;

/// <summary>Readies the process for smooth play.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start()
    {
        NativeHeap.Tune();

        // A blocking full collection while art is made in the background holds a frame for some 30 ms. The full ones
        // run beside the game instead; each new scene still compacts the heap while nobody sees it.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // Loading the drawing library takes a good part of the boot, which needs it no sooner than the window does.
        new Thread(() => new SKPaint().Dispose()) { Name = "Drawing library", IsBackground = true }.Start();
        new Thread(Compile) { Name = "Warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>Compiles the game during the splash, rather than a screen at a time in the frames that first show each.</summary>
    private static void Compile()
    {
        var methods = new[] { typeof(GameLoop), typeof(QuendaleGame), typeof(Puzzles.Board) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.ContainsGenericParameters && !method.IsAbstract && method.MethodImplementationFlags == 0);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
