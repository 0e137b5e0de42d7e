/*
 * Paint splits the rectangle into equal squares, one for each whole GridLines.Block in the board's
 * size, and fills them in alternating tones multiplied by Color.
 */
using SkiaSharp;

namespace Quendale.Game.Board;

/// <summary>The paper under the cells, in blocks of five of two tones, which help the eye to count.</summary>
public sealed class BoardPaper(int size) : Graphic
{
    private static readonly Color Light = Color.Hex(0xfff8e6);
    private static readonly Color Dark = Color.Hex(0xfaf0da);

    protected override int Look() => HashCode.Combine(Color, Tint);

    protected override void Cover(Painter painter, SKRect rect) => painter.Cover(rect);

    protected override void Paint(Painter painter, SKRect rect)
    {
        // A size smaller than one block divides to 0; the minimum of 1 then gives a single square
        // and keeps the next division finite.
        int blocks = Math.Max(1, size / GridLines.Block);
        float side = rect.Width / blocks;
        for (int x = 0; x < blocks; x++)
        {
            for (int y = 0; y < blocks; y++)
            {
                var block = new SKRect(
                    rect.Left + x * side, rect.Top + y * side, rect.Left + (x + 1) * side, rect.Top + (y + 1) * side);
                painter.Canvas.DrawRect(block, painter.Brush(((x + y) % 2 == 0 ? Light : Dark) * Color, smooth: false));
            }
        }
    }
}
