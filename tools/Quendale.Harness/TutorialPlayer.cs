using Quendale.Game.Tutorial;
using Quendale.Puzzles;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Harness;

/// <summary>Plays the tutorial with the pointer, as a player who does what each step asks.</summary>
public static class TutorialPlayer
{
    extension(GameDriver game)
    {
        /// <summary>Takes a short cut to the lesson or to a practice picture.</summary>
        public void JumpToTutorial(int imageKey = ImageKeys.Tutorial)
        {
            GameManager.HTP_ImageKey = imageKey;
            game.JumpTo(SceneNames.HowToPlay, from: SceneNames.Main);
        }

        /// <summary>Waits until the lesson has set up its step and asks for the board or the tool button.</summary>
        public void WaitForPrompt()
        {
            var script = game.Find<HowToPlay>();
            game.WaitUntil(() => !script.board.TakesHits || script.fillAndCheckButton.Interactable);
        }

        /// <summary>Plays the lesson on, to a step's first prompt or by default through its last stroke.</summary>
        public void PlayLesson(HTP_Step until = HTP_Step.None)
        {
            var script = game.Find<HowToPlay>();
            for (int turn = 0; turn < 20; turn++)
            {
                game.WaitForPrompt();
                if (script.stepKind == until)
                    return;

                bool isLast = script.stepKind == HTP_Step.Step8 && !script.board.TakesHits;
                game.AnswerPrompt(script);
                if (isLast)
                    return;
            }

            throw new InvalidOperationException($"The lesson is stuck in {script.stepKind}.");
        }

        private void AnswerPrompt(HowToPlay script)
        {
            if (script.fillAndCheckButton.Interactable)
            {
                game.Tap(script.fillAndCheckButton);
                return;
            }

            foreach (var (from, to) in StrokesAskedBy(script))
                game.Stroke(from, to);
        }
    }

    /// <summary>The strokes of the lesson's current step that have yet to be made.</summary>
    public static IEnumerable<(Cell From, Cell To)> StrokesAskedBy(HowToPlay script)
    {
        (int Row, int From, int To)[] strokes = script.stepKind switch
        {
            HTP_Step.Step2 => [(4, 0, 4)],
            HTP_Step.Step3 => [(3, 1, 2)],
            HTP_Step.Step4 => [(2, 0, 1), (2, 3, 4)],
            HTP_Step.Step5 => [(1, 0, 1), (1, 3, 4)],
            HTP_Step.Step6 => [(0, 2, 2)],
            HTP_Step.Step7 => [(0, 0, 0), (0, 4, 4)],
            _ => [(0, 1, 1), (0, 3, 3)],
        };
        foreach (var (row, from, to) in strokes)
        {
            if (Enumerable.Range(from, to - from + 1).Any(x => script.ingame.checker[x][row] == CellState.Empty))
                yield return (new(from, row), new(to, row));
        }
    }
}
