namespace Quendale.Game.Play.Options;

/// <summary>The control pad's speed and side, on a tray that shows under the options only in pad mode.</summary>
public sealed class PadOptions : Component
{
    private const float ShownY = -387;
    private const float HiddenY = -417;
    private const float SlideTime = 0.25f;

    private static readonly Color ChosenInk = Color.Bytes(112, 255, 189);
    private static readonly Color OtherInk = Color.Bytes(100, 100, 100);

    public required Group tray { get; init; }

    /// <summary>Slow, normal and fast, each with what is written on it.</summary>
    public required (Toggle Toggle, Graphic Ink)[] speeds { get; init; }

    /// <summary>The direction buttons on the left, and on the right.</summary>
    public required (Toggle Toggle, Graphic Ink)[] sides { get; init; }

    public required Action sideChanged { get; init; }

    public void Slide(bool shown)
    {
        tray.Show();
        tray.Node.KillTweens();
        tray.KillTweens();
        tray.LocalMoveYTo(shown ? ShownY : HiddenY, SlideTime);
        tray.FadeTo(shown ? 1 : 0, SlideTime).OnComplete(() => tray.SetActive(shown));
    }

    protected override void OnStart()
    {
        bool shown = Prefs.ControlPad.IsOn;
        tray.At(0, shown ? ShownY : HiddenY).Faded(shown ? 1 : 0).SetActive(shown);
        Bind(speeds, Prefs.ControlPadSpeed);
        Bind(sides, Prefs.ControlPadPos, sideChanged);
    }

    /// <summary>Makes toggles show and store an option whose values are their places.</summary>
    private static void Bind((Toggle Toggle, Graphic Ink)[] choices, IntKey option, Action? changed = null)
    {
        foreach (var (value, (toggle, ink)) in choices.Index())
        {
            toggle.SetIsOnWithoutNotify(value == option.Value);
            ink.Color = toggle.IsOn ? ChosenInk : OtherInk;
            toggle.OnChanged = isOn =>
            {
                ink.Color = isOn ? ChosenInk : OtherInk;
                if (!isOn)
                    return;

                Sounds.Click();
                option.Value = value;
                changed?.Invoke();
            };
        }
    }
}
