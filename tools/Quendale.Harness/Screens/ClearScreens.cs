/*
 * Photographs the celebration by solving a puzzle and waiting a set time.
 */
namespace Quendale.Harness.Screens;

/// <summary>Moments of the celebration, timed from the start of its sound.</summary>
public sealed class ClearScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Moment("fade", 0.1f),
        Moment("word", 1.4f),
        Moment("burst", 2.7f),
        Moment("rise", 3.6f),
        Moment("colours", 4.7f),
        Moment("result", 7),
    ];

    private static GalleryScreen Moment(string name, float seconds) => new($"play-clear-{name}", game =>
    {
        game.JumpToPuzzle(ImageKeys.FirstLarge, 14);
        game.SolveBoard();
        // The count starts at the sound, so the time that solving takes does not shift the
        // moments.
        game.WaitUntil(() => game.Sounds.Contains(Sounds.StageClear));
        game.Wait(seconds);
    });
}
