/*
 * Draws a switch as a track with a knob that slides over it, both laid on a clear image. The look
 * follows IsOn alone, so whoever handles the click must set it.
 */
namespace Quendale.Game.Theme;

/// <summary>An on/off switch. A click only calls its handler, which decides what the switch then shows.</summary>
public sealed class SwitchButton : Button
{
    private const float Travel = 21;

    /// <summary>
    /// Off comes first and on second, since IsOn picks by index.
    /// </summary>
    private readonly Sprite[] buttonOnOffSprites = [Art.Load("ui/switch-off"), Art.Load("ui/switch-on")];
    private readonly Image track;
    private readonly Image knob;

    public SwitchButton(Action? onClick = null)
        : base(new Image(Color.Clear).Sized(104, 56).Named("Switch"), onClick)
    {
        track = new Image(buttonOnOffSprites[0]);
        // The knob starts on the left over the off sprite, which matches IsOn's default of false
        // before anyone sets it.
        Target = knob = new Image(Art.Load("ui/switch-knob")).At(-Travel, 0);
        Node.With(track, knob);
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            track.Sprite = buttonOnOffSprites[value ? 1 : 0];
            // Stops a slide still running from an earlier change, so that two quick changes do not
            // pull the knob both ways.
            knob.Node.KillTweens();
            knob.MoveXTo(value ? Travel : -Travel, 0.12f);
        }
    }
}
