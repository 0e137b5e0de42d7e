using Quendale.Game.Play.Hud;

namespace Quendale.Game.Play.Pad;

public enum KeyDirection { None, Left, Right, Up, Down }

/// <summary>
/// The pad's two clusters of buttons, which take the tool button's place in pad mode. The arrow keys press its
/// directions. The auto-play button keeps to the side of the tools, clear of the directions.
/// </summary>
public sealed class ControlPad : Component
{
    private const float SlideTime = 0.5f;
    private const float StickTop = 110;
    private const float SelectTop = 90;

    /// <summary>Where the auto-play button stands, unless the directions are on the right.</summary>
    private const float AutoPlayX = 266.5f;

    private KeyDirection keyDirection;
    private float buttonPosY;
    private float joyStickScale = 1;

    public required Node joyStickStickRT { get; init; }

    public required Node joyStickSelectRT { get; init; }

    public required Node fillAndCheckRT { get; init; }

    public required Node autoPlayRT { get; init; }

    /// <summary>The auto-play button's name tag, which leans from the button toward the middle of the screen.</summary>
    public required Node autoPlayTag { get; init; }

    public required (Key Key, PadController Button)[] arrows { get; init; }

    public required Button groupSelectButton { get; init; }

    /// <summary>Shows while group select is on.</summary>
    public required Animator groupSelectAnimator { get; init; }

    public required Round round { get; init; }

    /// <summary>The menu, which closes when the pad is used.</summary>
    public required OptionFan fan { get; init; }

    /// <summary>The board's cursor, from when the board is built.</summary>
    public PadCursor? cursor { get; set; }

    private static float OffScreenY => -Screen.Height / 2f - 200;

    private bool IsLive => round.TakesInput && Prefs.ControlPad.IsOn;

    private bool bGroupSelectMode => groupSelectAnimator.Node.ActiveSelf;

    /// <summary>Lays out the row under the board, with the pad or with the tool button, and the auto-play button.</summary>
    public void Place(float rowY, float scale, float autoPlayY)
    {
        (buttonPosY, joyStickScale) = (rowY, scale);
        bool on = Prefs.ControlPad.IsOn;
        TakeSides();
        joyStickStickRT.Scaled(scale).At(0, on ? RowY(105) : OffScreenY).SetActive(on);
        joyStickSelectRT.Scaled(scale).At(0, on ? RowY(SelectTop) : OffScreenY).SetActive(on);
        fillAndCheckRT.At(0, on ? OffScreenY : rowY).SetActive(!on);
        autoPlayRT.At(AutoPlaySide(on), autoPlayY);
        LeanAutoPlayTag(on);
    }

    public void SetControlPad(bool value)
    {
        KillSlides();
        if (value)
            TakeSides();
        else
            EndGroupSelect();

        Slide(joyStickStickRT, value, RowY(StickTop));
        Slide(joyStickSelectRT, value, RowY(SelectTop));
        Slide(fillAndCheckRT, !value, buttonPosY);
        autoPlayRT.MoveXTo(AutoPlaySide(value), SlideTime);
        LeanAutoPlayTag(value);
    }

    /// <summary>Slides the clusters out, and back in on the sides that the options say.</summary>
    public void SetControlPadPosition()
    {
        KillSlides();
        joyStickStickRT.MoveYTo(OffScreenY, SlideTime);
        joyStickSelectRT.MoveYTo(OffScreenY, SlideTime).OnComplete(() => SetControlPad(Prefs.ControlPad.IsOn));
    }

    /// <summary>A second direction, held with the first, is ignored.</summary>
    public void SetKeyDirection(KeyDirection key)
    {
        fan.Close();
        if (keyDirection == KeyDirection.None)
            keyDirection = key;
    }

    public void ReleaseKeyDirection(KeyDirection key)
    {
        fan.Close();
        if (key != keyDirection)
            return;

        // The next direction may be pressed within this frame, and must step at once.
        keyDirection = KeyDirection.None;
        if (IsLive)
            cursor!.ControlPadEvent(keyDirection, bGroupSelectMode);
    }

    public void PressTool(bool bFill)
    {
        if (!IsLive)
            return;

        Sounds.Play(Sounds.Select);
        cursor!.Apply(bFill, isPadTouch: false);
        (round.PadTouchClick, round.PadTileFillMode) = (true, bFill);
        ToggleEventOnControlPadMode();
    }

    public void ReleaseTool() => round.PadTouchClick = false;

    public void GroupSelectButtonEvent()
    {
        if (!IsLive)
            return;

        Sounds.Click();
        fan.Close();
        if (bGroupSelectMode)
            EndGroupSelect();
        else
            groupSelectAnimator.Show();
    }

    protected override void OnUpdate()
    {
        foreach (var (key, button) in arrows)
        {
            if (Input.WasReleased(key))
                button.Release();
        }

        if (!IsLive || UINavigation.Instance?.Peek() is not null)
            return;

        foreach (var (key, button) in arrows)
        {
            if (Input.WasPressed(key))
                button.Press();
        }

        cursor!.ControlPadEvent(keyDirection, bGroupSelectMode);
    }

    private static void Slide(Node node, bool shown, float y)
    {
        if (shown)
            node.Show();
        node.MoveYTo(shown ? y : OffScreenY, SlideTime).OnKill(shown ? null : node.Hide);
    }

    private float RowY(float top) => buttonPosY + top * joyStickScale;

    /// <summary>On a short screen the directions on the right would reach up under the auto-play button.</summary>
    private static float AutoPlaySide(bool padShown) => padShown && Prefs.ControlPadPos.IsOn ? -AutoPlayX : AutoPlayX;

    private void ToggleEventOnControlPadMode()
    {
        fan.Close();
        if (bGroupSelectMode)
            EndGroupSelect();
    }

    private void EndGroupSelect()
    {
        groupSelectAnimator.Rebind();
        groupSelectAnimator.Hide();
        cursor!.OffGroupSelect();
    }

    private void LeanAutoPlayTag(bool padShown)
    {
        var at = autoPlayTag.AnchoredPosition;
        autoPlayTag.AnchoredPosition = at with { X = MathF.Abs(at.X) * -MathF.Sign(AutoPlaySide(padShown)) };
    }

    private void TakeSides()
    {
        float stickX = Prefs.ControlPadPos.IsOn ? 0.75f : 0.25f;
        joyStickStickRT.Anchored(new Vector2(stickX, 0.5f));
        joyStickSelectRT.Anchored(new Vector2(1 - stickX, 0.5f));
    }

    private void KillSlides()
    {
        joyStickStickRT.KillTweens();
        joyStickSelectRT.KillTweens();
        fillAndCheckRT.KillTweens();
        autoPlayRT.KillTweens();
    }
}
