/*
 * Tests the picture page, where the 36 tiles of an episode's picture lead to play and a finished
 * picture reveals its illustration and story. PageScreens.BackFromPlay opens the page with a given
 * number of tiles done, so tile number done is the playable one. ReopenAfter replays the effects
 * for newly cleared pieces from a known moment. What a tap starts is read from GameManager as
 * picture key and tile index. Many waits stop inside an animation on purpose, to check taps,
 * paging and closing midway.
 */
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Story;
using Quendale.Harness.Screens;
using SkiaSharp;

namespace Quendale.Game.Tests.Map;

public sealed class PicturePageTests : IDisposable
{
    private readonly GameDriver game = new();

    private MainBigSelect Page => game.Find<MainBigSelect>();

    /// <summary>
    /// The puzzle passed on to play, as key and tile index, such as 2000_9.
    /// </summary>
    private static string Handed => $"{GameManager.New_ImageKey}_{GameManager.gridIndex}";

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_picture_points_at_its_playable_tile_and_answers_only_in_its_centre()
    {
        PageScreens.BackFromPlay(game, key: 1000, done: 15, knowsTheRules: false);
        game.Wait(1);

        // Taken six to a row, these are the four tiles in the middle: 14 and 15 above 20 and 21.
        Assert.Equal([14, 15, 20, 21], TilesWithinReach());
        Assert.True(Page.board.fingerRT.IsVisible());
        Assert.Equal(game.Tile(15).OnScreen(), Page.board.focusLine.OnScreen());
        Assert.True(game.Shows("1.The Lantern Mill"));

        game.OpenTile(15);
        Assert.Equal(SceneNames.HowToPlay, game.Scene);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void A_completed_tile_and_the_playable_one_go_to_play(int division)
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 9);

        // Tile 3 is among the nine already done, and tile 9 is the next to play.
        game.Click(game.Tile(division));

        Assert.Equal($"2000_{division}", Handed);
        Assert.Equal(SceneNames.Ingame, GameManager.nextSceneName);
    }

    [Theory]
    [InlineData(true, false, "play_next_puzzzle", "game_start")]
    [InlineData(true, true, "still_left", "continue2")]
    [InlineData(false, false, "still_left", "game_start")]
    [InlineData(false, true, "still_left", "continue2")]
    public void A_locked_tile_or_story_offers_the_playable_tile(bool tile, bool begun, string message, string button)
    {
        // A stored amount for tile 9 marks it as begun, which changes the button from start to
        // continue.
        if (begun)
            PlayDataKeys.Normal(2000, 9).AnswerAmount.Value = 0.3f;
        PageScreens.BackFromPlay(game, key: 2000, done: 9);

        game.Click(tile ? game.Tile(20) : Page.story.moreButtonLock);
        game.Wait(0.5f);
        Assert.True(game.Shows(Texts.Current[message]));

        game.Click(Texts.Current[button]);
        // Whatever was tapped, the puzzle offered is the playable tile 9.
        Assert.Equal("2000_9", Handed);
    }

    [Theory]
    [InlineData(2, "19002_1")]
    [InlineData(5, "-1_0")]
    public void A_notice_without_a_target_offers_the_first_open_puzzle_or_closes(int clearedPictures, string handed)
    {
        // On an earlier episode the map's start-up sets no target.
        foreach (int key in Enumerable.Range(0, 18).SelectMany(ImageKeys.Of).Concat(ImageKeys.Of(18).Take(clearedPictures)))
            game.Solve(key);
        // With two pictures cleared, 19002 is the first open one and its tile 0 is done, so
        // 19002_1 is offered. With all five cleared nothing is open, and the target stays at -1_0.
        game.Solve(19002, divisions: 1);
        GameManager.reachEpisodeNum = 18;
        game.JumpTo(SceneNames.Main);

        MainNotice.Instance!.ShowNotice(MainNotice.MainNoticeState.PlayAllNext);
        game.Wait(0.5f);
        game.Click(Texts.Current.continue2);

        Assert.Equal(handed, Handed);
        // Without a puzzle to offer, the button only closes the notice and no scene change begins.
        Assert.Equal(clearedPictures < 5, GameManager.bTransitioning);
        Assert.Equal(clearedPictures < 5, UINavigation.Instance!.Peek() is MainNotice);
    }

    [Fact]
    public void New_pieces_spin_in_one_after_another_and_wake_the_gift_once()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 5);
        ReopenAfter("2000_2", "2000_3", "2000_4");

        game.Wait(0.65f);
        // The pieces start in turn: after 0.65 seconds tiles 2 and 3 have begun to show and tile 4
        // has not.
        Assert.Equal([true, true, false], Enumerable.Range(2, 3).Select(i => game.Tile(i).clearImage.Alpha > 0));
        Assert.False(Page.board.focusLine.IsVisible());
        // The gift stays at half size until the last new piece has arrived.
        Assert.Equal(0.5f, game.Tile(5).giftMark.Node.Scale.X);

        game.Wait(0.7f);
        Assert.True(Page.board.focusLine.IsVisible());
        Assert.Equal((1, Color.White), (game.Tile(5).giftMark.Node.Scale.X, game.Tile(5).giftMark.Color));
        Assert.Contains(Sounds.StageParticleEffect, game.Sounds);
        // The list is emptied, so opening the page again does not repeat the effects.
        Assert.Empty(GameManager.clearKeyList);
    }

    [Fact]
    public void Choosing_hard_shows_the_hard_pieces_and_the_hard_progress()
    {
        PlayDataKeys.Hard(2000, 9).AnswerAmount.Value = 0.6f;
        PageScreens.BackFromPlay(game, key: 2000, done: 9);
        // In normal mode the tile has no progress, so it carries the playable mark. The hard
        // amount stored above shows only after the switch.
        Assert.True(game.Tile(9).playableMark.IsVisible());
        game.WaitUntil(() => game.Shows(Texts.Current["page_new"]), seconds: 2);

        game.Click("15 x 15");

        Assert.True(Prefs.HardMode.IsOn && Prefs.ShowDifficultNew.Exists);
        // Hard pieces are 15 by 15, which tells them from the normal ones.
        Assert.Equal(new Vector2(15), game.Tile(0).clearImage.Sprite!.Size);
        Assert.True(game.Tile(9).progressBar.IsVisible());
        Assert.Equal(0.6f, game.Tile(9).progressBar.FillAmount);
    }

    [Fact]
    public void A_picture_without_a_hard_record_hides_the_choice_and_shows_its_progress_in_hard_mode()
    {
        // Keeps only the records of difficulty 0, so no picture has a hard version.
        AllImageInfoData.Instance = new([.. AllImageInfoData.Instance.imageInfoDataList.Where(record => record.difficult == 0)]);
        // Hard mode is left on deliberately: the page must still show the normal progress of 0.3.
        GameManager.hardMode = 1;
        PlayDataKeys.Normal(2000, 9).AnswerAmount.Value = 0.3f;

        PageScreens.BackFromPlay(game, key: 2000, done: 9);

        Assert.False(Page.difficulty.IsVisible());
        Assert.True(game.Tile(9).progressBar.IsVisible());
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(2000)]
    public void A_cleared_picture_takes_taps_only_in_the_tile_view(int key)
    {
        PageScreens.BackFromPlay(game, key, done: 36);
        Assert.True(Page.illustration.illustCG.Node.Children.Single().IsVisible());
        // The illustration covers the finished tiles and keeps taps from them.
        Assert.Empty(TilesWithinReach());

        game.Click(Page.modeChangeButton);
        game.Wait(1.8f);
        Assert.Equal(36, TilesWithinReach().Count());
        Assert.False(Page.illustration.illustCG.IsVisible());

        game.Click(Page.modeChangeButton);
        game.Wait(1.8f);
        game.Click("15 x 15");
        // The clear was in normal mode only. In hard mode no piece is done, so there is nothing to
        // tap.
        Assert.Empty(TilesWithinReach());
        Assert.False(game.Tile(0).clearImage.IsVisible());
    }

    [Fact]
    public void A_cleared_picture_moves_for_a_while_then_rests_until_it_is_shown_again()
    {
        PageScreens.BackFromPlay(game, key: 1000, done: 36);
        using var screen = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(screen);
        int presented = 0;
        // Replaces the usual frame with one that also draws, and counts the frames in which
        // something changed.
        game.RunFrame = (loop, seconds) =>
        {
            loop.Step(seconds);
            presented += loop.Draw(canvas, SKRect.Create(540, 960), onlyIfChanged: true) ? 1 : 0;
        };

        game.Wait(5);
        // Five seconds hold 300 frames at 60 a second, so nearly all of them must have been
        // redrawn.
        Assert.InRange(presented, 290, 300);

        // Like clockwork, it runs down, and then the page costs nothing to look at.
        game.Wait(15);
        // Restarts the count after 20 seconds, when the movement has run down.
        presented = 0;
        game.Wait(10);
        Assert.Equal(0, presented);

        game.Click(Page.modeChangeButton);
        game.Wait(1.8f);
        // Switching to the tiles and back shows the illustration anew, which must wind the
        // movement up again.
        game.Click(Page.modeChangeButton);
        game.Wait(1.2f);
        presented = 0;
        game.Wait(5);
        Assert.InRange(presented, 290, 300);
    }

    [Fact]
    public void A_picture_just_cleared_turns_into_its_illustration_and_unlocks_the_story()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        // The first key stands for the last piece, the second for the whole picture.
        ReopenAfter("2000_35", "2000");

        game.Wait(1);
        // After one second the piece is in place, but the illustration, story and mode button are
        // still held back.
        Assert.True(game.Tile(35).clearImage.IsVisible() && Page.story.moreButtonLock.IsVisible());
        Assert.False(Page.modeChangeButton.IsWithinReach());
        Assert.DoesNotContain(Sounds.BigMapClearEffect, game.Sounds);

        game.Wait(2);
        Assert.Contains(Sounds.BigMapClearEffect, game.Sounds);
        Assert.False(game.Tile(35).clearImage.IsVisible());
        Assert.True(game.Shows("2. The Bramble Market") && game.Shows(Texts.Current.view_more));
        Assert.True(Page.modeChangeButton.IsWithinReach());
    }

    [Fact]
    public void Closing_during_the_clear_animation_leaves_no_barrier_or_flash_behind()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        ReopenAfter("2000");
        // Stops in the middle of the clear effects, so that closing has to clean them up.
        game.Wait(1.4f);

        game.PressKey(Key.Back);
        game.Wait(0.5f);
        game.OpenPicturePage();

        Assert.False(Page.flash.clearEffect1.Node.IsActive || Page.flash.clearEffect2.Node.IsActive);
        Assert.True(Page.modeChangeButton.IsWithinReach() && game.Shows(Texts.Current.view_more));
    }

    [Fact]
    public void Paging_wipes_to_the_neighbour_and_ignores_arrows_meanwhile()
    {
        PageScreens.BackFromPlay(game, key: 3000, done: 9);
        Assert.False(Page.nextButton.IsWithinReach());

        game.Click(Page.prevButton);
        game.Wait(1);
        // Comes during the wipe. Were it obeyed, the page would end on episode 0 instead of 1.
        game.Click(Page.prevButton);
        game.Wait(3.2f);
        Assert.Equal(1, GameManager.curEpisodeNum);
        Assert.True(game.Shows("2. The Bramble Market"));

        game.Click(Page.prevButton);
        // The wipe now heads for the first picture, which has none before it.
        Assert.False(Page.prevButton.IsVisible());
    }

    [Fact]
    public void A_tile_tapped_during_the_wipe_is_played_under_its_own_episode()
    {
        PageScreens.BackFromPlay(game, key: 3000, done: 9);
        game.Click(Page.prevButton);

        game.Tap(game.Tile(9));

        // The tile belongs to picture 3000, still in view, so the current episode must be 2 again
        // although the wipe had set off for 1.
        Assert.Equal(("3000_9", 2), (Handed, GameManager.curEpisodeNum));
    }

    [Fact]
    public void A_closing_page_opens_no_reader()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        game.Wait(1);
        // Found while the page is open, so that it can still be tapped as the page closes.
        var more = game.VisibleLabels().Single(label => label.Text == Texts.Current.view_more);

        game.PressKey(Key.Back);
        game.Tap(more);
        game.Wait(1);

        Assert.Empty(SceneManager.FindAll<Popup>());
    }

    [Fact]
    public void The_reader_opens_on_the_picture_in_view_and_gives_the_page_back()
    {
        PageScreens.BackFromPlay(game, key: 3000, done: 9);
        // Kept because the page is inactive while the reader is open, and the same instance must
        // come back afterwards.
        var page = Page;
        game.Click(page.prevButton);
        game.Wait(4.1f);

        // The wipe is on its way to a picture whose story is still locked.
        game.Click(page.nextButton);
        game.Click(Texts.Current.view_more);
        game.Wait(0.5f);
        // Story 1 belongs to picture 2000, which was in view when the wipe began.
        Assert.Equal(Texts.Current.GetStory(1), game.Find<StoryView>().innerText.Text);
        Assert.False(page.Node.IsActive);

        game.PressKey(Key.Back);
        game.Wait(0.5f);
        // The interrupted wipe has reached its goal, picture 3000, by the time the page returns.
        Assert.True(game.Shows("3.Heron Ferry") && game.Tile(35).IsWithinReach());
        Assert.Same(page, UINavigation.Instance!.Peek());
    }

    [Fact]
    public void A_reader_closed_as_it_opens_leaves_the_page_showing()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        game.Click(Texts.Current.view_more);

        // Pressed with no wait, before the reader has finished opening and taken the page's place.
        game.PressKey(Key.Back);
        game.Wait(1);

        Assert.Equal([Page], SceneManager.FindAll<Popup>());
    }

    [Fact]
    public void Taps_beside_a_closing_reader_do_not_bring_back_a_page_that_has_closed()
    {
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        game.Click(Texts.Current.view_more);
        game.Wait(0.5f);

        game.PressKey(Key.Back);
        // The first press closes the reader and the second the page beneath it, while the reader
        // may still be fading.
        game.PressKey(Key.Back);
        for (int i = 0; i < 4; i++)
        {
            game.Wait(0.1f);
            // Tapped at the very edge, beside the reader, at several moments of its closing.
            game.Tap(new Vector2(540, 10));
        }

        game.Wait(1);
        Assert.Empty(SceneManager.FindAll<Popup>());
    }

    [Fact]
    public void Closing_after_the_last_picture_of_an_episode_pages_the_map_on()
    {
        foreach (int key in ImageKeys.Of(1))
            game.Solve(key);
        PageScreens.BackFromPlay(game, key: 2000, done: 36);
        Assert.Equal(1, GameManager.curEpisodeNum);

        // No paging happens while the page is open. Closing it is what moves the map from episode
        // 1 to 2.
        game.ClosePage();

        Assert.Equal(2, GameManager.curEpisodeNum);
    }

    private IEnumerable<int> TilesWithinReach() => Enumerable.Range(0, 36).Where(i => game.Tile(i).IsWithinReach());

    /// <summary>Opens the page anew with something to celebrate, so that its effects start now.</summary>
    private void ReopenAfter(params string[] cleared)
    {
        game.ClosePage();
        // Filled while the page is closed, because Show takes up the list and starts the effects.
        GameManager.clearKeyList.AddRange(cleared);
        MainBigSelect.Instance!.Show();
    }
}
