using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Solves the rest of the board before the player's eyes, one deduction at a time.</summary>
/// <param name="cover">What covers the controls while it plays: its progress and the button that stops it.</param>
/// <param name="fadeControls">Fades the buttons of the heads-up display to an alpha over a time.</param>
/// <param name="saveAndJudge">Saves the board, and clears it if it is solved.</param>
/// <param name="startRoutine">Runs the steps as a routine of play, which ends with the scene.</param>
public sealed class AutoPlayer(
    BoardView view,
    StrokeRules rules,
    Round round,
    IngameAutoPlay cover,
    Action<float, float> fadeControls,
    Action saveAndJudge,
    Func<IEnumerator<Wait>, Routine> startRoutine)
{
    private const float FadeTime = 0.25f;

    private readonly Puzzle puzzle = view.Puzzle;
    private Routine? routine;

    /// <summary>While it is set, the selection and the controls are faded away. Clearing it ends the run.</summary>
    public bool bAutoPlay
    {
        get => round.AutoPlaying;
        set
        {
            round.AutoPlaying = value;
            view.Selection.FadeTo(value ? 0 : 1, FadeTime);
            fadeControls(value ? 0 : 1, FadeTime);
            if (!value)
                routine?.Stop();
        }
    }

    public void Start()
    {
        view.Tiles.CompleteEffect();
        if (bAutoPlay || !round.Playing)
            return;

        foreach (var cell in puzzle.CorrectMistakes())
        {
            if (puzzle[cell] == CellState.Crossed)
                view.Tiles.FillEffect(false, cell, action: () => view.Tiles.CheckEffect(true, false, cell));
            else
                view.Tiles.CheckEffect(false, false, cell);
        }

        rules.CheckBoardAll(true);
        bAutoPlay = true;
        cover.Init();
        ShowProgress();
        routine = startRoutine(Play(puzzle.SolveNonogram()));
    }

    private IEnumerator<Wait> Play(List<SolveStep> solveStepList)
    {
        yield return Wait.Seconds(FadeTime);
        foreach (var step in solveStepList)
        {
            yield return Wait.Seconds(step.interval);
            Sounds.Play(Sounds.Select);
            Apply(step);
            round.FillCount = puzzle.fillCount;
            ShowProgress();
        }

        saveAndJudge();
        cover.Stop();
    }

    private void Apply(SolveStep step)
    {
        var segment = step.Segment;
        foreach (int position in segment.Positions())
            puzzle[segment.Line[position]] = step.bFill ? CellState.Filled : CellState.Crossed;
        if (step.bFill)
            rules.CheckAnswer(segment, isAutoplay: true);

        foreach (int position in segment.Positions())
        {
            var cell = segment.Line[position];
            float delay = BoardTiles.effectInterval * (position - step.start);
            if (step.bFill)
                view.Tiles.FillEffect(true, cell, delay, position == step.end ? Filled : null);
            else
                view.Tiles.CheckEffect(true, false, cell, delay);
        }

        void Filled() => rules.CheckAnswerEffect(segment, isAutoplay: true);
    }

    private void ShowProgress() => cover.Progress = (float)puzzle.fillCount / Math.Max(puzzle.totalCheck, 1);
}
