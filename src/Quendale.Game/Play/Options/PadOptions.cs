/*
 * Keeps the tray of pad options in step with the stored preferences. OnStart places the tray and
 * sets the toggles without sound, and after that a toggle that is set stores its index and shows
 * the effect. The cursor reads the speed afresh at each step, while a new side has to be passed on
 * for the pad to move. Slide brings the tray in or out when pad mode changes.
 */
namespace Quendale.Game.Play.Options;

/// <summary>The control pad's speed and side, on a tray that shows under the options only in pad mode.</summary>
public sealed class PadOptions : Component
{
    /// <summary>
    /// The tray rises 30 as it fades in and sinks 30 as it fades out.
    /// </summary>
    private const float ShownY = -387;
    private const float HiddenY = -417;
    private const float SlideTime = 0.25f;

    /// <summary>The stored speed is being shown, which is not the player's doing and makes no sound.</summary>
    private bool isSetSpeed;

    public static Color ChosenInk { get; } = Color.Bytes(112, 255, 189);

    public static Color OtherInk { get; } = Color.Bytes(100, 100, 100);

    public required IngameUI ingameUI { get; init; }

    public required Group tray { get; init; }

    /// <summary>Slow, normal and fast.</summary>
    public required Toggle[] controlPadSpeedToggles { get; init; }

    public required Label[] controlPadSpeedTogglesText { get; init; }

    public required Toggle controlPadLeftPosToggle { get; init; }

    public required Toggle controlPadRightPosToggle { get; init; }

    public void FocusMoveSlowSpeedToggle(bool isOn) => ChooseSpeed(isOn, 0);

    public void FocusMoveNormalSpeedToggle(bool isOn) => ChooseSpeed(isOn, 1);

    public void FocusMoveFastSpeedToggle(bool isOn) => ChooseSpeed(isOn, 2);

    public void ControlPadLeftPosToggleEvent(bool isOn) => ChooseSide(isOn, 0);

    public void ControlPadRightPosToggleEvent(bool isOn) => ChooseSide(isOn, 1);

    public void Slide(bool shown)
    {
        // A finished slide out leaves the tray inactive, so it is made active before it moves in
        // either direction.
        tray.Show();
        // The move runs on the node and the fade on the group, so both are stopped; otherwise a
        // quick second flip would have the old slide pulling against the new one.
        tray.Node.KillTweens();
        tray.KillTweens();
        tray.LocalMoveYTo(shown ? ShownY : HiddenY, SlideTime);
        tray.FadeTo(shown ? 1 : 0, SlideTime).OnComplete(() => tray.SetActive(shown));
    }

    protected override void OnStart()
    {
        bool shown = Prefs.ControlPad.IsOn;
        tray.At(0, shown ? ShownY : HiddenY).Faded(shown ? 1 : 0).SetActive(shown);

        // Setting IsOn runs ChooseSpeed, which is wanted here for colouring the labels; the flag
        // only silences its click.
        isSetSpeed = true;
        foreach (var (speed, toggle) in controlPadSpeedToggles.Index())
            toggle.IsOn = speed == Prefs.ControlPadSpeed.Value;
        isSetSpeed = false;

        // Set without notice, since ChooseSide would click and slide the pad about. The symbols
        // need no colouring.
        controlPadLeftPosToggle.SetIsOnWithoutNotify(Prefs.ControlPadPos.Value == 0);
        controlPadRightPosToggle.SetIsOnWithoutNotify(Prefs.ControlPadPos.Value == 1);
    }

    private void ChooseSpeed(bool isOn, int speed)
    {
        // Choosing one toggle unsets another, which reports too; only the one now set counts.
        if (!isOn)
            return;

        Prefs.ControlPadSpeed.Value = speed;
        if (!isSetSpeed)
            Sounds.Click();
        foreach (var (each, label) in controlPadSpeedTogglesText.Index())
            label.Color = each == speed ? ChosenInk : OtherInk;
    }

    private void ChooseSide(bool isOn, int side)
    {
        if (!isOn)
            return;

        Sounds.Click();
        // Stored before the call below, because the pad reads its side from the preferences when
        // it is placed.
        Prefs.ControlPadPos.Value = side;
        ingameUI.SetControlPadPosition();
    }
}
