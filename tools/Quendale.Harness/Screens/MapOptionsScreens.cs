/*
 * Shows the options window of the map and the windows that it leads to. Open does the common part,
 * and Then gives a step one second to settle before the next step or the picture.
 */
using Quendale.Game.Map.Options;
using Quendale.Harness.Online;

namespace Quendale.Harness.Screens;

public sealed class MapOptionsScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("map-options", game => Open(game)),
        new("map-options-signed-in", game =>
        {
            // Comes before the map is entered, so the window opens with the player signed in.
            game.Services.AssumeSignedIn();
            Open(game);
        }),
        new("map-options-language", game => Then(game, Open(game).OpenLanguage)),
        new("map-options-reset", game => Then(game, Open(game).OpenReset)),
        new("map-options-unopened-page", game =>
        {
            // Must be set before the click on the terms, which would otherwise go to a browser.
            game.Host.OpensUrls = false;
            Open(game);
            Then(game, () => game.ClickOption("terms"));
        }),
        new("map-options-login", game => Then(game, Open(game).OpenLogin)),
        new("map-options-signing-in", game =>
        {
            var window = Open(game);
            // With no answer the sign-in stays under way, and its waiting state can be pictured.
            game.Services.SignIn.Outcome = Outcome.Never;
            Then(game, window.OpenLogin);
            Then(game, window.configLogin.OkButtonEvent);
        }),
    ];

    /// <summary>Goes to the map and opens its options window.</summary>
    public static MainConfig Open(GameDriver game)
    {
        Prefs.HowToPlay.IsOn = true;
        game.JumpTo(SceneNames.Main);
        var window = game.FindClosed<MainConfig>();
        Then(game, () => window.Show());
        return window;
    }

    private static void Then(GameDriver game, Action step)
    {
        step();
        game.Wait(1);
    }
}
