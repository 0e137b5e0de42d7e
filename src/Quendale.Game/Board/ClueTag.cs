/*
 * Draws a row's or a column's clue as a label on a paper box, both pinned by the side that faces
 * the board. Outwards and Extent turn depth and breadth into x and y, so the rest of the code
 * hardly needs to know which kind of line it serves. ClueTags calls Show for a new verdict, Paint
 * for the highlight and Place to follow the zoom.
 */
using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>One line's clue. The numbers lie against the board, and shrink rather than leave their tag.</summary>
public sealed class ClueTag
{
    private const float Gap = 0.025f;
    private const float Padding = 0.035f;

    private static readonly Color Open = Color.Hex(0xfff8e6);
    private static readonly Color Complete = Color.Hex(0xd8cce0);

    private readonly BoardStyle style;
    private readonly bool isRow;
    private readonly float depth;
    private readonly float breadth;
    private Verdict shown;

    public ClueTag(Verdict verdict, BoardViewport viewport, BoardStyle style)
    {
        (this.style, isRow) = (style, verdict.Line.IsRow);
        depth = (isRow ? ClueTags.Depth : style.ColumnTagDepth) - Gap;
        breadth = 0.9f * viewport.tileSize;
        var side = isRow ? Anchor.Right : Anchor.Bottom;
        float size = style.ClueSize ?? viewport.Size switch { 10 => 22.5f, 15 => 20, 20 => 17.5f, _ => 26 };
        Label = new Label(new TextStyle(size, style.tagNumberOnColor)
        {
            Align = side,
            Wraps = false,
            ShrinksTo = 0.5f,
            LineHeight = 0.92f,
            WordSpacing = 0.25f,
            Fonts = Fonts.For(LanguageId.English),
        });
        Label.Docked(side).At(Outwards(isRow ? 2 * Padding : Padding)).Sized(Extent(TextDepth, breadth));
        Paper = new RoundedBox(Open, breadth * 18).Pivoted(side).With(Label);
        Show(verdict);
    }

    public RoundedBox Paper { get; }

    public Label Label { get; }

    /// <summary>A row's numbers keep as much room from the tag's far end as from the board.</summary>
    private float TextDepth => depth - (isRow ? 4 : 1) * Padding;

    public void Show(Verdict verdict)
    {
        // Until the first call, the stored verdict is only a default that a real one could equal,
        // so an empty label also forces the text to be written.
        if (verdict != shown || Label.Text.Length == 0)
            Label.Text = (shown = verdict).Label(style.tagNumberOffColor.ToRgba());
        Label.Color = verdict.IsComplete ? style.tagNumberClearColor : style.tagNumberOnColor;
        // This drops any gold highlight until ClueTags.Highlight paints the tag again.
        Paint(verdict.IsComplete, isSelected: false);
    }

    public void Paint(bool isComplete, bool isSelected) => Paper.Color = isSelected ? Palette.Gold : isComplete ? Complete : Open;

    /// <summary>A scaled tag grows broader but no deeper, and its numbers grow as far as that leaves room.</summary>
    public void Place(Vector2 atBoardEdge, float scale)
    {
        Paper.At(atBoardEdge + Outwards(Gap)).Sized(Extent(depth, breadth * scale));
        if (scale > 1)
        {
            // The extent comes in canvas units and the room in board units. A row has 0.955 of
            // room, so numbers 0.8 long grow by 1.19 at most, even at a scale of 1.4. Numbers that
            // already fill the room stay at 1. The check above keeps the clamp's upper bound over
            // its lower one.
            var text = Label.ShownExtent / Camera.CanvasUnits;
            scale = Math.Clamp(TextDepth / (isRow ? text.X : text.Y), 1, scale);
        }

        Label.Scaled(scale);
    }

    private Vector2 Outwards(float distance) => isRow ? new(-distance, 0) : new(0, distance);

    private Vector2 Extent(float deep, float broad) => isRow ? new(deep, broad) : new(broad, deep);
}
