/*
 * Photographs the ending at set seconds after jumping to it from the map.
 */
namespace Quendale.Harness.Screens;

public sealed class EndingScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        At("1-theatre", 4),
        At("2-journey", 12),
        At("3-journey", 19),
        At("4-constellation", 28),
        At("5-last-page", 33),
        At("6-closed", 41),
    ];

    private static GalleryScreen At(string name, float seconds) => new($"ending-{name}", game =>
    {
        // Long frames, as the last moment lies 41 seconds in.
        game.FrameTime = Time.MaxDelta;
        game.JumpTo(SceneNames.Ending, from: SceneNames.Main);
        game.Wait(seconds);
    });
}
