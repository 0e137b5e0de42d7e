/*
 * Plays one seeded monkey game per seed and then has it recover; the short form takes each
 * starting point once, the full one twenty times.
 */
namespace Quendale.Game.Tests.Soak;

public sealed class MonkeyTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, StartingPoints.All.Count * SoakSize.Of(bounded: 1, full: 20))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_breaks_nothing_loses_nothing_and_strands_nobody(int seed)
    {
        using var run = new MonkeyRun(seed);
        run.Play(frames: SoakSize.Of(bounded: 1500, full: 3000));
        run.Recover();
    }
}
