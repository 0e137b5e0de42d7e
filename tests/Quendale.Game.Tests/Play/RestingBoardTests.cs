/*
 * Opens a free board of side 20 and swaps the driver's per-frame routine for one that draws only
 * on change and counts the draws that present. The count and the pixels are then compared at rest,
 * on a press and after the release.
 */
using Quendale.Puzzles;
using SkiaSharp;

namespace Quendale.Game.Tests.Play;

/// <summary>A board that is only looked at is painted once; a touch is painted in the very next frame.</summary>
public sealed class RestingBoardTests : BoardTest
{
    private static readonly SKRect Whole = SKRect.Create(540, 960);

    [Fact]
    public void A_board_left_alone_presents_nothing_until_it_is_touched()
    {
        OpenFree(side: 20);
        Game.Wait(3);
        using var screen = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(screen);
        int presented = 0;
        Game.RunFrame = (loop, seconds) =>
        {
            loop.Step(seconds);
            presented += loop.Draw(canvas, Whole, onlyIfChanged: true) ? 1 : 0;
        };

        Game.Step();
        Game.Wait(10);
        Assert.Equal(1, presented);

        // A copy, because the following frames paint into the same bitmap.
        using var still = screen.Copy();
        Game.Press(Game.PointOf(new Cell(3, 3)));
        Assert.Equal(2, presented);
        Assert.False(still.Bytes.AsSpan().SequenceEqual(screen.Bytes), "The press was not shown.");

        Game.Release(Game.PointOf(new Cell(3, 3)));
        Game.Wait(1);
        using var filled = screen.Copy();
        // The released cell has had a second to settle, so counting starts again from here.
        presented = 0;
        Game.Wait(5);
        Assert.Equal(0, presented);
        Assert.Equal(filled.Bytes, screen.Bytes);
    }
}
