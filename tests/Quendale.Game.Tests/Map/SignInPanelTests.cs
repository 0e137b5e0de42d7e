/*
 * Plays the sign-in from the profile page of the options against scripted services, whose outcome,
 * delay and save a test sets before it clicks. An attempt signs in and then loads, with a
 * countdown from 20 for either step. It ends in the failure text, or with LoadFireStoreData set
 * and, if the player is still on the map, a return to the title. The constructor opens the page,
 * so tests begin at the login button.
 */
using Quendale.Game.Map.Options;
using Quendale.Harness.Online;
using Quendale.Harness.Screens;

namespace Quendale.Game.Tests.Map;

public sealed class SignInPanelTests : IDisposable
{
    private readonly GameDriver game = new() { FrameTime = 0.05f };
    private readonly MainConfig window;

    public SignInPanelTests()
    {
        window = MapOptionsScreens.Open(game);
        game.ClickOption("profile");
        game.Wait(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_refusal_is_shown_and_the_next_attempt_leads_to_the_title()
    {
        game.Services.SignIn.Outcome = Outcome.Refuse;
        game.Click(Texts.Current.login);
        game.WaitUntil(() => game.Shows(Texts.Current.failure), seconds: 1);
        game.Wait(2);
        // The load flag stays at 0 after a refusal, and only the successful attempt below raises
        // it.
        Assert.Equal((1, 0), (Prefs.AutoLogin.Value, Prefs.LoadFireStoreData.Value));

        game.Services.SignIn.Outcome = Outcome.Succeed;
        game.Click(Texts.Current.login);
        game.WaitUntil(() => game.Scene == SceneNames.Title);
        Assert.Equal(1, Prefs.LoadFireStoreData.Value);
    }

    [Theory]
    [InlineData(true, "Signing in")]
    [InlineData(false, "Loading")]
    public void A_silent_step_times_out_on_every_attempt(bool signInIsSilent, string step)
    {
        game.Services.CurrentUser = ScriptedServices.Player;
        (signInIsSilent ? game.Services.SignIn : game.Services.Read).Outcome = Outcome.Never;
        // The second pass proves that a timeout leaves nothing behind: the countdown must start
        // again from 20.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click(Texts.Current.login);
            game.WaitUntil(() => game.Shows($"{step}..(20)"), seconds: 1);
            Assert.False(window.backButton.IsWithinReach());
            // After 20 seconds the count stands at 0 but the attempt is still open; the failure
            // text follows within another 1.2 seconds.
            game.Wait(20);
            Assert.True(game.Shows($"{step}..(0)"));
            game.WaitUntil(() => game.Shows(Texts.Current.failure), seconds: 1.2f);
        }
    }

    [Fact]
    public void A_sign_in_that_comes_true_but_never_reports_is_given_up_in_time_and_can_be_tried_again()
    {
        game.Services.SignIn.Outcome = Outcome.Never;
        game.Click(Texts.Current.login);
        game.WaitUntil(() => game.Shows("Signing in..(18)"));
        // The user appears with 18 seconds left, but the callback never comes. Having a user must
        // not stop the countdown from ending the attempt.
        game.Services.CurrentUser = ScriptedServices.Player;

        game.WaitUntil(() => game.Shows(Texts.Current.failure), seconds: 20);
        game.Services.SignIn.Outcome = Outcome.Succeed;
        game.Click(Texts.Current.login);
        game.WaitUntil(() => game.Scene == SceneNames.Title);
    }

    [Fact]
    public void An_answer_that_finds_the_player_at_a_puzzle_is_merged_and_leaves_them_there()
    {
        (game.Services.CloudSave, game.Services.Read.Delay, Prefs.HowToPlay.IsOn) = ("100*4|7|", 10, true);
        game.Click(Texts.Current.login);
        game.Wait(2);
        // The read takes 10 seconds to answer, so the player is already at the puzzle when the
        // save arrives.
        SceneChange.ToPuzzle(1001, 0);

        game.WaitUntil(() => Prefs.LoadFireStoreData.IsOn);
        game.Wait(2);
        // The 4 comes from the cloud save, which shows that it was merged although the scene did
        // not change.
        Assert.Equal((SceneNames.Ingame, 4), (game.Scene, GameManager.reachEpisodeNum));
    }

    [Fact]
    public void Closed_during_an_attempt_the_panel_is_usable_again_and_the_late_answer_still_counts()
    {
        game.Services.SignIn.Delay = 10;
        game.Click(Texts.Current.login);
        game.Wait(2);
        // Hidden after 2 seconds and shown again after 3, well before the answer that is due at
        // 10.
        window.Hide();
        game.Wait(1);
        window.Show();
        game.ClickOption("profile");
        game.Click(Texts.Current.cancel);
        // Cancel leads back to the settings, so the unfinished attempt no longer blocks the panel.
        Assert.Equal((SceneNames.Main, MainConfig.ConfigWindow.Setting), (game.Scene, window.window));

        game.WaitUntil(() => game.Scene == SceneNames.Title);
        Assert.Equal(1, Prefs.LoadFireStoreData.Value);
    }
}
