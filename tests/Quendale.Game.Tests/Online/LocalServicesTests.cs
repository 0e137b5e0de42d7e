/*
 * Runs the game on the desktop's local services with real files, and checks what survives a quit
 * or passes between installs: cloud saves, sign-ins, achievements, the consent form and the review
 * page. Each test has a temporary root with one cloud folder and a data folder for each install,
 * and Dispose deletes it all. An Install keeps its preferences from one Run to the next, while a
 * new Install on the same folder finds only the files. Several tests begin with
 * PlayOnAFirstInstall, which puts a known save in the cloud.
 */
using Quendale.Game.Map;
using Quendale.Game.Online;
using Quendale.Game.Online.Clients;
using Quendale.Harness.Online;
using Quendale.Harness.Screens;
using Quendale.LocalServices;
using Quendale.LocalServices.Sheets;

namespace Quendale.Game.Tests.Online;

public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// Leaves out the number in front, which PlayOnAFirstInstall adds to make 100*1|7|. Tests look
    /// for this part with Contains, so they do not depend on that number.
    /// </summary>
    private const string Progress = "*1|7|";

    private readonly string root = Directory.CreateTempSubdirectory("quendale-").FullName;

    /// <summary>
    /// The folder has to exist beforehand, because the services do not create a cloud folder that
    /// the settings name.
    /// </summary>
    public LocalServicesTests() => Directory.CreateDirectory(Cloud);

    private string Cloud => Path.Combine(root, "cloud");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_second_install_finds_what_the_first_saved_just_before_it_quit()
    {
        // No frame runs between this save and the quit, so the write has to be completed while the
        // game and its services shut down.
        PlayOnAFirstInstall("Wren");

        // The name with a space and a small letter must find Wren's save, while Ember, who has
        // none, starts from fresh progress.
        foreach (var (player, expected) in new[] { (" wren", Progress), ("Ember", "*0|32|") })
        {
            new Install(On("second" + player, player)).Run(game =>
            {
                game.PassTitle(signIn: true);
                Assert.Contains(expected, Prefs.UserData.Value);
            });
        }
    }

    [Fact]
    public void Installs_that_share_a_cloud_folder_add_to_it_so_that_a_new_one_finds_what_each_cleared()
    {
        var (first, second) = (new Install(On("first")), new Install(On("second")));
        // Both installs sign in before either has cleared anything, so neither knows of the
        // other's picture when it saves. If a save replaced the cloud's content, the third install
        // would miss 1001.
        first.Run(game => game.PassTitle(signIn: true));
        second.Run(game => game.PassTitle(signIn: true));
        ClearStagePicture(first, 1001);
        ClearStagePicture(second, 1002);

        new Install(On("third")).Run(game =>
        {
            game.PassTitle(signIn: true);
            Assert.Equal((true, true), Cleared());
        });
        second.Run(game =>
        {
            // The second install signed in earlier, so it passes the title without signing in
            // again.
            game.PassTitle();
            Assert.True(MainData.userData.mapDataDic[1002].bClear);
        });

        // Reads the static save data, so it tells something only inside a Run, once the title has
        // loaded the save.
        static (bool, bool) Cleared() => (MainData.userData.mapDataDic[1001].bClear, MainData.userData.mapDataDic[1002].bClear);

        static void ClearStagePicture(Install install, int key) => install.Run(game =>
        {
            game.PassTitle();
            Prefs.HowToPlay.IsOn = Prefs.TutorialSelect.IsOn = true;
            // Solves three of the four divisions directly and leaves the last for the board, so
            // that the game's own handling of a finished puzzle clears the picture and saves it.
            game.Solve(key, divisions: 3);
            game.OpenStageDivision(key, 3);
            game.SolveBoard();
            game.Wait(1);
        });
    }

    [Fact]
    public void A_sign_in_is_remembered_until_the_player_changes_whose_save_is_then_read_first()
    {
        PlayOnAFirstInstall("Wren");
        var install = new Install(On("second", "Ember"));
        install.Run(game => game.PassTitle(signIn: true));
        // Nothing is pressed in this launch: the user and the load flag must already be there from
        // the launch before.
        install.Run(_ => Assert.True(FirebaseManager.Instance is { user: not null } && Prefs.LoadFireStoreData.IsOn));

        // Only the player changes. The install keeps the preferences Ember left, so Wren's
        // progress can come only from a fresh read of the cloud.
        install.Settings = install.Settings with { Player = "Wren" };
        install.Run(game =>
        {
            game.PassTitle();
            Assert.Contains(Progress, Prefs.UserData.Value);
        });
    }

    [Fact]
    public void A_player_who_lost_their_preferences_and_went_on_as_a_guest_can_still_fetch_their_save()
    {
        PlayOnAFirstInstall("Wren");
        // A new Install on the folder of the first one has empty preferences but finds the same
        // files.
        var emptied = new Install(On("first"));
        // Goes on without signing in, which gives this install a guest's progress before the save
        // is fetched.
        emptied.Run(game => game.PassTitle());
        emptied.Run(game =>
        {
            game.PassTitle();
            game.Wait(3);
            game.Find<Main>().ConfigButtonEvent();
            game.ClickOption("profile");
            game.Click(Texts.Current.login);
            game.WaitForScene(SceneNames.Title);
            Assert.Contains(Progress, Prefs.UserData.Value);
        });
    }

    [Fact]
    public void A_named_folder_that_is_away_fails_the_read_and_is_not_made_but_the_default_one_is()
    {
        // Removes the folder that the constructor made; this overload of Delete works only because
        // it is still empty.
        Directory.Delete(Cloud);
        // Null selects the default cloud folder inside the install's data folder, which is created
        // when needed. The named one must stay away and make the read fail.
        foreach (var (folder, result) in new[] { (Cloud, "That didn’t work."), (null, "All set!") })
        {
            new Install(On("data") with { CloudFolder = folder }).Run(game =>
            {
                game.AcceptTerms();
                game.Click("Player Sign-In");
                game.WaitUntil(() => game.Shows(result));
                game.WaitForScene(SceneNames.Main);
                Assert.Equal(folder is null, Prefs.LoadFireStoreData.IsOn);
                MainData.ResetData();
            });
        }

        Assert.False(Directory.Exists(Cloud));
        // The single file shows that the sign-in with the default folder also stored a save there.
        Assert.Single(Directory.GetFiles(Path.Combine(root, "data", "cloud", "users")));
    }

    /// <summary>
    /// Null moves the whole cloud away. The other cases are an empty file, JSON that breaks off,
    /// text that is not JSON, an array, a save that does not parse, a number in place of text, and
    /// a save that names episode 99 although the last is 18.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"Save\": \"100*")]
    [InlineData("Save: 100*1|7|")]
    [InlineData("[]")]
    [InlineData("{\"Save\": \"not a save string\"}")]
    [InlineData("{\"Save\": 17}")]
    [InlineData("{\"Save\": \"100*99|0|\"}")]
    public void A_cloud_that_cannot_be_read_fails_the_load_at_once_at_every_launch_and_is_left_alone(string? damage)
    {
        PlayOnAFirstInstall("Wren");
        // Only Wren has saved so far, so there is exactly one file to damage.
        string file = Directory.GetFiles(Path.Combine(Cloud, "users")).Single();
        if (damage is null)
            Directory.Move(Cloud, Path.Combine(root, "away"));
        else
            File.WriteAllText(file, damage);

        var install = new Install(On("second"));
        // The first launch signs in by the button and the second relies on the remembered sign-in,
        // so both ways into the load are tried.
        foreach (bool first in new[] { true, false })
        {
            install.Run(game =>
            {
                if (first)
                {
                    game.AcceptTerms();
                    game.Click(Texts.Current.google_login);
                }

                game.WaitForScene(SceneNames.Title);
                var shown = game.StripUntil(() => game.Scene == SceneNames.Main || game.Shows(Texts.Current.tap_to_start));
                // The failure must come directly after the first countdown text. A load that
                // waited for its time limit would show Loading..(19) in between.
                Assert.Equal(Texts.Current.failure, shown[shown.IndexOf("Loading..(20)") + 1]);
                // After a failed sign-in the first launch goes on to the map by itself, whereas
                // the later one stops at the title and has to be led past it.
                if (!first)
                    game.PassTitle();
                game.WaitForScene(SceneNames.Main);
                game.Solve(1001);
                // Asks for a cloud save on purpose: the progress must reach the preferences, while
                // the checks after the loop require the damaged cloud to stay as it was.
                MainData.SaveUserData(cloud: true);
                game.Step(2);
                Assert.Contains("1C", Prefs.UserData.Value.Split('|')[2].Split('^'));
            });
        }

        // The folder must not be made again, and a damaged file must keep its exact text, so that
        // nothing in it is lost to a save from this install.
        if (damage is null)
            Assert.False(Directory.Exists(Cloud));
        else
            Assert.Equal(damage, File.ReadAllText(file));
    }

    [Fact]
    public void Writes_keep_their_order_and_no_name_leads_out_of_the_folder()
    {
        // Each name is hard on a file system: parent folders, an absolute path, a backslash, a
        // null character, nothing at all, two that differ only in case, and one of 400 characters.
        string[] names = ["..", "../../out", Path.Combine(root, "out"), "a\\b", "a\0", "", "A", "a", new('x', 400)];
        new Install(On("data")).Run(game =>
        {
            var store = Services.Clients.Documents;
            List<string?> read = [];
            // All writes and reads are queued before a frame runs. Each read must therefore give
            // the text starting with new, the last of the three written under its name.
            foreach (string text in new[] { "old", "older", "new" })
                Array.ForEach(names, name => store.Set(name, name, new Dictionary<string, string> { ["Save"] = text + name }));
            Array.ForEach(names, name => store.Get(name, name, snapshot => read.Add(snapshot?.Fields?["Save"])));
            game.Step(2);
            Assert.Equal(names.Select(name => "new" + name), read);
        });

        // Nothing may appear beside the cloud folder, not even the out that two of the names aim
        // at.
        Assert.Equal([Cloud], Directory.GetFileSystemEntries(root));
        // Three writes to each of nine names leave nine files, so no two names share one, A and a
        // included.
        Assert.Equal(names.Length, Directory.GetFiles(Cloud, "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void Achievements_are_kept_for_each_player_and_Escape_closes_only_their_screen()
    {
        new Install(On("data", "Wren")).Run(_ => FirebaseManager.Instance!.UnlockAchievement("story_5"));

        // Each launch is a new Install, so Wren's score of 1 must come from the files and not from
        // preferences; Ember's 0 shows that players are kept apart.
        foreach (var (player, score) in new[] { ("Wren", "1 / 5"), ("Ember", "0 / 5") })
        {
            new Install(On("data", player)).Run(game =>
            {
                game.AcceptTerms();
                game.Step();
                var beneath = new BackKeyCounter();
                SceneManager.Active.Add(beneath);
                List<UIStatus> statuses = [];
                FirebaseManager.Instance!.ShowAchievements(statuses.Add);
                // The second request is refused as busy while the screen is open, and the first is
                // answered only when it closes. That is why UiBusy comes before Valid in the list.
                FirebaseManager.Instance.ShowAchievements(statuses.Add);
                game.Wait(5);
                Assert.True(game.Shows(score) && game.Shows(player));
                Assert.False(game.VisibleLabels().Single(label => label.Text == "Play as Guest").IsWithinReach());

                game.PressKey(Key.Back);
                game.Wait(0.5f);
                Assert.Equal([UIStatus.UiBusy, UIStatus.Valid], statuses);
                // The press that closed the screen must not reach the component beneath, but the
                // next one must.
                Assert.Equal(0, beneath.Presses);
                game.PressKey(Key.Back);
                Assert.Equal(1, beneath.Presses);
            });
        }
    }

    /// <summary>
    /// Two days are tested because a language may treat the first differently: French writes 1er
    /// but a plain 5.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.English, "1 November 2026", "5 November 2026")]
    [InlineData(LanguageId.Korean, "2026년 11월 1일", "2026년 11월 5일")]
    [InlineData(LanguageId.Japanese, "2026年11月1日", "2026年11月5日")]
    [InlineData(LanguageId.ChineseTraditional, "2026年11月1日", "2026年11月5日")]
    [InlineData(LanguageId.German, "1. November 2026", "5. November 2026")]
    [InlineData(LanguageId.French, "1er novembre 2026", "5 novembre 2026")]
    [InlineData(LanguageId.Spanish, "1 de noviembre de 2026", "5 de noviembre de 2026")]
    public void An_achievement_shows_the_day_it_was_earned_as_its_language_writes_a_date(LanguageId language, params string[] days)
    {
        using var game = GalleryScreen.All.Single(screen => screen.Name == "services-achievements").Open(language, 1.5f);

        // The message lists the texts on screen, so a failure shows which form of the date
        // appeared instead.
        Assert.All(days, day => Assert.True(game.Shows(day), $"\"{day}\" is not among {string.Join(" | ", game.VisibleTexts())}"));
        Assert.DoesNotContain(game.VisibleLabels(), label => label.ShownSize < 16 || label.Overflows);
    }

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("Don’t Allow", false)]
    public void A_required_consent_form_returns_until_it_is_answered_and_outlives_a_scene(string answer, bool starts)
    {
        // One Install serves all three launches, since the answer has to be remembered from one to
        // the next.
        var install = new Install(On("data") with { ConsentRequired = true });
        // Back closes the form without an answer, so the adverts do not start and the form must
        // return at the next launch.
        Ask(game => game.PressKey(Key.Back), started: false);
        Ask(game => game.Click(answer), starts);
        Ask(null, starts);

        // A null reply stands for a launch at which the form must not appear. The form is looked
        // for only after the title has loaded, which shows that it outlives the change of scene.
        void Ask(Action<GameDriver>? reply, bool started) => install.Run(game =>
        {
            var ads = AdmobManager.Instance!;
            game.WaitForScene(SceneNames.Title);
            Assert.Equal(reply is not null, game.Shows("About Adverts"));
            reply?.Invoke(game);
            game.Wait(1);
            Assert.Equal(started, ads._request is not null);
        });
    }

    [Fact]
    public void By_default_there_is_neither_a_consent_form_nor_a_review_sheet() => new Install(On("data")).Run(game =>
    {
        var ads = AdmobManager.Instance!;
        RequestReviewManager.Instance!.GetPlayReviewInfo(true);
        game.Wait(1);

        // The default settings require no consent and name no review address, so the adverts start
        // unasked and the review request opens nothing.
        Assert.Empty(SceneManager.FindAll<Sheet>());
        Assert.NotNull(ads._request);
    });

    [Theory]
    [InlineData("Write a Review", true)]
    [InlineData("No, Thanks", false)]
    public void The_review_page_opens_only_when_the_player_wants_it(string answer, bool opens)
    {
        var address = new Uri("https://example.org/review");
        new Install(On("data") with { ReviewAddress = address }).Run(game =>
        {
            RequestReviewManager.Instance!.GetPlayReviewInfo(true);
            game.Click(answer);
            game.Wait(1);

            // The test host records the addresses it is asked to open, so a refusal must leave
            // that list empty.
            Assert.Equal(opens ? [address] : [], game.Host.OpenedUrls);
            Assert.Empty(SceneManager.FindAll<Sheet>());
        });
    }

    /// <summary>
    /// Installs from here share the cloud folder but keep their own data folder, unless a test
    /// gives two of them the same name.
    /// </summary>
    private LocalServiceSettings On(string folder, string player = "Wren") =>
        new(Path.Combine(root, folder), player) { CloudFolder = Cloud };

    private void PlayOnAFirstInstall(string player) => new Install(On("first", player)).Run(game =>
    {
        game.PassTitle(signIn: true);
        // Loads the save 100*1|7| into the game without touching the cloud; the next line sends it
        // there. Callers rely on this being the last act before the quit.
        MainData.LoadUserData(100 + Progress, cloud: false);
        MainData.SaveUserData(cloud: true);
    });

    /// <summary>
    /// Stands in for whatever lies under an open screen and counts the Back presses that get
    /// through to it.
    /// </summary>
    private sealed class BackKeyCounter : Component
    {
        public int Presses { get; private set; }

        protected override void OnUpdate() => Presses += Input.WasPressed(Key.Back) ? 1 : 0;
    }
}
