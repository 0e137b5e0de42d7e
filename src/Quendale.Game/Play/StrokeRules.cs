using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Applies strokes to the board and judges its lines, as the player's options say. Auto-play has every aid on.</summary>
/// <param name="fail">Ends play when the lives have run out.</param>
/// <param name="saveAndJudge">Saves the board, and clears it if it is solved.</param>
public sealed class StrokeRules(BoardView view, Round round, Action fail, Action saveAndJudge)
{
    private readonly Puzzle puzzle = view.Puzzle;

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
        round.FillCount = puzzle.fillCount;
        if (stroke.WentWrong && --round.Life < 1)
            fail();
        return !stroke.WentWrong;
    }

    /// <summary>Once life mode is on, each wrong fill on the board becomes a cross and costs a life.</summary>
    public void ChangeLifeMode()
    {
        if (!Prefs.LifeMode.IsOn || !round.Playing)
            return;

        var wrong = puzzle.CrossWrongFills();
        foreach (var cell in wrong)
            view.Tiles.CheckEffect(true, true, cell);
        for (int x = 0; x < puzzle.Size; x++)
            CheckCol(x, isAutoplay: false);
        for (int y = 0; y < puzzle.Size; y++)
            CheckRow(y, isAutoplay: false);

        round.Life -= wrong.Count;
        round.FillCount = puzzle.fillCount;
        saveAndJudge();
        if (round.Life <= 0)
            fail();
    }

    /// <summary>Judges a changed segment's line and the lines that cross it.</summary>
    public void CheckAnswer(Segment changed, bool isAutoplay)
    {
        foreach (var (line, _) in changed.TouchedLines())
            view.CheckLine(line, AutoChecks(isAutoplay));
    }

    /// <summary>Celebrates those of the same lines that are complete, then saves.</summary>
    public void CheckAnswerEffect(Segment changed, bool isAutoplay)
    {
        foreach (var (line, from) in changed.TouchedLines())
            view.CheckLineEffect(line, from, AutoFills(isAutoplay));
        saveAndJudge();
    }

    /// <summary>Judges and celebrates every line, without saving.</summary>
    public void CheckBoardAll(bool isAutoplay)
    {
        for (int i = 0; i < puzzle.Size; i++)
        {
            CheckRow(i, isAutoplay);
            CheckCol(i, isAutoplay);
        }

        for (int y = 0; y < puzzle.Size; y++)
            CheckRowEffect(y, puzzle.Size - 1, isAutoplay);
        for (int x = 0; x < puzzle.Size; x++)
            CheckColEffect(x, puzzle.Size - 1, isAutoplay);
    }

    private static bool AutoChecks(bool isAutoplay) => isAutoplay || Prefs.AutoCheck.IsOn;

    private static bool AutoFills(bool isAutoplay) => isAutoplay || Prefs.AutoFill.IsOn;

    private void CheckRow(int y, bool isAutoplay) => view.CheckLine(Line.Row(y), AutoChecks(isAutoplay));

    private void CheckCol(int x, bool isAutoplay) => view.CheckLine(Line.Column(x), AutoChecks(isAutoplay));

    private void CheckRowEffect(int y, int endIndex, bool isAutoplay) =>
        view.CheckLineEffect(Line.Row(y), endIndex, AutoFills(isAutoplay));

    private void CheckColEffect(int x, int endIndex, bool isAutoplay) =>
        view.CheckLineEffect(Line.Column(x), endIndex, AutoFills(isAutoplay));
}
