using Quendale.Game.Board;
using Quendale.Game.Board.Clear;
using Quendale.Game.Play.Pad;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Runs one puzzle, from building its board to its clear or its failure.</summary>
public sealed class Ingame : Component
{
    public const int FullLife = 5;

    private ImageInfoData? imageInfoData;
    private BoardInput? input;
    private AutoPlayer? autoPlayer;
    private PlayData? playData;

    public required IngameUI ingameUI { get; init; }

    public required BoardCameras cameras { get; init; }

    public required IngameClear clear { get; init; }

    public required IngameFail fail { get; init; }

    public required IngameAutoPlay autoPlay { get; init; }

    public required Node auroraTr { get; init; }

    /// <summary>Lives, the tool and the pad's flags, which the heads-up display follows.</summary>
    public required Round round { get; init; }

    /// <summary>The board, which exists from the scene's third frame.</summary>
    public BoardView View { get; private set; } = null!;

    public StrokeRules Rules { get; private set; } = null!;

    public PadCursor Cursor { get; private set; } = null!;

    /// <summary>False once the puzzle is cleared or failed.</summary>
    public bool bPlaying
    {
        get => round.Playing;
        private set => round.Playing = value;
    }

    public bool BAutoPlay
    {
        get => round.AutoPlaying;
        set => autoPlayer?.bAutoPlay = value;
    }

    /// <summary>Whether the board is there, and is the player's to mark.</summary>
    public bool TakesInput => round.TakesInput;

    /// <summary>The tool: fill, or else cross.</summary>
    public bool bFill { get => round.Fill; set => round.Fill = value; }

    /// <summary>Whether one of the pad's tools is held. It marks each cell that the cursor steps onto.</summary>
    public bool padTouchClick { get => round.PadTouchClick; set => round.PadTouchClick = value; }

    /// <summary>The tool that is held on the pad: fill, or else cross.</summary>
    public bool padTileFillMode { get => round.PadTileFillMode; set => round.PadTileFillMode = value; }

    public int life { get => round.Life; set => round.Life = value; }

    public int Level => imageInfoData?.Band(GameManager.gridIndex) ?? 0;

    public void ChangeColorMode()
    {
        foreach (var cell in View.Puzzle.Picture.Cells().Where(cell => View.Puzzle[cell] == CellState.Filled))
            View.Tiles[cell].Mark.Color = View.Tiles.FillColor(cell);
    }

    public void ChangeLifeMode() => Rules.ChangeLifeMode();

    public void CheckBoardAll(bool isAutoplay) => Rules.CheckBoardAll(isAutoplay);

    public void ChangeControlPadMode(bool value)
    {
        if (!value)
        {
            input!.ReleaseTouch();
            return;
        }

        input!.ResetView();
        Cursor.Appear();
    }

    public void AutoPlay()
    {
        if (!Prefs.ControlPad.IsOn)
            input!.ReleaseTouch();
        input!.ResetView();
        autoPlayer!.Start();
    }

    /// <summary>Saves the board, and clears it if it is solved.</summary>
    public void LocalSaveAndJudgement()
    {
        if (!bPlaying)
            return;

        playData!.Save();
        if (View.Judge.IsCorrectAnswer() && life > 0)
            Clear();
    }

    /// <summary>Saves what no fill stroke has saved yet, such as the latest crosses.</summary>
    public void SaveChanges()
    {
        if (bPlaying && playData is { HasChanges: true })
            playData.Save();
    }

    /// <summary>Forgets the board for a restart. Play ends, so that nothing saves it again.</summary>
    public void DeleteLocalData()
    {
        bPlaying = false;
        PlayDataKeys.DeleteDivision(imageInfoData!, GameManager.gridIndex);
    }

    public void Fail()
    {
        if (!bPlaying)
            return;

        playData!.Keys.AnswerAmount.Delete();
        bPlaying = false;
        After(1, fail.Open);
    }

    protected override void OnCreate() => auroraTr.At(0, -Screen.Height / 200f);

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnUpdate()
    {
        if (TakesInput)
            input!.TouchProc();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveChanges();
    }

    protected override void OnQuit() => SaveChanges();

    private IEnumerator<Wait> SetUp()
    {
        (GameManager.imageKey, GameManager.New_ImageKey) = (GameManager.New_ImageKey, -1);
        var record = AllImageInfoData.TryGetImageInfoData(GameManager.imageKey);
        if (record is null || GameManager.gridIndex < 0 || GameManager.gridIndex >= record.DivisionCount)
        {
            Log.Error($"The catalogue has no division {GameManager.gridIndex} of picture {GameManager.imageKey}.");
            bPlaying = false;
            yield return Wait.Until(() => !GameManager.bTransitioning);
            SceneChange.To(SceneNames.Main);
            yield break;
        }

        imageInfoData = record;
        round.Level = Level;
        yield return Wait.Frame;
        yield return Wait.Frame;

        BuildBoard(record.NewPuzzle(GameManager.gridIndex));
        playData = new PlayData(
            View, Rules, round, PlayDataKeys.For(record, GameManager.gridIndex), Fail, LocalSaveAndJudgement);
        playData.LoadPlayData();
        ChangeControlPadMode(bPlaying && Prefs.ControlPad.IsOn);
    }

    private void BuildBoard(Puzzle puzzle)
    {
        View = new BoardView(puzzle, new BoardStyle());

        // The board is drawn from a picture of it while nothing on it moves.
        View.Node.AddComponent(new Group { Caches = true });
        SceneManager.Active.Add(View);
        SetTextures(puzzle.Picture);
        SetBoardTransform();
        View.Viewport.Masked.Add(new GuideNumbers(View.Viewport));

        Rules = new StrokeRules(View, round, Fail, LocalSaveAndJudgement);
        var gesture = new StrokeGesture(
            View, ingameUI.penCancel, segment => Rules.PointerUpOnBoard(segment, bFill, isPadTouch: false));
        Cursor = new PadCursor(View, Rules, round, () => TakesInput, gesture.Tracker);
        input = new BoardInput(View, round, gesture, ingameUI, ingameUI.fan);
        round.BoardReady = true;
        ingameUI.pad.cursor = Cursor;
        autoPlayer = new AutoPlayer(
            View, Rules, round, autoPlay, ingameUI.FadeControlsTo, LocalSaveAndJudgement, StartRoutine);
        (round.FillCount, ingameUI.TotalCount) = (0, puzzle.totalCheck);
    }

    private void SetTextures(Picture answerTexture2D)
    {
        var fakeAnswerTexture2D = answerTexture2D.Disguised(Random.Shared);
        View.Tiles.FillColor = cell => Prefs.ColorMode.IsOn ? fakeAnswerTexture2D[cell].ToColor() : View.Style.monoChromeColor;
    }

    /// <summary>Puts the board and its mask where the interface has made room for them.</summary>
    private void SetBoardTransform()
    {
        var (camera, boardT) = (Camera.Of(View), View.Node);
        boardT.WorldPosition = camera.ScreenToWorldPoint(ingameUI.BoardLocationOnScreen);
        Log.Info($"######## pos:{boardT.WorldPosition}");

        var size = ingameUI.boardMaskRT.Size / Camera.CanvasUnits;
        var middle = camera.ScreenToWorldPoint(ingameUI.BoardMaskLocationOnScreen);
        View.Viewport.boardMask.Sized(size).WorldPosition = middle + new Vector2(0, size.Y / 2);
    }

    private void Clear()
    {
        bPlaying = false;
        input!.ReleaseTouch();
        ClearRecord.Write(imageInfoData!, GameManager.gridIndex);
        Node.AddComponent(new ClearSequence { view = View, cameras = cameras, hud = ingameUI.canvasGroup, clear = clear }).Play();
    }
}
