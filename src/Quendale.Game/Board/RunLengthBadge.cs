namespace Quendale.Game.Board;

/// <summary>
/// A stroke's length. Every number is set once, on a strip that slides behind a window, so counting lays out no
/// text.
/// </summary>
public sealed class RunLengthBadge : Component
{
    private const float Radius = 0.18f;
    private const float FontSize = 21;
    private const float LineHeight = 2;

    private readonly Label selectedAreaCountText;
    private readonly int most;

    public RunLengthBadge(int most)
    {
        this.most = most;
        var style = new TextStyle(FontSize, Palette.Cream) { LineHeight = LineHeight, Fonts = Fonts.For(LanguageId.English) };
        selectedAreaCountText = new Label(style, string.Join('\n', Enumerable.Range(1, most)))
            .Sized(0, most * FontSize * LineHeight / Camera.CanvasUnits);
        Node.Sized(2 * Radius).With(
            new RoundedBox(Palette.Cream, 20).Stretched(-0.02f, -0.02f),
            new RoundedBox(Palette.Red, 18).Stretched(),
            new Mask().Stretched().With(selectedAreaCountText));
    }

    public int Count
    {
        get;
        set
        {
            field = value;
            selectedAreaCountText.At(0, (value - (most + 1) / 2f) * FontSize * LineHeight / Camera.CanvasUnits);
        }
    }
}
