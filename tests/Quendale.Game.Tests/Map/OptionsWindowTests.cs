/*
 * Exercises the options window opened from the map: language, terms page, sound switches, erasing
 * progress, practice and achievements. The constructor opens the window, so each test begins on
 * the settings panel and reaches the others through ClickOption. Results are read from Prefs, the
 * labels shown and the fake host, which records the pages it was asked to open and can refuse or
 * delay its answer.
 */
using Quendale.Game.Map.Options;
using Quendale.Harness.Online;
using Quendale.Harness.Screens;

namespace Quendale.Game.Tests.Map;

public sealed class OptionsWindowTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly MainConfig window;

    public OptionsWindowTests() => window = MapOptionsScreens.Open(game);

    private static ConfigPanel[] Panels => [.. SceneManager.FindAll<ConfigPanel>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_language_relabels_the_window_and_chooses_the_terms_page()
    {
        game.ClickOption("terms");
        game.Click("English");
        game.Click("한국어");
        game.Step();
        // The stored value is the number of the LanguageId, 23 for Korean.
        Assert.Equal(23, Prefs.Language.Value);
        Assert.Equal([LanguageId.Korean], window.configLanguage.toggles.Where(pair => pair.Value.IsOn).Select(pair => pair.Key));
        Assert.True(game.Shows(Texts.Current.option) && game.Shows(Texts.Current.language));

        game.Click(window.backButton);
        game.ClickOption("terms");
        Assert.True(game.Shows(Texts.Current.reset_all_data) && game.Shows("한국어"));
        // Both requests are listed in order: the English page from before the change, then the one
        // chosen for Korean.
        Assert.Equal(["en_quendale_terms.htm", "quendale_terms.htm"], game.Host.OpenedUrls.Select(url => url.Segments[^1]));
    }

    [Fact]
    public void A_terms_page_that_will_not_open_is_named_on_a_note_that_the_back_key_puts_away()
    {
        game.Host.OpensUrls = false;
        game.ClickOption("terms");
        Assert.True(game.Shows(Texts.Current["page_not_opened"]) && game.Shows(game.Host.OpenedUrls[0].LocalPath));

        game.PressKey(Key.Back);
        game.Wait(0.5f);
        Assert.False(game.Shows(Texts.Current["page_not_opened"]));
        Assert.True(game.OptionControl("terms").IsWithinReach());
    }

    /// <summary>An opener may give up some seconds after the button; by then the player may have closed the window.</summary>
    [Fact]
    public void A_late_word_that_the_terms_did_not_open_brings_the_note_only_while_the_window_is_open()
    {
        (game.Host.OpensUrls, game.Host.AnswersLate) = (false, true);
        game.ClickOption("terms");
        game.Wait(1);
        // With a late answer nothing is known yet, so no note may appear.
        Assert.False(game.Shows(Texts.Current["page_not_opened"]));
        game.Host.AnswerUrls();
        game.Wait(0.5f);
        Assert.True(game.Shows(Texts.Current["page_not_opened"]) && game.Shows(game.Host.OpenedUrls[0].LocalPath));

        game.Click(Texts.Current.confirm);
        game.ClickOption("terms");
        // Closes the window while the second request is still unanswered.
        game.PressKey(Key.Back);
        game.Wait(0.5f);
        game.Host.AnswerUrls();
        game.Wait(0.5f);
        // If a note had opened, this press would only close it. The quit toast shows that the key
        // reached the bare map.
        game.PressKey(Key.Back);
        Assert.False(game.Shows(Texts.Current["page_not_opened"]));
        Assert.True(game.Shows(Texts.Current.tap_again_to_finish));
    }

    [Fact]
    public void Each_toggle_stores_its_own_language()
    {
        game.ClickOption("language");
        game.Wait(1);
        Assert.True(window.configLanguage.toggles[LanguageId.English].IsOn);

        foreach (var language in Languages.All.Reverse())
        {
            game.Click(window.configLanguage.toggles[language]);
            Assert.Equal((int)language, Prefs.Language.Value);
        }
    }

    /// <summary>
    /// The short pause goes back soon after a panel is opened, the long one after it has had time
    /// to settle.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void Going_back_or_reopening_at_any_moment_leaves_the_settings_alone_on_the_card(float pause)
    {
        game.ClickOption("language");
        game.Wait(pause);
        game.Tap(window.backButton);
        AssertOnlySettings();

        game.ClickOption("language");
        game.Wait(pause);
        game.Tap(window.backButton);
        // A second tap straight after the first must not go back any further.
        game.Tap(window.backButton);
        AssertOnlySettings();

        game.ClickOption("erase");
        game.Wait(pause);
        // Hides the whole window with the erase panel open; showing it again must start from the
        // settings.
        window.Hide();
        game.Wait(pause);
        window.Show();
        AssertOnlySettings();

        void AssertOnlySettings()
        {
            game.Wait(1);
            Assert.Equal([window.configSetting], Panels);
            Assert.True(game.OptionControl("music").IsWithinReach());
            Assert.False(window.backButton.IsVisible());
        }
    }

    [Fact]
    public void The_sound_switches_are_stored_and_the_click_comes_before_the_switch()
    {
        game.ClickOption("music");
        // Drops the click of the music switch, leaving only what the sounds switch causes.
        game.Sounds.Clear();
        game.ClickOption("sounds");

        Assert.Equal((0, 0), (Prefs.BGM.Value, Prefs.SFX.Value));
        // The click is heard although this very press turns sounds off, so it is played before the
        // new value takes effect.
        Assert.Equal(["ButtonClick"], game.Sounds);
        Assert.DoesNotContain(SceneManager.FindAll<SwitchButton>(), each => each.IsOn);
    }

    [Fact]
    public void Progress_is_erased_only_once_confirmed_and_never_during_a_scene_change()
    {
        // Serves as a marker: it exists until progress is erased.
        Prefs.Review.Value = 0;
        game.ClickOption("erase");
        game.Click(Texts.Current.cancel);
        game.ClickOption("erase");
        GameManager.bTransitioning = true;
        // During a transition the press does nothing and the question stays open, so the same
        // button can be pressed again below.
        game.Click(Texts.Current.reset);
        Assert.True(Prefs.Review.Exists);

        GameManager.bTransitioning = false;
        game.Click(Texts.Current.reset);
        game.WaitForScene(SceneNames.Main);
        Assert.False(Prefs.Review.Exists);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void Practice_opens_the_lesson()
    {
        game.ClickOption("practice");
        game.WaitForScene(SceneNames.HowToPlay);
        Assert.Equal(1, GameManager.HTP_ImageKey);
    }

    [Fact]
    public void Achievements_need_a_player_and_a_refusal_offers_the_sign_in_again()
    {
        Assert.False(game.OptionControl("achievements").IsWithinReach());

        game.Services.AssumeSignedIn();
        game.Services.AchievementsScreen.Outcome = Outcome.Refuse;
        // The window was opened before the sign-in, so it is shown again to take up the new state.
        window.Show();
        game.Wait(1);
        Assert.False(game.Shows(Texts.Current.login));

        game.ClickOption("achievements");
        game.Wait(0.2f);
        // The refusal ends the signed-in state: the profile control returns, achievements are
        // withdrawn and automatic login is switched off.
        Assert.True(game.OptionControl("profile").IsWithinReach());
        Assert.False(game.OptionControl("achievements").IsWithinReach());
        Assert.Equal(0, Prefs.AutoLogin.Value);
    }
}
