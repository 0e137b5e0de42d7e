/*
 * Tests how the title signs in, loads the cloud save and guards both saves, against scripted
 * services whose answers can be delayed, refused or withheld. xUnit makes a new instance for each
 * test, so each has its own game, which Dispose ends. Most tests first set Prefs and Services,
 * then let the title run, and at last look for Local or Cloud in the stored user data and in the
 * cloud save. SaveAsAfterAClear adds an upload where a test has to show what uploading does to the
 * cloud save.
 */
using Microsoft.Extensions.Logging;
using Quendale.Game.Title;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Title;

public sealed class TitleTests : IDisposable
{
    /// <summary>
    /// The two fragments tell the saves apart. 100 + Local joins text and gives "100*1|3|"; the
    /// assertions look only for the part after the number, so they do not depend on it.
    /// </summary>
    private const string Local = "*1|3|";
    private const string Cloud = "*4|7|";

    private readonly GameDriver game = new() { FrameTime = 0.05f };

    private ScriptedServices Services => game.Services;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_guest_goes_straight_to_the_map_and_a_later_launch_waits_for_a_tap()
    {
        game.AcceptTerms();
        game.Click("Play as Guest");
        // The strip may show this one text and nothing else before the scene changes, so a guest
        // sees no sign-in countdown.
        Assert.Equal([Texts.Current.recommend_login], game.StripUntil(() => GameManager.bTransitioning));
        game.WaitForScene(SceneNames.Main);
        Assert.Equal(0, Services.ServerCode.Count);

        game.Relaunch();
        game.WaitForScene(SceneNames.Title);
        // Half a minute without input must leave the title where it is; only the tap below may go
        // on to the map.
        game.Wait(30);
        Assert.True(game.Shows("Click or tap to begin") && game.Shows($"v {Application.Version}"));
        game.Tap(new Vector2(50, 1500));
        game.WaitForScene(SceneNames.Main);
    }

    [Fact]
    public void A_tap_counts_only_once_the_sign_in_is_settled_but_need_not_wait_for_the_logo()
    {
        Prefs.UserData.Value = 100 + Local;
        Services.AssumeSignedIn();
        Services.SignIn.Delay = 1;
        game.WaitForScene(SceneNames.Title);
        game.Tap(Screen.Size / 2);
        Assert.False(GameManager.bTransitioning);

        // The sign-in answers after one second, so the same tap that was ignored above has to
        // count now.
        game.Wait(1.5f);
        Assert.True(game.Find<TitleManager>().TitleImg.IsVisible());
        game.Tap(Screen.Size / 2);
        Assert.True(GameManager.bTransitioning);
    }

    [Theory]
    [InlineData(LanguageId.Japanese, "title/logo-ja")]
    [InlineData(LanguageId.Korean, "title/logo-ko")]
    [InlineData(LanguageId.ChineseTraditional, "title/logo")]
    public void The_logo_follows_the_language(LanguageId language, string logo)
    {
        GameManager.Language = language;
        game.AcceptTerms();

        // Same compares references, so this relies on Art.Load giving one instance for a name.
        Assert.Same(Art.Load(logo), game.Find<TitleManager>().TitleImg.Sprite);
    }

    [Fact]
    public void A_first_sign_in_loads_the_cloud_save_and_later_ones_do_not()
    {
        Services.CloudSave = 100 + Cloud;
        game.PassTitle(signIn: true);
        Assert.Contains(Cloud, Prefs.UserData.Value);

        game.Relaunch();
        game.PassTitle();
        // The counters run on through the relaunch, so 1 means that the second launch made neither
        // call.
        Assert.Equal((1, 1), (Services.Read.Count, Services.ServerCode.Count));
        Assert.Equal(4, GameManager.curEpisodeNum);
    }

    [Fact]
    public void A_cloud_save_that_comes_in_on_the_map_is_shown_there()
    {
        (Services.CloudSave, Services.Read.Delay) = (100 + Cloud, 50);
        // The read takes 50 seconds and the countdown starts from 20, so the map opens with
        // episode 0 before the save has come in.
        game.PassTitle(signIn: true);
        Assert.Equal(0, GameManager.reachEpisodeNum);

        game.WaitUntil(() => GameManager.reachEpisodeNum == 4);
        game.Wait(5);

        Assert.True(game.Playbill(4).IsVisible() && game.Map.pager.prevButton.IsWithinReach());
    }

    [Theory]
    [InlineData(nameof(ScriptedServices.SignIn), Outcome.Refuse, false)]
    [InlineData(nameof(ScriptedServices.SignIn), Outcome.Fail, false)]
    [InlineData(nameof(ScriptedServices.SignIn), Outcome.Never, false)]
    [InlineData(nameof(ScriptedServices.SignIn), Outcome.Never, true)]
    [InlineData(nameof(ScriptedServices.ServerCode), Outcome.Never, false)]
    [InlineData(nameof(ScriptedServices.CredentialSignIn), Outcome.Fail, false)]
    [InlineData(nameof(ScriptedServices.CredentialSignIn), Outcome.Never, false)]
    [InlineData(nameof(ScriptedServices.Read), Outcome.Fail, false)]
    [InlineData(nameof(ScriptedServices.Read), Outcome.Never, true)]
    public void Whatever_goes_wrong_the_map_is_reached_and_no_save_is_harmed(string call, Outcome outcome, bool remembered)
    {
        // This returns once the title is up, with the sign-in still to be answered, which leaves
        // room to break one call. The call is found by its property name, so each row can name a
        // different step.
        ComeBackOwingALoad();
        Services.CurrentUser = remembered ? ScriptedServices.Player : null;
        ((ScriptedCall)typeof(ScriptedServices).GetProperty(call)!.GetValue(Services)!).Outcome = outcome;

        Assert.Contains(Texts.Current.failure, game.StripUntil(Invited));
        game.PassTitle();
        SaveAsAfterAClear();

        // The local save must not be replaced by a failed load, nor the cloud save by the upload
        // that follows. The flag stays off, so the load is still owed at a later launch.
        Assert.Contains(Local, Prefs.UserData.Value);
        Assert.Contains(Cloud, Services.CloudSave);
        Assert.False(Prefs.LoadFireStoreData.IsOn);
    }

    [Fact]
    public void A_sign_in_that_comes_true_but_never_reports_still_ends_in_time()
    {
        ComeBackOwingALoad();
        Services.SignIn.Outcome = Outcome.Never;
        // The user appears two counts into the countdown while the call itself stays silent; the
        // wait must still end, with the failure text.
        game.WaitUntil(() => game.Shows("Signing in..(18)"));
        Services.CurrentUser = ScriptedServices.Player;

        Assert.Contains(Texts.Current.failure, game.StripUntil(Invited));
    }

    [Fact]
    public void An_unanswered_step_counts_from_twenty_to_zero_even_after_an_earlier_load_in_this_run()
    {
        game.PassTitle(signIn: true);
        // Without this flag a load is owed again, although one has already been made in the same
        // run.
        Prefs.LoadFireStoreData.Delete();
        (Services.SignIn.Delay, Services.Read.Outcome) = (1, Outcome.Never);
        game.JumpTo(SceneNames.Title, from: SceneNames.Main);

        // The sign-in takes one second, so only its first count is seen. The read never answers
        // and counts through all 21 values, i = 0 giving 20 and i = 20 giving 0, before the
        // failure text.
        Assert.Equal(
            ["Signing in..(20)", .. Enumerable.Range(0, 21).Select(i => $"Loading..({20 - i})"), Texts.Current.failure],
            game.StripUntil(Invited));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_after_the_countdown_still_loads(bool alreadyOnTheMap)
    {
        ComeBackOwingALoad();
        // Thirty seconds outlast the countdown from 20, so the answer finds the player either
        // still on the title or already on the map.
        Services.SignIn.Delay = 30;
        if (alreadyOnTheMap)
            game.PassTitle();

        game.WaitUntil(() => Prefs.LoadFireStoreData.IsOn);
        game.Wait(2);
        if (!alreadyOnTheMap)
            game.PassTitle();
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.Contains(Cloud, Prefs.UserData.Value);
    }

    /// <summary>A save that this version cannot read may be another version's, and is kept; a document without one is not.</summary>
    [Theory]
    [InlineData("Save", "nonsense")]
    [InlineData("Other", Local)]
    public void A_document_with_no_readable_save_is_a_failure_and_the_next_upload_keeps_only_a_save(string field, string kept)
    {
        ComeBackOwingALoad();
        Services.Documents["users/player"] = new Dictionary<string, string> { [field] = "nonsense" };

        var shown = game.StripUntil(Invited);
        Assert.Contains(Texts.Current.failure, shown);
        Assert.DoesNotContain(Texts.Current.success, shown);

        // After the upload, the first row must still find the unreadable text in the Save field;
        // the second had no such field, so the local save must now be in it.
        SaveAsAfterAClear();
        Assert.Contains(kept, Services.Documents["users/player"]["Save"]);
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_uploads_keep_the_cloud_save_until_it_has_restored_it()
    {
        Services.AssumeSignedIn();
        (Services.CloudSave, Services.Read.Outcome) = (100 + Cloud, Outcome.Fail);
        (Prefs.UserData.Value, Prefs.RejectedUserData(1).Value) = ("100*4|7", "an earlier one");
        (Prefs.CurEpisode.Value, Prefs.Ending.Value, Prefs.Reward.Value) = (4, 1, 2);

        game.PassTitle();
        SaveAsAfterAClear();
        // Slot 1 already holds an earlier rejected save, so the new one goes into slot 2 and the
        // old one is not overwritten.
        Assert.Equal(("an earlier one", "100*4|7"), (Prefs.RejectedUserData(1).Value, Prefs.RejectedUserData(2).Value));
        // What belonged to the rejected save goes with it, or the new start would carry its
        // episode, ending and reward.
        Assert.Equal((0, false, false), (Prefs.CurEpisode.Value, Prefs.Ending.Exists, Prefs.Reward.Exists));
        // The read has failed, so the upload above was made without knowing the cloud save and
        // must not have replaced it.
        Assert.Contains(Cloud, Services.CloudSave);

        Services.Read.Outcome = Outcome.Succeed;
        game.Relaunch();
        game.PassTitle();
        Assert.Contains(Cloud, Prefs.UserData.Value);
    }

    [Fact]
    public void A_save_that_is_not_text_is_kept_aside_as_it_was_written()
    {
        // Puts a number where the save's text should be; its text form, "4.5", is what has to be
        // kept.
        Application.Preferences.SetFloat(Prefs.UserData.Name, 4.5f);

        game.PassTitle();
        Assert.Equal("4.5", Prefs.RejectedUserData(1).Value);
        Assert.Contains(game.Log.At(LogLevel.Warning), line => line.Contains($"\"{Prefs.RejectedUserData(1).Name}\""));
    }

    [Theory]
    [InlineData(true, Local)]
    [InlineData(false, Cloud)]
    public void A_reset_replaces_the_cloud_save_only_when_signed_in_and_later_uploads_add_to_it(bool signedIn, string expected)
    {
        Services.CloudSave = 100 + Cloud;
        Services.CurrentUser = signedIn ? ScriptedServices.Player : null;
        MainData.ResetData();
        game.Step();
        Assert.Contains(signedIn ? "*0|32|" : Cloud, Services.CloudSave);

        // Both rows go on signed in. If the reset reached the cloud, the next upload must bring
        // the local save there; if it did not, the old cloud save must outlive that upload.
        Services.CurrentUser = ScriptedServices.Player;
        MainData.LoadUserData(100 + Local, cloud: false);
        SaveAsAfterAClear();
        Assert.Contains(expected, Services.CloudSave);
    }

    /// <summary>
    /// The invitation to tap also comes after a failed sign-in, so it serves as the end of the wait
    /// in those tests.
    /// </summary>
    private bool Invited() => game.Shows(Texts.Current.tap_to_start);

    /// <summary>The sign-in is slow enough for the strip to come up.</summary>
    private void ComeBackOwingALoad()
    {
        (Prefs.UserData.Value, Prefs.AutoLogin.IsOn) = (100 + Local, true);
        (Services.CloudSave, Services.SignIn.Delay) = (100 + Cloud, 1);
        // With AutoLogin on, the sign-in starts without a click, and no load has been recorded as
        // done, so one is owed.
        game.WaitForScene(SceneNames.Title);
    }

    private void SaveAsAfterAClear()
    {
        MainData.SaveUserData(cloud: true);
        // Runs a frame so that the upload has reached the services before a test reads them.
        game.Step();
    }
}
