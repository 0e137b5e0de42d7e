/*
 * Covers the popup of a stage picture and the map button that opens it: counts, division states,
 * the celebration of a new clear and what closing leads to. PageScreens.BackFromPlay enters the
 * map as after a puzzle, with the popup of the given picture open. Saved progress and
 * GameManager.clearKeyList have to be set before that call, because the celebration starts from
 * them.
 */
using Quendale.Game.Map.Stages;
using Quendale.Harness.Screens;

namespace Quendale.Game.Tests.Map;

public sealed class StagePopupTests : IDisposable
{
    private readonly GameDriver game = new();

    private MainNormalSelect Popup => game.Find<MainNormalSelect>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stage_button_shows_the_count_and_the_gift_until_its_picture_is_cleared()
    {
        game.Solve(1002, divisions: 3);
        PageScreens.BackFromPlay(game, key: 1001, done: 4);
        game.ClosePage();

        // A cleared picture shows its name in place of the count, and its gift disappears.
        Assert.Equal(["Fox"], TextsOn(game.StageButton(1001)));
        Assert.Equal(["3", "/", "4"], TextsOn(game.StageButton(1002)));
        Assert.Equal((false, true), (game.StageButton(1001).gift.IsVisible(), game.StageButton(1002).gift.IsVisible()));
    }

    [Fact]
    public void The_popup_shows_pieces_progress_and_stars_and_plays_any_division()
    {
        game.Solve(2002, divisions: 2);
        // Divisions 0 and 1 are solved, so index 2 is the one in progress, and 0.4 of its pieces
        // are placed.
        PlayDataKeys.Normal(2002, 2).AnswerAmount.Value = 0.4f;
        PageScreens.BackFromPlay(game, key: 2001, done: 0);

        game.OpenStage(2002);
        var divisions = Popup.buttons;
        // These three checks together put each division in exactly one state: 0 and 1 cleared, 2
        // being played, 3 ready to play.
        Assert.Equal([true, true, false, false], divisions.Select(division => division.clearImage.IsVisible()));
        Assert.Equal([false, false, true, false], divisions.Select(division => division.playing.IsVisible()));
        Assert.Equal([false, false, false, true], divisions.Select(division => division.readytoplay.IsVisible()));
        Assert.Equal(0.4f, divisions[2].gauge.FillAmount);
        Assert.Equal(
            AllImageInfoData.FirstRecord(2002)!.Stars(3), divisions[3].levelStars.Node.Children.Count(star => star.IsVisible()));
        Assert.Equal(["2", "/", "4"], TextsOn(Popup));

        game.OpenStageDivision(2002, 3);
        // Division 3 opens although 2 is unfinished, so the order of play is free.
        Assert.Equal((SceneNames.Ingame, 3), (game.Scene, GameManager.gridIndex));
    }

    [Fact]
    public void A_picture_just_cleared_is_celebrated_once()
    {
        // The list mixes a division key, the key of the whole picture and a key of another
        // picture; all three must be gone after the celebration.
        GameManager.clearKeyList.AddRange(["1001_3", "1001", "1000_14"]);
        PageScreens.BackFromPlay(game, key: 1001, done: 4);
        Assert.Equal(["4", "/", "4"], TextsOn(Popup));
        // The division buttons are blocked while the celebration runs, and the name replaces the
        // count only at its end.
        Assert.False(Popup.buttons[0].IsWithinReach());

        game.Wait(2.5f);
        Assert.Equal(["Fox"], TextsOn(Popup));
        Assert.True(Popup.clearFrame.IsVisible() && Popup.buttons[0].IsWithinReach());
        Assert.Empty(GameManager.clearKeyList);

        game.ClosePage();
        // Opening the popup again must add no sound, so the log below still holds each of the two
        // just once.
        game.OpenStage(1001);
        game.Wait(2.5f);
        Assert.Equal(
            [Sounds.StarRating, Sounds.NormalMapClear],
            game.Sounds.Where(key => key is Sounds.StarRating or Sounds.NormalMapClear));
    }

    [Fact]
    public void A_celebration_cut_short_does_not_spill_onto_the_next_picture()
    {
        GameManager.clearKeyList.AddRange(["1001_3", "1001"]);
        PageScreens.BackFromPlay(game, key: 1001, done: 4);
        game.PressKey(Key.Back);
        game.Wait(0.35f);

        game.OpenStage(1002);
        Assert.True(Popup.buttons[0].IsWithinReach());

        // Waits as long as a full celebration takes, so that a step left over from picture 1001
        // would have time to show on 1002.
        game.Wait(2.5f);
        Assert.Equal(["0", "/", "4"], TextsOn(Popup));
        Assert.True(Popup.line.IsVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_after_an_episode_clear_pages_on_unless_a_reward_waits(bool reward)
    {
        foreach (int key in ImageKeys.Of(0))
            game.Solve(key);
        if (reward)
            Prefs.Reward.Value = 3;
        PageScreens.BackFromPlay(game, key: 1001, done: 4);

        // A point near the corner of the screen lies outside the popup, and a tap there closes it.
        game.Tap(new Vector2(20, 20));
        game.Wait(3);

        // With a reward waiting, the map stays on episode 0 and the box drops; otherwise it moves
        // on to episode 1.
        Assert.Equal(reward ? 0 : 1, GameManager.curEpisodeNum);
        Assert.Equal(reward, game.Sounds.Contains(Sounds.RewardDropBox));
    }

    /// <summary>
    /// Keeps only the visible labels below the item's node, in the order VisibleLabels gives them,
    /// which the expected lists rely on.
    /// </summary>
    private IEnumerable<string> TextsOn(ISceneObject item) =>
        game.VisibleLabels().Where(label => item.Node.Tree().Contains(label.Node)).Select(label => label.Text);
}
