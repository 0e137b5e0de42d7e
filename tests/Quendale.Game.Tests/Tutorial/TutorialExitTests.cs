/*
 * Drives the tutorial through a GameDriver and checks its ways out: the end of the lesson into a
 * waiting puzzle, the last practice picture, and the skip button. Each test creates its own
 * driver, enters the tutorial, plays the lesson to its end or to a given step, and then waits for
 * the next scene. The outcome is read from static state, such as Prefs and GameManager, so it is
 * checked after that scene has arrived.
 */
using Quendale.Game.Board;
using Quendale.Game.Tutorial;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tests.Tutorial;

public sealed class TutorialExitTests
{
    [Fact]
    public void The_first_puzzle_leads_through_the_lesson_and_then_into_that_puzzle()
    {
        using var game = new GameDriver();
        game.JumpTo(SceneNames.Main);
        SceneChange.ToPuzzle(1001, division: 0);
        game.WaitForScene(SceneNames.HowToPlay);

        game.PlayLesson();
        game.WaitUntil(() => game.Shows("Number Six"));
        // The preference must still be absent while the solved picture's name shows. It is on only
        // once the next button has led into the puzzle.
        Assert.False(Prefs.HowToPlay.Exists);
        game.Click(Texts.Current.next);

        game.WaitForScene(SceneNames.Ingame);
        Assert.Equal(1001, GameManager.imageKey);
        Assert.True(Prefs.HowToPlay.IsOn);
    }

    [Fact]
    public void Practice_runs_through_five_pictures_whatever_the_options_and_saves_nothing()
    {
        using var game = new GameDriver { FrameTime = 0.05f };
        game.JumpToTutorial();
        Prefs.ControlPad.IsOn = Prefs.ColorMode.IsOn = true;
        // Taken before the lesson, so that the comparison at the end covers the lesson as well as
        // the five practice boards.
        string saved = Prefs.UserData.Value;
        game.PlayLesson();

        foreach (string name in (string[])["Teacup", "Heart", "Umbrella", "Tulip", "Music Notes"])
        {
            game.Click(Texts.Current.practice);
            game.WaitForScene(SceneNames.HowToPlay);
            Assert.True(game.Find<ToolButton>().ShowsFill);
            game.SolveBoard();
            game.WaitUntil(() => game.Shows(name) && game.Shows(Texts.Current.main));
        }

        Assert.Equal(saved, Prefs.UserData.Value);
        // The sixth click finds no picture left and leads to Main instead of back to HowToPlay.
        game.Click(Texts.Current.practice);
        game.WaitForScene(SceneNames.Main);
    }

    [Theory]
    [InlineData(HTP_Step.Step1, -1, SceneNames.Main)]
    [InlineData(HTP_Step.Step5, 1001, SceneNames.Ingame)]
    [InlineData(HTP_Step.None, -1, SceneNames.Main)]
    public void Skip_ends_the_tutorial_for_good_at_any_moment(HTP_Step step, int waitingPuzzle, string scene)
    {
        using var game = new GameDriver();
        // Decides where the skip leads: 1001 to Ingame, and -1 to Main.
        GameManager.New_ImageKey = waitingPuzzle;
        game.JumpToTutorial();
        game.PlayLesson(until: step);
        game.Wait(0.8f);

        game.Tap(game.Find<HTP_IngameUI>().skipButton);

        game.WaitForScene(scene);
        Assert.True(Prefs.HowToPlay.IsOn);
        Assert.Equal(1, SoundManager.Instance!.bgmVolume);
    }
}
