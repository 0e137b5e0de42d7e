/*
 * Checks how saved progress is merged, rejected, reset and turned into storage keys. A save is a
 * head, a star and a body, and the body holds the reached episode, a count and entries parted by
 * ^. MainData reads and writes it through Prefs.UserData, and GameManager holds the state that
 * results. Both are static, so each test starts a new GameDriver and disposes of it afterwards.
 */
namespace Quendale.Game.Tests.Foundation;

public sealed class ProgressTests : IDisposable
{
    private readonly GameDriver game = new();

    private static string Saved => Prefs.UserData.Value.Split('*')[1];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The higher episode wins with its own count, so 3|2 against 1|36 stays 3|2; at equal episodes
    /// the higher count wins. The count also yields marks for entry 0: 2 gives 0P01 and 36 gives
    /// 0C. Marks for the same entry are joined, so 3P01 and 3P23 become 3C.
    /// </summary>
    [Theory]
    [InlineData("0|34|", "0|33|", "0|34|0P0123456789101112131415161718192223242526272829303132333435")]
    [InlineData("0|32|", "2|7|1C^2P02", "2|7|0P0123456^1C^2P02")]
    [InlineData("3|2|4P1", "1|36|1C", "3|2|0P01^4P1")]
    [InlineData("2|36|", "2|5|", "2|36|0C")]
    [InlineData("1|0|3P01", "1|0|3P23", "1|0|3C")]
    [InlineData("1|0|", "1|0|7C^^0P99^2X^x", "1|0|")]
    public void A_merge_only_adds_and_clears_what_it_completes(string local, string other, string merged)
    {
        Assert.Equal(merged, MainData.Union($"123*{local}", $"anything*{other}")!.Split('*')[1]);
        Assert.True(MainData.LoadUserData($"123*{local}", cloud: false));
        // The second load merges into the first, so it must end with the same body that Union
        // gives directly.
        Assert.True(MainData.LoadUserData($"anything*{other}", cloud: false));

        Assert.Equal(merged, Saved);
        Assert.Equal(GameManager.reachEpisodeNum, GameManager.curEpisodeNum);
        Assert.All(Enumerable.Range(0, GameManager.reachEpisodeNum),
            episode => Assert.True(MainData.userData.IsEpisodeCleared(episode)));
    }

    /// <summary>
    /// The rows break the star, the fields, the ranges or the entries. 19 and 37 lie one above the
    /// highest accepted episode and count, 18 and 36.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1*2*3|0|")]
    [InlineData("1*3|0")]
    [InlineData("1*x|0|")]
    [InlineData("1*-1|0|")]
    [InlineData("1*19|0|")]
    [InlineData("1*3|37|")]
    [InlineData("1*3||")]
    [InlineData("1*3|0|1C^2")]
    [InlineData("1*3|0|1C^3P07")]
    public void A_malformed_string_is_rejected_whole(string text)
    {
        Assert.False(MainData.LoadUserData(text, cloud: true));

        Assert.False(Prefs.UserData.Exists);
        MainData.SaveUserData(cloud: false);
        // Saving after a rejection writes a new game's state, which shows that nothing of the bad
        // text reached memory.
        Assert.Matches(@"^[1-9]\d\d\*0\|32\|(0P\d+)?$", Prefs.UserData.Value);
    }

    /// <summary>
    /// The same 2|0| gains the Review mark only when it comes from the cloud.
    /// </summary>
    [Theory]
    [InlineData("0|32|", true, "")]
    [InlineData("0|32|1P0", false, "HowToPlay")]
    [InlineData("2|0|", false, "HowToPlay")]
    [InlineData("2|0|", true, "HowToPlay Review")]
    [InlineData("18|36|1C^2C^3C^4C", false, "HowToPlay Ending")]
    public void A_load_marks_what_the_player_has_evidently_seen(string save, bool cloud, string marks)
    {
        MainData.LoadUserData($"1*{save}", cloud);

        IntKey[] keys = [Prefs.HowToPlay, Prefs.Review, Prefs.Ending];
        Assert.Equal(marks, string.Join(' ', keys.Where(key => key.Exists).Select(key => key.Name)));
    }

    [Fact]
    public void A_reset_erases_progress_and_keeps_the_settings()
    {
        MainData.LoadUserData("1*4|9|1C", cloud: true);
        (GameManager.Language, Prefs.LifeMode.IsOn, Prefs.Reward.Value) = (LanguageId.German, false, 2);
        PlayDataKeys.Normal(5000, 9).Board.Value = "012";
        GameManager.clearKeyList.Add("5001");

        MainData.ResetData();

        Assert.StartsWith("0|32|", Saved);
        Assert.Empty(GameManager.clearKeyList);
        Assert.Equal((LanguageId.German, false, true, 0),
            (GameManager.Language, Prefs.LifeMode.IsOn, Prefs.HowToPlay.IsOn, GameManager.curEpisodeNum));
        Assert.True(Prefs.AutoLogin.Exists);
        Assert.All<StoredKey>([Prefs.Reward, Prefs.Review, Prefs.TutorialNotice, PlayDataKeys.Normal(5000, 9).Board],
            key => Assert.False(key.Exists));
    }

    /// <summary>
    /// Picture 1000 has a separate hard record, so its side and key both change. 1001 gives its
    /// normal record in hard mode too, and the key of picture 2 leaves out the 3 passed to For.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 10, "1000_3")]
    [InlineData(1000, 1, 15, "1000_1_3")]
    [InlineData(1001, 1, 10, "1001_3")]
    [InlineData(2, 1, 10, "2")]
    public void The_difficulty_picks_the_record_and_the_record_its_keys(int key, int hardMode, int side, string boardKey)
    {
        GameManager.hardMode = hardMode;
        var record = AllImageInfoData.TryGetImageInfoData(key)!;

        Assert.Equal((side, boardKey), (record.size, PlayDataKeys.For(record, 3).Board.Name));
    }
}
