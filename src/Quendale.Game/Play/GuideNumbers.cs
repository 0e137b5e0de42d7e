/*
 * Makes the numbers once, for the board's size, and moves them as the view is animated, so that
 * they keep to their grid lines while the board pans and zooms.
 */
using Quendale.Game.Board;

namespace Quendale.Game.Play;

/// <summary>Numbers on every fifth line, along the top and the left of a zoomed board, to tell where one is.</summary>
public sealed class GuideNumbers : Component
{
    private const float Inset = 0.1f;

    private readonly BoardViewport viewport;
    private readonly Node guideNumbersT = new Node().Hidden();
    private readonly Node[] hGuideNumbers;
    private readonly Node[] vGuideNumbers;

    public GuideNumbers(BoardViewport viewport)
    {
        this.viewport = viewport;
        (hGuideNumbers, vGuideNumbers) = (CreateGuideNumbers(), CreateGuideNumbers());
        Node.With(guideNumbersT.With([.. hGuideNumbers, .. vGuideNumbers]));
    }

    protected override void OnAnimate() => SetGuideNumberPos();

    /// <summary>
    /// With blocks of 5, a board of 20 gets 20 / 5 - 1 = 3 numbers: 5, 10 and 15. Below one block
    /// the count would be -1, which Range rejects, hence the Max.
    /// </summary>
    private Node[] CreateGuideNumbers() =>
        [.. Enumerable.Range(1, Math.Max(0, viewport.Size / GridLines.Block - 1)).Select(k => Number(k * GridLines.Block))];

    private void SetGuideNumberPos()
    {
        const float edge = BoardViewport.Side / 2 - Inset;
        guideNumbersT.SetActive(viewport.IsZoomed);
        for (int i = 0; i < hGuideNumbers.Length; i++)
        {
            int line = (i + 1) * GridLines.Block;
            // One point serves both numbers of a line: its Y places the left one, its X the top
            // one.
            var crossing = viewport.PointAt(line, viewport.Size - line);
            hGuideNumbers[i].At(-edge, crossing.Y);
            vGuideNumbers[i].At(crossing.X, edge);
        }
    }

    private static Node Number(int line) => new RoundedBox(Palette.Pine, 7).Sized(0.21f, 0.19f)
        .With(new Label(new TextStyle(14, Palette.Cream), $"{line}")).Node;
}
