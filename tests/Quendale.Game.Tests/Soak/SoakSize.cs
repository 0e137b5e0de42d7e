namespace Quendale.Game.Tests.Soak;

/// <summary>The long tests run in a short form, unless the environment has QUENDALE_SOAK=full.</summary>
internal static class SoakSize
{
    public static int Of(int bounded, int full) => Environment.GetEnvironmentVariable("QUENDALE_SOAK") == "full" ? full : bounded;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
