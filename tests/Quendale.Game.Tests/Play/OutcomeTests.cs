/*
 * Checks how a puzzle ends and what is stored afterwards: a clear with its news and reward,
 * running out of lives with its three ways out, and auto-play. It also checks the title of a
 * puzzle. BoardTest supplies the booted game, the HUD and the stored play data of the default
 * stage. RunOutOfLives brings a board to the failed window, from which tests continue, close or
 * give up.
 */
using Quendale.Game.Play;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

public sealed class OutcomeTests : BoardTest
{
    /// <summary>
    /// News holds key_division for a division and the bare key for a whole picture, so the last
    /// division of 2001 gives both. Division 15 of 1000 gives no news but earns the reward at index
    /// 1 of its record.
    /// </summary>
    [Theory]
    [InlineData(2001, 1, false, "2001_1", null)]
    [InlineData(2001, 1, true, "2001_1 2001", 0)]
    [InlineData(1000, 15, false, "", 1)]
    [InlineData(1000, 21, false, "1000_21", null)]
    [InlineData(3000, 29, true, "3000", 2)]
    public void A_clear_records_the_division_and_what_it_earned_once(int key, int division, bool isLast, string news, int? reward)
    {
        var (record, progress) = (AllImageInfoData.FirstRecord(key)!, MainData.userData.mapDataDic[key]);
        if (isLast)
            Array.Fill(progress.completeDivision, true);
        // With the others filled in above, this leaves the tested division as the one still open,
        // so solving it clears the picture.
        progress.completeDivision[division] = false;

        Game.JumpToPuzzle(key, division);
        Game.SolveBoard();

        Assert.Equal((true, isLast), (progress.completeDivision[division], progress.bClear));
        Assert.Equal(news, string.Join(' ', GameManager.clearKeyList));
        Assert.Equal(reward is { } index ? record.reward[index] : null, Prefs.Reward.Exists ? Prefs.Reward.Value : (int?)null);
        Assert.True(Prefs.UserData.Exists);

        // Removed so that a reward granted a second time would show up after the replay.
        Prefs.Reward.Delete();
        Game.JumpToPuzzle(key, division);
        Game.SolveBoard();
        Assert.Equal(news, string.Join(' ', GameManager.clearKeyList));
        Assert.False(Prefs.Reward.Exists || PlayDataKeys.For(record, division).Board.Exists);
    }

    [Fact]
    public void Going_home_just_after_the_clear_brings_the_music_back()
    {
        Open();
        Game.SolveBoard();
        Assert.Equal(0.25f, SoundManager.Instance!.bgmVolume);

        GoHome();
        Assert.Equal(1, SoundManager.Instance.bgmVolume);
    }

    [Fact]
    public void Continuing_keeps_the_board_with_five_lives_whatever_is_pressed_next()
    {
        var filled = RunOutOfLives();
        Game.Click(Texts.Current._continue);
        // Back on this window normally gives up and deletes the board; after Continue has been
        // pressed it must not.
        Game.PressKey(Key.Back);
        WaitForReload();

        Assert.Equal((CellState.Filled, "5"), (Seen(filled), Lives));
    }

    [Fact]
    public void Closing_the_out_of_lives_window_keeps_the_cells_and_forgets_the_lives()
    {
        RunOutOfLives();
        Game.Find<IngameFail>().Close();
        Game.Wait(0.6f);

        // The board can be opened again with its cells, and without a stored life count it does
        // not start at zero lives.
        Assert.Equal((false, true, false), (Game.Shows(Texts.Current.stage_failed), Stored.Board.Exists, Stored.Life.Exists));
    }

    [Fact]
    public void Giving_up_forgets_the_board()
    {
        RunOutOfLives();
        Game.PressKey(Key.Back);
        Game.WaitForScene(SceneNames.Main);

        Assert.False(Stored.Board.Exists || Stored.Life.Exists || Stored.AnswerAmount.Exists);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void Auto_play_corrects_mistakes_and_reaches_the_clear_screen(int side)
    {
        // Lives and automatic crosses are off here, so the wrong fill and the wrong cross made
        // next stay for auto-play to correct.
        OpenFree(side);
        Game.TapCell(Blank);
        Game.TakeTool(fill: false);
        Game.TapCell(Inked);
        Game.FrameTime = 0.05f;

        Game.Click(Hud.autoPlayButton);
        Game.WaitUntil(() => Game.Shows("100%"), seconds: 120);
        Game.Wait(0.9f);
        // Reads from left to right: whether the cell is filled, compared with whether it is blank.
        // Equal values mean an error, either a filled blank or an unfilled picture cell.
        Assert.DoesNotContain(
            Game.Board.Puzzle.Picture.Cells(), cell => Seen(cell) == CellState.Filled == Game.Board.Puzzle.Picture.IsBlank(cell));
        Game.WaitUntil(() => Game.Shows(Texts.Current.next));
    }

    [Fact]
    public void Auto_play_fades_the_controls_and_the_selection_away_until_it_is_stopped()
    {
        Open();
        Game.Click(Hud.autoPlayButton);
        Game.Wait(0.3f);
        Assert.All([.. Hud.controls, Game.Board.Selection.selectedAreaSR], group => Assert.Equal(0, group.Alpha));

        Game.Click(Game.Find<IngameAutoPlay>().stopButton);
        Game.Wait(0.3f);
        Assert.All([.. Hud.controls, Game.Board.Selection.selectedAreaSR], group => Assert.Equal(1, group.Alpha));
    }

    [Fact]
    public void Stopping_auto_play_and_starting_it_again_runs_it_once()
    {
        Open();
        Game.Click(Hud.autoPlayButton);
        Game.Click(Game.Find<IngameAutoPlay>().stopButton);
        Game.Click(Hud.autoPlayButton);
        Game.Sounds.Clear();
        Game.TapCell(Inked);
        Game.Wait(2.4f);
        // The stopped run must not go on beside the new one, as its steps would add sounds to
        // these two. The tap on a cell must not add one either.
        Assert.Equal(2, Game.Sounds.Count(sound => sound == Sounds.Select));

        Game.Click(Game.Find<IngameAutoPlay>().stopButton);
        string count = Hud.fillCountText.Text;
        Game.Wait(3);
        // A run that survived the stop would go on filling during these three seconds and change
        // the count.
        Assert.Equal(count, Hud.fillCountText.Text);
        Assert.False(Game.Shows(Texts.Current.auto_playing));
    }

    /// <summary>
    /// Most often the number is the division plus one, as in 20 giving 21 / 36, but division 20 of
    /// picture 1000 is shown as 3 / 4, its place within a smaller group.
    /// </summary>
    [Theory]
    [InlineData(3004, 2, "Stage 4 - <color=#4BD7C8>3 / 4</color>")]
    [InlineData(1000, 20, "Story 1 - <color=#4BD7C8>3 / 4</color>")]
    [InlineData(2000, 20, "Story 2 - <color=#4BD7C8>21 / 36</color>")]
    public void The_title_says_which_puzzle_this_is(int key, int division, string title)
    {
        Game.JumpToPuzzle(key, division);

        Assert.True(Game.Shows(title));
        Assert.Equal(
            AllImageInfoData.FirstRecord(key)!.Stars(division), Hud.stageTitle.levelStars.Count(star => star.IsVisible()));
    }

    /// <summary>
    /// Fills one right cell first, so that callers can tell whether the board was kept. Blank is
    /// evaluated anew for each tap and finds the next empty cell, because a wrong fill leaves its
    /// cell crossed; FullLife such taps use up the lives.
    /// </summary>
    private Cell RunOutOfLives()
    {
        Open();
        var filled = Inked;
        Game.TapCell(filled);
        for (int i = 0; i < Ingame.FullLife; i++)
            Game.TapCell(Blank);
        Game.Wait(1.6f);
        Assert.True(Game.Shows(Texts.Current.stage_failed));
        Assert.Contains(Sounds.StageFail, Game.Sounds);
        return filled;
    }
}
