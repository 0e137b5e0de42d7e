using Quendale.Game.Board;
using Quendale.Game.Board.Clear;
using Quendale.Puzzles;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tutorial;

/// <summary>
/// The board of the lesson and of practice. It never zooms, saves or fails: a wrong fill only becomes a cross. Clues are always
/// dimmed and finished lines crossed out, whatever the options say.
/// </summary>
public sealed class HTP_Ingame : Component
{
    private const float RevealTime = 0.5f;

    private StrokeGesture gesture = null!;
    private bool bPlaying = true;

    public required BoardView view { get; init; }

    /// <summary>A root that carries the run-length badge over the lesson's guides.</summary>
    public required Node badgeLayer { get; init; }
    public required BoardCameras cameras { get; init; }
    /// <summary>The lesson's script, to which the board introduces itself.</summary>
    public required HowToPlay howToPlay { get; init => (field = value).ingame = this; }
    /// <summary>The heads-up display, to which the board introduces itself.</summary>
    public required HTP_IngameUI ingameUI { get; init => (field = value).ingame = this; }
    public required HTP_IngameClear clear { get; init; }

    /// <summary>The tool in hand: true fills, false crosses.</summary>
    public bool bFill { get; set; } = true;

    public CellState[][] checker => view.Puzzle.checker;

    private HTP_Step Step => howToPlay.stepKind;

    public void Fill(int x, int y) => Move(x, y, CellState.Filled, ChangeKind.Fill);

    public void Check(int x, int y) => Move(x, y, CellState.Crossed, ChangeKind.Cross);

    public void UnCheck(int x, int y) => Move(x, y, CellState.Empty, ChangeKind.Uncross);

    /// <summary>Empties a cell at once.</summary>
    public void Release(int x, int y) => view.Tiles.ShowAtOnce(new Cell(x, y), checker[x][y] = CellState.Empty);

    public void CheckBoardAll()
    {
        foreach (var line in view.Puzzle.Lines())
            CheckLine(line, view.Puzzle.Size - 1);
    }

    /// <summary>Reveals the top row first, then a row more with each step, and at last the column clues.</summary>
    public void SetMaskSize(HTP_Step step)
    {
        var (rows, columnClues) = (view.Viewport.boardMask, view.Tags.columnMask);
        if (step == HTP_Step.Step1)
        {
            rows.Sized(RowsDownTo(view.Puzzle.Size - 1));
            columnClues.Sized(columnClues.Size.X, 0);
        }
        else if (StepRules.NewRow(step) is >= 0 and var row)
        {
            rows.ResizeTo(RowsDownTo(row), RevealTime).Eased(Ease.Linear);
        }
        else if (step == HTP_Step.Step7)
        {
            columnClues.ResizeTo(columnClues.Size with { Y = view.Style.ColumnTagDepth }, RevealTime).Eased(Ease.Linear);
        }

        Vector2 RowsDownTo(int row) =>
            rows.Size with { Y = (view.Puzzle.Size - row) * view.Viewport.tileSize + 2 * BoardViewport.MaskMargin };
    }

    protected override void OnCreate() => gesture = new StrokeGesture(view, ingameUI.penCancelRT, PointerUpOnBoard);

    protected override void OnUpdate()
    {
        if (!bPlaying)
            return;

        bool isLesson = GameManager.HTP_ImageKey == ImageKeys.Tutorial;
        var location = isLesson ? howToPlay.BoardLocationOnScreen : ingameUI.BoardLocationOnScreen;
        view.Node.WorldPosition = badgeLayer.WorldPosition = Camera.Of(view).ScreenToWorldPoint(location);
        TouchProc();
    }

    private void TouchProc()
    {
        gesture.Floor = StepRules.Floor(Step);
        gesture.Tracker.ShowsColumnStrokes = StepRules.IsFreePlay(Step);
        if (StrokeGesture.Pointer is { } touch)
            gesture.Follow(touch);
        else if (Input.Touches.Count == 0 && gesture.Tracker.IsActive)
            gesture.Drop();
    }

    private void PointerUpOnBoard(Segment segment)
    {
        var rule = !bFill ? StrokeRule.Cross
            : Step == HTP_Step.Step6 && segment.Line.IsRow ? StrokeRule.FillPastWrong
            : StrokeRule.FillUntilWrong;
        var stroke = new Stroke(view.Puzzle, segment);
        int? firstKept = null;
        stroke.Apply(rule, change =>
        {
            if (StepRules.Refuses(Step, change.Cell))
            {
                view.Puzzle[change.Cell] = CellState.Empty;
                return;
            }

            // A refused cell's column is not judged: that would cross a corner which the next step asks the player for.
            int start = firstKept ??= change.Position;
            view.Tiles.Show(change, () =>
            {
                if (rule != StrokeRule.Cross && change.Position == stroke.end)
                    CheckAnswer(stroke.Changed with { Start = start });
            });
        });
    }

    private void Move(int x, int y, CellState state, ChangeKind kind)
    {
        checker[x][y] = state;
        view.Tiles.Show(new CellChange(kind, new Cell(x, y), Position: x, Distance: 0));
    }

    private void CheckAnswer(Segment changed)
    {
        foreach (var (line, flashFrom) in changed.TouchedLines())
            CheckLine(line, flashFrom);
        LocalSaveAndJudgement();
    }

    /// <summary>Clears a finished picture, but not before the lesson's last step. Nothing is saved.</summary>
    private void LocalSaveAndJudgement()
    {
        if (bPlaying && StepRules.IsFreePlay(Step) && view.Judge.IsCorrectAnswer())
            Clear();
    }

    private void CheckLine(Line line, int endIndex)
    {
        view.CheckLine(line, autoCheck: true);
        view.CheckLineEffect(line, endIndex, autoFill: Step != HTP_Step.Step6);
    }

    /// <summary>Records the picture as cleared, in memory only.</summary>
    private void Clear()
    {
        bPlaying = false;
        gesture.Drop();
        var progress = MainData.userData.mapDataDic[GameManager.HTP_ImageKey];
        progress.completeDivision[0] |= progress.completeDivision.Length == 1;
        progress.bClear |= progress.FirstOpenDivision < 0;
        Node.AddComponent(new ClearSequence
        {
            view = view,
            cameras = cameras,
            hud = ingameUI.canvasGroup,
            clear = clear,
            RevealsEmptyCells = false,
            RestAfterReveal = 0.5f,
        }).Play();
    }
}
