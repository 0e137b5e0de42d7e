namespace Quendale.Engine.Text;

/// <summary>How a label sets its text. Sizes are canvas units.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public FontWeight Weight { get; init; } = FontWeight.Bold;

    /// <summary>Where the text lies in its rectangle: an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    public bool Wraps { get; init; } = true;

    /// <summary>Centred text is set in lines of like length, so that no word is left alone on the last.</summary>
    internal bool Balances => Align.X == Anchor.Center.X;

    /// <summary>The share of its size down to which the text shrinks to fit its rectangle.</summary>
    public float ShrinksTo { get; init; } = 0.55f;

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>The height that so many lines take at full size, without a gap after the last.</summary>
    public float HeightOf(int lines) => Size * ((lines - 1) * LineHeight + TextLayout.BodyHeight);

    /// <summary>What each space is widened by, in font sizes.</summary>
    public float WordSpacing { get; init; }

    public Color OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; }

    public Vector2 ShadowOffset { get; init; } = new(0, -2);

    /// <summary>The fonts of a text that is not in the game's language.</summary>
    public FontStack? Fonts { get; init; }
}
