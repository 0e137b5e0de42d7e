using Quendale.Game.Board;
using Quendale.Game.Play.Help;
using Quendale.Game.Play.Hud;
using Quendale.Game.Play.Pad;

namespace Quendale.Game.Play;

/// <summary>What frames the board: its title and counters, the menu, the tool, the pad and the auto-play button.</summary>
public sealed class IngameUI : Component, IHoldRing
{
    private const float BoardHalf = BoardViewport.Side / 2 * Camera.CanvasUnits;

    public required Group canvasGroup { get; init; }

    /// <summary>The buttons, which auto-play fades away.</summary>
    public required Group[] controls { get; init; }

    public required OptionFan fan { get; init; }

    public required StageTitle stageTitle { get; init; }

    public required Label fillCountText { get; init; }

    public required Label totalCountText { get; init; }

    public required LifeCounter lifeCount { get; init; }

    /// <summary>Where the board's centre is.</summary>
    public required Node boardLocationOnCanvasT { get; init; }

    /// <summary>What shows of a zoomed board. It hangs from the board's top edge.</summary>
    public required Node boardMaskRT { get; init; }

    public required Image zoomInDrag { get; init; }

    public required Button autoPlayButton { get; init; }

    public required ToolButton fillAndCheckButton { get; init; }

    public required ControlPad pad { get; init; }

    public required PenCancel penCancel { get; init; }

    public required Round round { get; init; }

    public required IngameTutorial ingameTutorial { get; init; }

    /// <summary>What covers the controls during auto-play, placed with them.</summary>
    public required IngameAutoPlay autoPlay { get; init; }

    /// <summary>The map button leaves for the map; this saves first what no stroke has saved.</summary>
    public event Action? Leaving;

    public event Action? AutoPlayRequested;

    /// <summary>The options button asks for the options popup, which is built after the display it changes.</summary>
    public event Action? OptionsRequested;

    public int FillCount { set => fillCountText.PopTo($"{value}"); }

    public int TotalCount { set => totalCountText.Text = $"{value}"; }

    public int Life { set => lifeCount.Show(value); }

    public Vector2 BoardLocationOnScreen => uiCamera.WorldToScreenPoint(boardLocationOnCanvasT.WorldPosition);

    /// <summary>The mask's middle.</summary>
    public Vector2 BoardMaskLocationOnScreen =>
        uiCamera.WorldToScreenPoint(boardMaskRT.WorldPosition - new Vector2(0, boardMaskRT.Size.Y / 2 / Camera.CanvasUnits));

    /// <summary>Puts the hold ring a little above a screen point.</summary>
    public Vector2 ZoomInDragPos
    {
        set => zoomInDrag.Node.WorldPosition = uiCamera.ScreenToWorldPoint(value + new Vector2(0, 120));
    }

    public float ZoomInDragFillAmount { set => zoomInDrag.FillAmount = value; }

    private Camera uiCamera => Camera.Of(this);

    private float BoardY => boardLocationOnCanvasT.LocalPosition.Y;

    private float Bottom => -Node.Size.Y / 2;

    public void SetActiveLifeCount(bool value) => lifeCount.SetActive(value);

    public void SetControlPad(bool value) => pad.SetControlPad(value);

    public void SetControlPadPosition() => pad.SetControlPadPosition();

    public void FadeControlsTo(float alpha, float duration)
    {
        foreach (var group in controls)
        {
            group.KillTweens();
            group.FadeTo(alpha, duration);
        }
    }

    public void ConfigButtonEvent()
    {
        if (!round.Playing)
            return;

        Sounds.Play(Sounds.Popup);
        OptionsRequested?.Invoke();
    }

    public void TipButtonEvent()
    {
        if (round.Playing)
            ingameTutorial.ShowIngameTutoSelectWindow();
    }

    public void HomeButtonEvent()
    {
        Sounds.Click();
        SceneChange.To(SceneNames.Main, () => Leaving?.Invoke());
    }

    public void FillAndCheckButtonEvent()
    {
        Sounds.Click();
        fan.Close();
        fillAndCheckButton.ShowsFill = round.Fill = !round.Fill;
    }

    public void AutoPlayButtonEvent()
    {
        Sounds.Click();
        fan.Close();
        if (round.TakesInput)
            AutoPlayRequested?.Invoke();
    }

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Back) || !round.TakesInput)
            return;

        if (UINavigation.Instance?.Peek() is { } popup)
            popup.Hide();
        else
            fan.OptionButtonEvent(sound: true);
    }

    private IEnumerator<Wait> SetUp()
    {
        yield return Wait.Frame;
        boardLocationOnCanvasT.At(IngameUILayout.BoardCentre(Node.Size.Y));
        boardMaskRT.Sized(483, BoardY + 241.5f - (Bottom + 180));
        yield return Wait.Frame;

        float boardBottom = BoardY - BoardHalf;
        float buttonPosY = (boardBottom + Bottom) / 2;
        stageTitle.Show(round.Level);
        SetActiveLifeCount(Prefs.LifeMode.IsOn);
        pad.Place(buttonPosY, scale: MathF.Min(1, (boardBottom - Bottom) / 250), autoPlayY: BoardY - 295);
        penCancel.At(0, BoardY - 320);
        autoPlay.panel.At(0, buttonPosY);

        // The board is built later in this frame, and a restored one that is solved or out of lives ends play at once.
        yield return Wait.Frame;
        if (!Prefs.TutorialSelect.Exists && round.Playing)
        {
            Prefs.TutorialSelect.IsOn = true;
            ingameTutorial.ShowIngameTutoSelectWindow();
        }
    }
}
