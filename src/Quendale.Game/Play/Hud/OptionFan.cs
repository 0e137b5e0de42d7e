namespace Quendale.Game.Play.Hud;

/// <summary>The menu button, and the options, home and help buttons that fan out from under it.</summary>
public sealed class OptionFan : Component
{
    private const float SlideTime = 0.25f;

    /// <summary>Where the menu button is, and the others while they are folded away.</summary>
    public static Vector2 Hub => new(-287, 3);

    public required TabButton optionButton { get; init; }

    public required TabButton configButton { get; init; }

    public required TabButton homeButton { get; init; }

    public required TabButton tipButton { get; init; }

    /// <summary>Whether the fan is open.</summary>
    public bool IsOptionPressed { get; private set; }

    /// <summary>Folds it away, if it is open, without a sound.</summary>
    public void Close()
    {
        if (IsOptionPressed)
            OptionButtonEvent(sound: false);
    }

    public void OptionButtonEvent(bool sound)
    {
        if (sound)
            Sounds.Click();
        IsOptionPressed = !IsOptionPressed;
        optionButton.Icon.Node.KillTweens();
        optionButton.Icon.RotateTo(IsOptionPressed ? -179.9f : 0, 0.5f);
        Slide(configButton, Hub with { X = -228.5f });
        Slide(homeButton, Hub with { X = -170 });
        Slide(tipButton, Hub with { Y = -72 });
    }

    private void Slide(TabButton button, Vector2 unfolded)
    {
        button.KillTweens();
        button.MoveTo(IsOptionPressed ? unfolded : Hub, SlideTime);
        button.Group.TakesHits = IsOptionPressed;
        button.Group.KillTweens();
        button.Group.FadeTo(IsOptionPressed ? 1 : 0, SlideTime);
    }
}
