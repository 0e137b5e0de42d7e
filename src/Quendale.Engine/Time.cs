using Quendale.Engine.Hosting;

namespace Quendale.Engine;

/// <summary>The game's one clock, in seconds. It is never scaled, and stands still while the game is paused.</summary>
public static class Time
{
    /// <summary>The longest step a frame takes, so that a stall skips no animation.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Absorbs rounding, so that thirty steps of a sixtieth make half a second.</summary>
    internal const float Epsilon = 1e-4f;

    public static float Delta => GameLoop.Current.IsSettling ? 0 : MathF.Min(RealDelta, MaxDelta);

    /// <summary>How long the last frame really took.</summary>
    public static float RealDelta => GameLoop.Current.RealDelta;

    public static long Frame => GameLoop.Current.Frame;
}
