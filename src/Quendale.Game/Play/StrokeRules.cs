using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Applies strokes to the board and judges its lines, as the player's options say. Auto-play has every aid on.</summary>
public sealed class StrokeRules(Ingame ingame)
{
    private readonly BoardView view = ingame.View;
    private readonly Puzzle puzzle = ingame.View.Puzzle;

    /// <summary>
    /// Marks and judges at once. The flashes, the automatic crosses and the save follow the last cell's animation.
    /// </summary>
    /// <param name="isPadTouch">Whether each new mark ticks.</param>
    /// <returns>False when the stroke cost a life.</returns>
    public bool PointerUpOnBoard(Segment segment, bool bFill, bool isPadTouch)
    {
        var stroke = new Stroke(puzzle, segment);
        stroke.Apply(!bFill ? StrokeRule.Cross : Prefs.LifeMode.IsOn ? StrokeRule.FillUntilWrong : StrokeRule.Fill, change =>
        {
            if (isPadTouch && change.Kind is not (ChangeKind.Unfill or ChangeKind.Uncross))
                Sounds.Play(Sounds.Select);
            view.Tiles.Show(change, () =>
            {
                if (bFill && change.Position == stroke.end)
                    CheckAnswerEffect(stroke.Changed, isAutoplay: false);
            });
        });

        if (bFill && stroke.start != -1)
            CheckAnswer(stroke.Changed, isAutoplay: false);
        ingame.ingameUI.FillCount = puzzle.fillCount;
        if (stroke.WentWrong && --ingame.life < 1)
            ingame.Fail();
        return !stroke.WentWrong;
    }

    /// <summary>Once life mode is on, each wrong fill on the board becomes a cross and costs a life.</summary>
    public void ChangeLifeMode()
    {
        if (!Prefs.LifeMode.IsOn || !ingame.bPlaying)
            return;

        var wrong = puzzle.CrossWrongFills();
        foreach (var cell in wrong)
            view.Tiles.CheckEffect(true, true, cell);
        CheckLines(isAutoplay: false);
        ingame.life -= wrong.Count;
        ingame.ingameUI.FillCount = puzzle.fillCount;
        ingame.LocalSaveAndJudgement();
        if (ingame.life <= 0)
            ingame.Fail();
    }

    /// <summary>Judges a changed segment's line and the lines that cross it.</summary>
    public void CheckAnswer(Segment changed, bool isAutoplay)
    {
        foreach (var (line, _) in changed.TouchedLines())
            view.CheckLine(line, isAutoplay || Prefs.AutoCheck.IsOn);
    }

    /// <summary>Celebrates those of the same lines that are complete, then saves.</summary>
    public void CheckAnswerEffect(Segment changed, bool isAutoplay)
    {
        foreach (var (line, from) in changed.TouchedLines())
            view.CheckLineEffect(line, from, isAutoplay || Prefs.AutoFill.IsOn);
        ingame.LocalSaveAndJudgement();
    }

    public void CheckBoardAll(bool isAutoplay)
    {
        CheckLines(isAutoplay);
        foreach (var line in puzzle.Lines())
            view.CheckLineEffect(line, puzzle.Size - 1, isAutoplay || Prefs.AutoFill.IsOn);
    }

    private void CheckLines(bool isAutoplay)
    {
        foreach (var line in puzzle.Lines())
            view.CheckLine(line, isAutoplay || Prefs.AutoCheck.IsOn);
    }
}
