/*
 * Shows a picture's progress as two numbers round a fixed slash, spaced by the text size: at size
 * 23 each number stands 16.1 from the middle.
 */
namespace Quendale.Game.Map.Stages;

/// <summary>How many of a picture's divisions are complete, out of how many.</summary>
public sealed class DivisionCount : Component
{
    private readonly Label clearText;
    private readonly Label totalText;

    public DivisionCount(float size, Color done, Color total)
    {
        var style = new TextStyle(size, total) { Wraps = false };
        Node.With(
            clearText = new Label(style with { Color = done }).At(-0.7f * size, 0),
            new Label(style, "/"),
            totalText = new Label(style).At(0.7f * size, 0));
    }

    /// <summary>
    /// Reads the progress once; a later change shows only after another call.
    /// </summary>
    public void Set(MapData progress) =>
        (clearText.Text, totalText.Text) = ($"{progress.CompletedCount}", $"{progress.completeDivision.Length}");
}
