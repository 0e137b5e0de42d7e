/*
 * Shows the map at different stages of progress, with the quit window and a gift. Progress is
 * written first and the map entered afterwards, by Arrive or EarnGift, and the wait that follows
 * picks the moment of its animations.
 */
namespace Quendale.Harness.Screens;

public sealed class MapScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("map-first-visit", game => Arrive(game, 5)),
        new("map-title-board", game =>
        {
            game.ReachEpisode(17);
            Arrive(game, 1.2f);
        }),
        new("map-under-way", game =>
        {
            game.ReachEpisode(4);
            game.Solve(5000, divisions: 20);
            game.Solve(5001);
            game.Solve(5002, divisions: 3);
            game.Solve(5004);
            // Set by hand, before the map is entered.
            GameManager.hardMode = 1;
            Arrive(game, 4);
        }),
        new("map-cleared", game =>
        {
            game.ReachEpisode(3);
            // Goes back from the furthest episode to one already passed.
            GameManager.curEpisodeNum = 1;
            Arrive(game, 4);
        }),
        new("map-quit", game =>
        {
            Arrive(game, 3);
            // The window answers the back key, so the map needs its three seconds first.
            game.PressKey(Key.Back);
            game.Wait(0.5f);
        }),
        new("map-reward-box", game =>
        {
            EarnGift(game);
            game.Wait(2);
        }),
        new("map-reward-card", game =>
        {
            EarnGift(game, prop: 0);
            game.TapReward();
            game.Wait(2.2f);
        }),
        new("map-reward-taken", game =>
        {
            EarnGift(game);
            game.UnwrapReward();
        }),
    ];

    private static void Arrive(GameDriver game, float seconds)
    {
        game.JumpTo(SceneNames.Main);
        game.Wait(seconds);
    }

    /// <summary>
    /// Leaves the reward waiting on the map. The box, card and taken screens go on from there, by
    /// waiting, tapping or unwrapping.
    /// </summary>
    private static void EarnGift(GameDriver game, int prop = 1)
    {
        game.Solve(1000, divisions: 16);
        Prefs.HowToPlay.IsOn = true;
        game.ArriveWithReward(1000, prop);
    }
}
