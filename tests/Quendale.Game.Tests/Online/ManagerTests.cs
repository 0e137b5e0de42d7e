using Microsoft.Extensions.Logging;
using Quendale.Game.Online;
using Quendale.Game.Online.Clients;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Online;

public sealed class ManagerTests
{
    [Fact]
    public void Only_the_five_stories_report_and_only_when_all_their_pictures_are_cleared()
    {
        using var game = new GameDriver(options: new() { Online = new() { AchievementIds = { [5] = "tower" } } });
        MainData.LoadUserData("100*9|36|1C^2C^3C", cloud: false);

        Achievements.ReportAll();
        Achievements.ReportStoryOf(6000);
        // Adds nothing yet: 10004 belongs to the same story and is not clear, so story_10 arrives
        // once that flag is set below.
        Achievements.ReportStoryOf(10003);
        Assert.Equal(["story_1", "tower"], game.Services.ReportedAchievements);

        MainData.userData.mapDataDic[10004].bClear = true;
        Achievements.ReportStoryOf(10004);
        Assert.Equal(["story_1", "tower", "story_10"], game.Services.ReportedAchievements);
    }

    [Theory]
    [InlineData(Outcome.Succeed, Outcome.Succeed, true, 0)]
    [InlineData(Outcome.Succeed, Outcome.Refuse, false, 0)]
    [InlineData(Outcome.Succeed, Outcome.Fail, false, 1)]
    [InlineData(Outcome.Fail, Outcome.Succeed, false, 1)]
    public void Adverts_start_only_with_consent_which_is_asked_once(Outcome update, Outcome form, bool starts, int errors)
    {
        var settings = new OnlineSettings { BannerAdUnit = "unit", BannerAdSize = AdmobManager.E_AdSize.LARGE_BANNER };
        using var game = new GameDriver(options: new() { Online = settings });
        (game.Services.ConsentUpdate.Outcome, game.Services.ConsentForm.Outcome) = (update, form);
        // Booting alone does not ask; the first read of AdmobManager.Instance does, which leaves
        // room to set the outcomes after the boot.
        Assert.Equal(0, game.Services.ConsentUpdate.Count);

        _ = AdmobManager.Instance;
        game.WaitForScene(SceneNames.Title);

        Assert.Equal(starts ? new AdSize(320, 100) : null, AdmobManager.Instance!._bannerView?.Size);
        Assert.Equal(starts ? 0.3f : null, game.Services.AdVolume);
        Assert.Equal(1, game.Services.ConsentUpdate.Count);
        // A refused form is an answer and logs nothing, while a failed update or form logs one
        // error.
        Assert.Equal(errors, game.Log.At(LogLevel.Error).Count());
    }

    [Theory]
    [InlineData(Outcome.Succeed, 1)]
    [InlineData(Outcome.Fail, 0)]
    public void Analytics_and_the_review_go_on_only_where_their_service_is_available(Outcome outcome, int calls)
    {
        using var game = new GameDriver();
        game.Services.Dependencies.Outcome = game.Services.ReviewRequest.Outcome = outcome;
        // Starts the game again so that its startup meets the outcome just set.
        game.Relaunch();

        RequestReviewManager.Instance!.GetPlayReviewInfo(true);
        game.Step(3);
        FirebaseAnalyticsManager.Instance!.LogEvent("event");

        Assert.Equal((calls, calls), (game.Services.ReviewLaunch.Count, game.Services.AnalyticsEvents.Count));
    }
}
