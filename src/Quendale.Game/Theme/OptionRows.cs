namespace Quendale.Game.Theme;

/// <summary>The rows of the two options windows.</summary>
public static class OptionRows
{
    public const float CardWidth = 570;
    public const float Width = 500;

    private const float RowHeight = 64;
    private const float Margin = 14;

    /// <summary>An options card with its title, and the room below that.</summary>
    public static Image Card(float height, Label title, out Node body)
    {
        body = new Node("Body").Docked(Anchor.Top).Sized(CardWidth, height - 118).At(0, -118);
        return Controls.Card(CardWidth, height).With(title, Controls.Divider().Anchored(Anchor.Top).At(0, -100), body);
    }

    public static Label Heading(Func<LocalizationData, string> text) =>
        new Label(Styles.Heading with { Align = new(0, 0.3f) }).Saying(text).Sized(Width - 2 * Margin, 40);

    /// <summary>Rows on one sunken panel, with stitches between them.</summary>
    public static Image Section(params Node[] rows)
    {
        foreach (var row in rows.Skip(1))
            row.With(new Image(Art.Load("options/seam")).Anchored(Anchor.Top));
        return Paper.Inset.Cut(Width, rows.Length * RowHeight).With(rows).Having(new VerticalLayout());
    }

    /// <summary>A symbol from content/art/options, a caption, a control and, if there is help, a question mark.</summary>
    public static Node Row(string symbol, Func<LocalizationData, string> caption, Button control, Action? help = null)
    {
        const float captionStart = 66, helpSide = 46;
        float taken = Margin + control.Node.Size.X + 8;
        var row = new Node($"Option {symbol}").Sized(Width, RowHeight).With(
            new Image(Art.Load($"options/{symbol}")).Docked(Anchor.Left).At(Margin, 0),
            new Label(Styles.Row).Saying(caption).Docked(Anchor.Left).At(captionStart, 0)
                .Sized(Width - captionStart - taken - (help is null ? 0 : helpSide + 4), RowHeight - 8),
            control.Docked(Anchor.Right).At(-Margin, 0));
        return help is null
            ? row
            : row.With(Controls.IconButton("help", TabColors.Secondary, helpSide, help).Docked(Anchor.Right).At(-taken - 2, 0));
    }

    public static TabButton Button(TabColors colors, Func<LocalizationData, string> text) =>
        Controls.Button(colors, 176, 52).Saying(text);

    /// <summary>The music row and the effects row, which look after themselves.</summary>
    public static Node[] SoundRows()
    {
        var switches = new SoundSwitches();
        return
        [
            Row("music", texts => texts.bgm, switches.bgmButton).Having(switches),
            Row("sounds", texts => texts.sfx, switches.sfxButton),
        ];
    }
}
