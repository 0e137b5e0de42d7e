/*
 * Runs the options window and decides which panel is up. `window` holds the panel that was asked
 * for and `shown` the one on the card. `SwitchTo` closes the shown panel and passes `OpenPanel` as
 * the follow-up, which reads `window` to choose the next one. The panels call back through
 * `mainConfig`, which is set as they are assigned here. The back button slides in for the other
 * panels and away for the settings.
 */
namespace Quendale.Game.Map.Options;

/// <summary>The map's options window, in which four panels replace each other.</summary>
public sealed class MainConfig : BackdropPopup
{
    /// <summary>
    /// Public because the layout places the button here, where it waits transparent until another
    /// panel is opened.
    /// </summary>
    public const float BackButtonAwayX = 278;

    private const float BackButtonX = 227;
    private const float BackButtonTime = 0.3f;

    /// <summary>The panel on the card, which lags behind <see cref="window"/> while it fades out.</summary>
    private ConfigPanel? shown;

    public enum ConfigWindow { None, Setting, Language, Reset, Login }

    public required TabButton backButton { get; init; }

    public required Label titleText { get; init; }

    /// <summary>
    /// Assigning a panel also gives it this window. Without that, reading its `mainConfig` throws.
    /// </summary>
    public required ConfigSetting configSetting { get; init => (field = value).mainConfig = this; }

    public required ConfigLanguage configLanguage { get; init => (field = value).mainConfig = this; }

    public required ConfigReset configReset { get; init => (field = value).mainConfig = this; }

    public required ConfigLogin configLogin { get; init => (field = value).mainConfig = this; }

    public ConfigWindow window { get; private set; }

    public override void Open(Action? action = null)
    {
        // A window reopened while it shrinks still has its last panel up.
        shown?.Node.Hide();
        base.Open(action);
        // Must be set before `OpenPanel`, which picks the panel from it.
        window = ConfigWindow.Setting;
        OpenPanel();

        MoveBackButton(BackButtonAwayX, alpha: 0);
        // Finishes the move at once, so the window does not open with the back button still
        // sliding away.
        backButton.CompleteTweens();
        backButton.Group.CompleteTweens();
    }

    public override void Close(Action? action = null)
    {
        // Set first, so that `SwitchTo` ignores presses while the window shrinks, and a panel
        // still fading out is followed by none.
        window = ConfigWindow.None;
        base.Close(action);
    }

    public void ChangeLanguage() => titleText.Text = Texts.Current.option;

    public void OpenLanguage() => SwitchTo(ConfigWindow.Language);

    public void OpenReset() => SwitchTo(ConfigWindow.Reset);

    public void OpenLogin() => SwitchTo(ConfigWindow.Login);

    public void OpenSetting()
    {
        Sounds.Click();
        SwitchTo(ConfigWindow.Setting);
    }

    protected override void OnEnable() => ChangeLanguage();

    private void SwitchTo(ConfigWindow target)
    {
        if (window == ConfigWindow.None)
            return;

        // A second press of the back button does not wait for the other panel to fade.
        if (window == ConfigWindow.Setting && target == ConfigWindow.Setting)
            configSetting.Open();
        else
            shown?.Close(OpenPanel);

        window = target;
        if (target == ConfigWindow.Setting)
            MoveBackButton(BackButtonAwayX, alpha: 0);
        else
            MoveBackButton(BackButtonX, alpha: 1);
    }

    /// <summary>
    /// Runs when the old panel has closed, so it follows the latest request. With `None` it leaves
    /// `shown` null and opens nothing.
    /// </summary>
    private void OpenPanel()
    {
        shown = window switch
        {
            ConfigWindow.Setting => configSetting,
            ConfigWindow.Language => configLanguage,
            ConfigWindow.Reset => configReset,
            ConfigWindow.Login => configLogin,
            _ => null,
        };
        shown?.Open();
    }

    private void MoveBackButton(float x, float alpha)
    {
        // Shown first because an earlier move to alpha 0 may have switched it off. The running
        // tweens are stopped so that two moves do not pull against each other, such as one towards
        // 227 and one towards 278.
        backButton.Show();
        backButton.KillTweens();
        backButton.Group.KillTweens();
        backButton.MoveXTo(x, BackButtonTime);
        backButton.Group.FadeTo(alpha, BackButtonTime).OnComplete(() => backButton.SetActive(alpha > 0));
    }
}
