namespace Quendale.Game.Theme;

/// <summary>The paper, and the ink on it, of a <see cref="TabButton"/>.</summary>
public sealed record TabColors(Color Face, Color Ink)
{
    /// <summary>The way forward.</summary>
    public static TabColors Primary { get; } = new(Palette.Gold, Color.Hex(0x4a2327));

    public static TabColors Secondary { get; } = new(Palette.Plum, Palette.Cream);

    public static TabColors Green { get; } = new(Palette.Pine, Palette.Cream);

    /// <summary>Closing and erasing.</summary>
    public static TabColors Red { get; } = new(Palette.Red, Palette.Cream);

    public static TabColors Cream { get; } = new(Palette.Cream, Palette.Indigo);
}

/// <summary>A thick paper tab that sinks when it is pressed and pales when it cannot be.</summary>
public sealed class TabButton : Button
{
    private readonly Group body = new();
    private readonly float depth;

    public TabButton(TabColors colors, float width, float height, float radius, Action? onClick = null)
        : base(new Image(Color.Clear).Sized(width, height).Named("Button"), onClick)
    {
        depth = Math.Clamp(height / 11, 4, 7);
        var edge =
            new Paper(Color.Lerp(colors.Face, Color.Lerp(Palette.Bark, Palette.Night, 0.4f), 0.5f), radius) { Shadow = 0.25f };
        var top = new Paper(colors.Face, radius) { Stitches = colors.Ink.WithAlpha(0.38f), StitchInset = depth };

        Face = top.Cut(width, height - depth).At(0, depth / 2).With(
            new Label(Styles.Button with { Color = colors.Ink, Size = MathF.Min(Styles.Button.Size, height * 0.42f) })
                .Stretched(depth + 9, depth + 1).As(out var label),
            new Image(null).Colored(colors.Ink).Sized(MathF.Min(width, height) * 0.52f).As(out var icon));
        (Label, Icon) = (label, icon);
        Node.Having(Group).With(body.Stretched().With(edge.Cut(width, height - depth).At(0, -depth / 2), Face));

        Transition = Transition.Animation;
        Animation = Sink;
    }

    /// <summary>For fading the whole button.</summary>
    public Group Group { get; } = new();

    /// <summary>The top of the tab. Anything put on it sinks with it.</summary>
    public Image Face { get; }

    public Label Label { get; }

    public Image Icon { get; }

    private void Sink(SelectableState state)
    {
        body.Alpha = state == SelectableState.Disabled ? 0.45f : 1;
        Face.Node.KillTweens();
        if (state == SelectableState.Pressed)
            Face.At(0, -depth / 3);
        else
            Face.MoveYTo(depth / 2, 0.12f);
    }
}
