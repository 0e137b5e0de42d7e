namespace Quendale.Game.Theme;

/// <summary>The label styles. Vary one with <c>with</c>.</summary>
public static class Styles
{
    /// <summary>Large display text over the night or over art.</summary>
    public static TextStyle Banner { get; } = new(48, Palette.Cream)
    {
        Wraps = false,
        OutlineColor = Palette.Night,
        OutlineWidth = 3,
        ShadowColor = Palette.Night.WithAlpha(0.5f),
        ShadowOffset = new(2, -4),
    };

    /// <summary>The title of a card.</summary>
    public static TextStyle Title { get; } = new(34, Palette.Indigo) { Wraps = false };

    /// <summary>A section's heading on a card.</summary>
    public static TextStyle Heading { get; } = new(22, Palette.Red) { Align = Anchor.Left, Wraps = false };

    /// <summary>What a row of a card is about, beside its control.</summary>
    public static TextStyle Row { get; } = new(24, Palette.Indigo) { Align = Anchor.Left, LineHeight = 1.1f };

    /// <summary>Running text on a card.</summary>
    public static TextStyle Body { get; } = new(24, Palette.Night) { Weight = FontWeight.Medium, LineHeight = 1.38f };

    /// <summary>Text straight on the night.</summary>
    public static TextStyle OnNight { get; } = new(26, Palette.Cream) { ShadowColor = Palette.Night.WithAlpha(0.6f) };

    public static TextStyle Button { get; } = new(27, Palette.Cream) { LineHeight = 1.05f };
}
