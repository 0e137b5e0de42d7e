using Quendale.Game.Tutorial;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Harness.Screens;

public sealed class TutorialScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        .. Enumerable.Range(1, 8).Select(step => Screen($"step{step}", ImageKeys.Tutorial, game => ShowStep(game, (HTP_Step)step))),
        Screen("practice", ImageKeys.LastPractice, game => game.Drag(game.TutorialCell(0, 7), game.TutorialCell(9, 7))),
        Cleared("clear-word", 2.4f),
        Cleared("clear-burst", 3.95f),
        Cleared("clear-colours", 5.7f),
        Cleared("clear-result", 8),
    ];

    private static GalleryScreen Screen(string name, int imageKey, Action<GameDriver> play) => new($"tutorial-{name}", game =>
    {
        game.FrameTime = 1 / 30f;
        game.JumpToTutorial(imageKey);
        play(game);
        game.Wait(0.1f);
    });

    private static GalleryScreen Cleared(string name, float seconds) => Screen(name, 2, game =>
    {
        game.SolvePractice();
        game.Wait(seconds);
    });

    private static void ShowStep(GameDriver game, HTP_Step step)
    {
        game.PlayLesson(until: step);
        if (step == HTP_Step.Step7)
        {
            game.Tap(game.Find<HowToPlay>().fillAndCheckButton);
            game.WaitForPrompt();
        }

        game.Wait(0.3f);
    }
}
