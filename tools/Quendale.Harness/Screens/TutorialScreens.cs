/*
 * Shows each of the lesson's eight steps, a practice picture in mid-play and the finished lesson.
 * Screen sets the frame time and jumps to the tutorial before it runs the given play. ShowStep
 * lets PlayLesson answer the earlier steps and stop at the wanted step's first prompt.
 */
using Quendale.Game.Tutorial;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Harness.Screens;

public sealed class TutorialScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Enumerable.Range(1, 8)
            .Select(step => Screen($"step{step}", ImageKeys.Tutorial, game => ShowStep(game, (HTP_Step)step))),
        Screen("practice", ImageKeys.LastPractice, game => game.Stroke(new(0, 7), new(9, 7))),
        Screen("clear", ImageKeys.Tutorial, game =>
        {
            game.PlayLesson();
            game.Wait(8);
        }),
    ];

    private static GalleryScreen Screen(string name, int imageKey, Action<GameDriver> play) => new($"tutorial-{name}", game =>
    {
        game.FrameTime = 1 / 30f;
        game.JumpToTutorial(imageKey);
        play(game);
        game.Wait(0.1f);
    });

    private static void ShowStep(GameDriver game, HTP_Step step)
    {
        game.PlayLesson(until: step);
        // The first prompt of this step is for the tool button. Tapping it and waiting again
        // brings the step to its second prompt, for the board.
        if (step == HTP_Step.Step7)
        {
            game.Tap(game.Find<HowToPlay>().fillAndCheckButton);
            game.WaitForPrompt();
        }

        // The step asks for a stroke over columns 0 to 4 of row 4. Sliding only to column 2 shows
        // it half made.
        if (step == HTP_Step.Step2)
        {
            game.Press(game.PointOf(new(0, 4)));
            game.Slide(game.PointOf(new(0, 4)), game.PointOf(new(2, 4)));
        }

        game.Wait(0.3f);
    }
}
