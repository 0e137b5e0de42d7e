using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Solves the rest of the board before the player's eyes, one deduction at a time.</summary>
public sealed class AutoPlayer(Ingame ingame)
{
    private const float FadeTime = 0.25f;

    private readonly BoardView view = ingame.View;
    private readonly Puzzle puzzle = ingame.View.Puzzle;
    private Routine? routine;

    /// <summary>While it is set, the selection and the controls are faded away. Clearing it ends the run.</summary>
    public bool bAutoPlay
    {
        get => ingame.round.AutoPlaying;
        set
        {
            ingame.round.AutoPlaying = value;
            view.Selection.FadeTo(value ? 0 : 1, FadeTime);
            ingame.ingameUI.FadeControlsTo(value ? 0 : 1, FadeTime);
            if (!value)
                routine?.Stop();
        }
    }

    public void Start()
    {
        view.Tiles.CompleteEffect();
        if (bAutoPlay || !ingame.bPlaying)
            return;

        foreach (var cell in puzzle.CorrectMistakes())
        {
            if (puzzle[cell] == CellState.Crossed)
                view.Tiles.FillEffect(false, cell, action: () => view.Tiles.CheckEffect(true, false, cell));
            else
                view.Tiles.CheckEffect(false, false, cell);
        }

        ingame.CheckBoardAll(true);
        bAutoPlay = true;
        ingame.autoPlay.Init();
        ShowProgress();
        routine = ingame.StartRoutine(Play(puzzle.SolveNonogram()));
    }

    private IEnumerator<Wait> Play(List<SolveStep> solveStepList)
    {
        yield return Wait.Seconds(FadeTime);
        foreach (var step in solveStepList)
        {
            yield return Wait.Seconds(step.interval);
            Sounds.Play(Sounds.Select);
            Apply(step);
            ingame.round.FillCount = puzzle.fillCount;
            ShowProgress();
        }

        ingame.LocalSaveAndJudgement();
        ingame.autoPlay.Stop();
    }

    private void Apply(SolveStep step)
    {
        var segment = step.Segment;
        foreach (int position in segment.Positions())
            puzzle[segment.Line[position]] = step.bFill ? CellState.Filled : CellState.Crossed;
        if (step.bFill)
            ingame.Rules.CheckAnswer(segment, isAutoplay: true);

        foreach (int position in segment.Positions())
        {
            var cell = segment.Line[position];
            float delay = BoardTiles.effectInterval * (position - step.start);
            if (step.bFill)
                view.Tiles.FillEffect(true, cell, delay, position == step.end ? Filled : null);
            else
                view.Tiles.CheckEffect(true, false, cell, delay);
        }

        void Filled() => ingame.Rules.CheckAnswerEffect(segment, isAutoplay: true);
    }

    private void ShowProgress() => ingame.autoPlay.Progress = (float)puzzle.fillCount / Math.Max(puzzle.totalCheck, 1);
}
