namespace Quendale.Game.Board;

/// <summary>How a board looks. The defaults are those of play; lengths are world units.</summary>
public sealed record BoardStyle
{
    public float lineWidth { get; init; } = 0.01f;

    public float thickLineWidth { get; init; } = 0.013f;

    /// <summary>A cross's side, as a share of its cell's.</summary>
    public float CrossSize { get; init; } = 0.4f;

    /// <summary>The clues' font size in canvas units; by default it follows the board's side.</summary>
    public float? ClueSize { get; init; }

    /// <summary>How far the column tags reach above the board.</summary>
    public float ColumnTagDepth { get; init; } = ClueTags.Depth;

    /// <summary>Without particles, a wrong cross shows itself by starting out red.</summary>
    public bool HasParticles { get; init; } = true;

    /// <summary>Whether the selection box is washed with colour.</summary>
    public bool HasSelectionPattern { get; init; } = true;

    public Color tagNumberOnColor { get; init; } = Palette.Night;

    public Color tagNumberOffColor { get; init; } = Color.Hex(0x8b7c98);

    public Color tagNumberClearColor { get; init; } = Color.Hex(0x75658a);

    public Color lineColor { get; init; } = Color.Hex(0xb39aa0).WithAlpha(0.55f);

    public Color thickLineColor { get; init; } = Palette.Night;

    public Color focusLineColor { get; init; } = Palette.Gold.WithAlpha(0.36f);

    public Color monoChromeColor { get; init; } = Palette.Indigo;

    public Color CrossColor { get; init; } = Color.Hex(0x94708f);
}
