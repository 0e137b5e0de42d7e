/*
 * Brings up the title scene as a first-time or returning player finds it, from the terms to a
 * sign-in that doesn't end. ComeBack and ReachChoice save user data before they wait for the
 * title, which sets them apart from a first start. The seconds passed to Title pick the moment in
 * the title's sequence, so they depend on its timing.
 */
using Quendale.Harness.Online;

namespace Quendale.Harness.Screens;

public sealed class TitleScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("title-terms", game => Title(game, 0.5f)),
        new("title-terms-unopened-page", game =>
        {
            game.Host.OpensUrls = false;
            Title(game, 0.5f);
            game.Click(Texts.Current.view_more);
            game.Wait(1);
        }),
        new("title-logo", game => ComeBack(game, account: false, 1.5f)),
        new("title-invitation", game => ComeBack(game, account: false, 4.5f)),
        new("title-choice", ReachChoice),
        new("title-guest", game =>
        {
            ReachChoice(game);
            game.Click(Texts.Current.guest_login);
            game.Wait(1.2f);
        }),
        new("title-signing-in", game =>
        {
            // Set before the title runs, so the automatic sign-in that follows stays pending while
            // the screen is shown.
            game.Services.SignIn.Outcome = Outcome.Never;
            ComeBack(game, account: true, 5);
        }),
    ];

    private static void Title(GameDriver game, float seconds)
    {
        // Steps of a twentieth of a second: a wait of 0.5 takes about 10 frames.
        game.FrameTime = 0.05f;
        game.WaitForScene(SceneNames.Title);
        game.Wait(seconds);
    }

    private static void ComeBack(GameDriver game, bool account, float seconds)
    {
        MainData.SaveUserData(cloud: false);
        Prefs.AutoLogin.IsOn = account;
        Title(game, seconds);
    }

    private static void ReachChoice(GameDriver game)
    {
        MainData.SaveUserData(cloud: false);
        Title(game, 4);
    }
}
