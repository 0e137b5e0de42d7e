/*
 * Runs the options popup: OnStart sets the switches from the stored preferences, and each button
 * handler then flips its option through Flip and tells the board or the display. Most changes take
 * effect at once. A new life mode changes the life count at once but reaches the cells only when
 * the popup closes, by comparing the stored option with prevLifeMode.
 */
using Quendale.Game.Play.Help;

namespace Quendale.Game.Play.Options;

/// <summary>The options popup of the play scene. An option is stored as it is changed.</summary>
public sealed class IngameConfig : FadePanel
{
    /// <summary>The life mode that the cells on the board were last brought into line with.</summary>
    private bool prevLifeMode;

    public required Ingame ingame { get; init; }

    public required IngameUI ingameUI { get; init; }

    public required IngameTutorial ingameTutorial { get; init; }

    public required Button backgroundButton { get; init; }

    public required SwitchButton lifeModeButton { get; init; }

    public required SwitchButton colorModeButton { get; init; }

    public required SwitchButton autoCheckButton { get; init; }

    public required SwitchButton autoFillButton { get; init; }

    public required SwitchButton controlPadButton { get; init; }

    public required PadOptions padOptions { get; init; }

    public override void Open(Action? action = null)
    {
        backgroundButton.Interactable = true;
        base.Open(() =>
        {
            // Writes a value only where none is stored, so the key exists after the first opening
            // and an earlier value is kept.
            if (!Prefs.OptionTuto.Exists)
                Prefs.OptionTuto.Value = 0;
            action?.Invoke();
        });
    }

    public override void Close(Action? action = null)
    {
        // Switched off before the closing starts, so the backdrop takes no further taps while the
        // panel goes.
        backgroundButton.Interactable = false;
        base.Close(() =>
        {
            // Compares the end state, not the number of flips: on, off and on again leaves both
            // sides equal and the cells untouched.
            if (prevLifeMode != Prefs.LifeMode.IsOn)
            {
                prevLifeMode = Prefs.LifeMode.IsOn;
                ingame.ChangeLifeMode();
            }

            action?.Invoke();
        });
    }

    protected override void CloseTapped() => CloseEvent();

    public void CloseEvent()
    {
        Sounds.Click();
        Hide();
    }

    public void ResetButtonEvent()
    {
        Sounds.Click();
        // The deletion is handed over as a method and not run here; the scene change receives it
        // along with the key and index of the current puzzle.
        SceneChange.ToPuzzle(GameManager.imageKey, GameManager.gridIndex, ingame.DeleteLocalData);
    }

    public void LifeModeButtonEvent() => ingameUI.SetActiveLifeCount(Flip(Prefs.LifeMode, lifeModeButton));

    public void ColorModeButtonEvent()
    {
        Flip(Prefs.ColorMode, colorModeButton);
        ingame.ChangeColorMode();
    }

    /// <summary>
    /// The board is checked again whether the option was turned on or off.
    /// </summary>
    public void AutoCheckButtonEvent()
    {
        Flip(Prefs.AutoCheck, autoCheckButton);
        ingame.CheckBoardAll(false);
    }

    /// <summary>
    /// Only turning the option on checks the board; turning it off leaves the cells as they are.
    /// </summary>
    public void AutoFillButtonEvent()
    {
        if (Flip(Prefs.AutoFill, autoFillButton))
            ingame.CheckBoardAll(false);
    }

    public void ControlPadButtonEvent()
    {
        // The option is stored before the calls below, because the pad's code reads it from the
        // preferences.
        bool isOn = Flip(Prefs.ControlPad, controlPadButton);
        ingameUI.SetControlPad(isOn);
        ingame.ChangeControlPadMode(isOn);
        padOptions.Slide(isOn);
    }

    protected override void OnStart()
    {
        // prevLifeMode starts equal to the stored option, so closing without a change does not
        // touch the cells.
        lifeModeButton.IsOn = prevLifeMode = Prefs.LifeMode.IsOn;
        colorModeButton.IsOn = Prefs.ColorMode.IsOn;
        autoCheckButton.IsOn = Prefs.AutoCheck.IsOn;
        autoFillButton.IsOn = Prefs.AutoFill.IsOn;
        controlPadButton.IsOn = Prefs.ControlPad.IsOn;
        if (!Prefs.TutorialNotice.Exists)
            ingameTutorial.ShowTutorialNotice();
    }

    /// <returns>Whether the option is now on.</returns>
    private static bool Flip(IntKey option, SwitchButton button)
    {
        Sounds.Click();
        // Runs from right to left: the stored value is negated and stored, then shown on the
        // switch and returned, so the switch and the option agree.
        return button.IsOn = option.IsOn = !option.IsOn;
    }
}
