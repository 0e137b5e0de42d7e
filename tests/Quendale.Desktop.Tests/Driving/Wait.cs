using System.Diagnostics;

namespace Quendale.Desktop.Tests.Driving;

internal static class Wait
{
    /// <summary>Long enough for a busy machine; only a failing test ever waits it out.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(25);

    public static void Until(Func<bool> condition, Func<string> explainFailure)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (clock.Elapsed > Patience)
                Assert.Fail(explainFailure());
        }
    }
}
