/*
 * Drives the title scene to check what surrounds the terms of service: that consent is needed to
 * start, which pages the links open, which language a text comes in, and what happens when the
 * table of texts is unusable. Each test makes its own GameDriver first and then sets the static
 * state it needs, such as GameManager.Language, before the step that reads it. OpenBothLinks is
 * shared by the tests that look at the opened addresses.
 */
using Microsoft.Extensions.Logging;
using Quendale.Game.Title.Terms;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Title;

public sealed class TermsTests
{
    [Fact]
    public void Nothing_starts_until_both_boxes_are_ticked_and_the_terms_never_come_back()
    {
        using var game = new GameDriver();
        game.WaitForScene(SceneNames.Title);
        var terms = game.Find<TermsOfServicePopup>();

        game.Click(terms.serviceToggle);
        Assert.False(terms.gamestartButton.Interactable);
        // A click on the text ticks its box just as one on the toggle would, so both are ticked
        // now.
        game.Click(terms.privacyText);
        Assert.True(terms.gamestartButton.Interactable);
        // With one box unticked again, neither a tap on the disabled button nor the Back key may
        // close the popup, store user data or begin a sign-in, even after five seconds.
        game.Click(terms.serviceToggle);
        game.Tap(terms.gamestartButton);
        game.PressKey(Key.Back);
        game.Wait(5);
        Assert.True(terms.acceptButton.IsVisible());
        Assert.False(Prefs.UserData.Exists);
        Assert.Equal(0, game.Services.SignIn.Count);

        game.Click(terms.serviceToggle);
        game.Click("Start");
        game.Wait(0.5f);
        // No user data existed a moment ago, so this text can only come from the save that the
        // start has written.
        Assert.Contains("*0|32|", Prefs.UserData.Value);

        game.Relaunch();
        game.WaitForScene(SceneNames.Title);
        Assert.False(game.Shows("Accept All"));
    }

    [Fact]
    public void Accepting_all_clicks_once()
    {
        using var game = new GameDriver();
        game.AcceptTerms();

        // Single fails on a second click sound as well as on none, so the controls that are set
        // together must not each make their own.
        Assert.Single(game.Sounds, Sounds.ButtonClick);
        Assert.Contains(Sounds.BGM, game.Sounds);
    }

    /// <summary>
    /// Machine and game differ in both rows, to show which one decides: a Korean machine gets the
    /// page without a prefix although the game is in English, and a German one gets the en_ page
    /// although the game is in Korean.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.Korean, LanguageId.English, "/policy/quendale_terms.htm")]
    [InlineData(LanguageId.German, LanguageId.Korean, "/policy/en_quendale_terms.htm")]
    public void The_links_open_the_shipped_pages_by_the_machines_language(LanguageId machine, LanguageId chosen, string page)
    {
        using var game = new GameDriver(GameDriver.NewHost(language: machine));
        GameManager.Language = chosen;
        OpenBothLinks(game);

        Assert.EndsWith(page, game.Host.OpenedUrls[0].AbsolutePath);
        Assert.EndsWith("/policy/index.html", game.Host.OpenedUrls[1].AbsolutePath);
        Assert.All(game.Host.OpenedUrls, url => Assert.True(url.IsFile && File.Exists(url.LocalPath)));
    }

    [Fact]
    public void A_page_that_the_machine_cannot_open_is_named_on_a_note_until_it_is_put_away()
    {
        using var game = new GameDriver();
        game.Host.OpensUrls = false;
        game.WaitForScene(SceneNames.Title);
        foreach (int link in new[] { 0, 1 })
        {
            // The labels are looked up again in each round, because the note has covered the
            // screen in between.
            game.Click(game.VisibleLabels().Where(label => label.Text == Texts.Current.view_more).ElementAt(link));
            // The host records an address even if it cannot open it, so OpenedUrls[link] is the
            // page of this round.
            Assert.True(game.Shows(Texts.Current["page_not_opened"]) && game.Shows(game.Host.OpenedUrls[link].LocalPath));

            game.Wait(0.5f);
            game.Click(Texts.Current.confirm);
            game.Wait(0.5f);
            Assert.False(game.Shows(Texts.Current["page_not_opened"]));
        }

        game.Click("Accept All");
        game.Wait(0.5f);
        Assert.True(Prefs.UserData.Exists);
    }

    /// <summary>
    /// A bare host and port gets https put before it. A host that brings its own scheme or a user
    /// part opens nothing, so LastOrDefault gives null, and a warning names it. The good host must
    /// cause no such warning.
    /// </summary>
    [Theory]
    [InlineData("example.org:8443", "https://example.org:8443/policy/index.html")]
    [InlineData("http://example.org", null)]
    [InlineData("example.org@elsewhere.test", null)]
    public void A_policy_host_is_opened_over_https_or_not_at_all(string host, string? expected)
    {
        using var game = new GameDriver(options: new() { Online = new() { PolicyHost = host } });
        OpenBothLinks(game);

        Assert.Equal(expected, game.Host.OpenedUrls.LastOrDefault()?.AbsoluteUri);
        Assert.Equal(expected is null, game.Log.At(LogLevel.Warning).Any(message => message.Contains(host)));
    }

    /// <summary>
    /// The table holds German, English and French. Chosen French is found at once; Korean is
    /// missing, so the German of the machine is used; with Korean and Spanish both missing, English
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.French, LanguageId.German, "fr")]
    [InlineData(LanguageId.Korean, LanguageId.German, "de")]
    [InlineData(LanguageId.Korean, LanguageId.Spanish, "en")]
    public void A_text_falls_back_from_the_game_to_the_machine_to_English(LanguageId chosen, LanguageId machine, string expected)
    {
        using var game = new GameDriver(GameDriver.NewHost(language: machine));
        GameManager.Language = chosen;
        // The key is there twice, and the first entry has to win. The texts of an entry stand in
        // the order of the language list.
        GDPRTranslationData.Instance = new(
            [LanguageId.German, LanguageId.English, LanguageId.French],
            [new("Key", ["de", "en", "fr"]), new("Key", ["", "", ""])]);

        Assert.Equal(expected, GDPRTranslationData.GetText("Key"));
        // Keys are matched by case, and an unknown key gives null instead of an exception.
        Assert.Null(GDPRTranslationData.GetText("key"));
    }

    /// <summary>
    /// The rows stand for no file at all, a table without the wanted key, and an entry with one
    /// text for two languages. Each has to end in a ContentException that names the file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{ "languageList": [23], "translationDataList": [] }""")]
    [InlineData("""{ "languageList": [23, 10], "translationDataList": [{ "key": "Service", "textList": ["one"] }] }""")]
    public void Nobody_is_asked_to_accept_terms_whose_texts_are_missing(string? table)
    {
        using var game = new GameDriver();
        string folder = game.Host.ContentRoot = Directory.CreateTempSubdirectory("quendale-").FullName;
        if (table is not null)
            File.WriteAllText(Path.Combine(folder, "terms.json"), table);

        // The exception is caught here so that the temporary folder is deleted before an assertion
        // can end the test.
        var error = Record.Exception(() => GDPRTranslationData.GetText("Service"));
        Directory.Delete(folder, recursive: true);
        Assert.Contains("terms.json", Assert.IsType<ContentException>(error).Message);
    }

    private static void OpenBothLinks(GameDriver game)
    {
        game.WaitForScene(SceneNames.Title);
        game.Wait(0.5f);
        // ToList fixes the set of links before the first click, as the labels on screen may change
        // while the loop runs.
        foreach (var link in game.VisibleLabels().Where(label => label.Text == Texts.Current.view_more).ToList())
            game.Click(link);
    }
}
