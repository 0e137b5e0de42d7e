namespace Quendale.Game.Tutorial;

/// <summary>The marks that the lesson lays over the board and its clues. They are placed about the board's centre.</summary>
public sealed class TutorialGuides : Component
{
    public const float CellSide = 96;

    public TutorialGuides() => Node.Named("Guides")
        .With([.. fillLine1, .. fillLine2, .. fillLine3, fillLine5, .. guideArrow, guideCheck, .. guideLine]);

    /// <summary>Frames of one, two, three and five cells. A frame's two children lie on its first and its last cell.</summary>
    public Graphic[] fillLine1 { get; } = [Frame(1), Frame(1)];
    public Graphic[] fillLine2 { get; } = [Frame(2), Frame(2)];

    /// <summary>These two overlap, so they differ in colour and size.</summary>
    public Graphic[] fillLine3 { get; } = [Frame(3), Frame(3, Palette.Red, inset: 15)];
    public Graphic fillLine5 { get; } = Frame(5);

    /// <summary>The first hangs below its row, the second arches over it.</summary>
    public Graphic[] guideArrow { get; } = [Arrow(arches: false), Arrow(arches: true)];

    /// <summary>A cross over the gap between two clue numbers.</summary>
    public Graphic guideCheck { get; } = new Image(Art.Load("tutorial/gap-mark")).Pivoted(new Vector2(0.76f, 0.14f)).Hidden();

    /// <summary>Strokes over the first of two clue numbers and under the second, from which the arrows leave.</summary>
    public Graphic[] guideLine { get; } = [NumberMark(new Vector2(1.14f, -4)), NumberMark(new Vector2(0.36f, 5))];

    public void HideAll()
    {
        foreach (var guide in Node.Children)
            guide.Hide();
    }

    private static GuideFrame Frame(int cells, Color? color = null, float inset = 5)
    {
        float reach = (cells - 1) * CellSide / 2;
        return new GuideFrame().Colored(color ?? Palette.Pine).Sized(cells * CellSide - 2 * inset, CellSide - 2 * inset)
            .Hidden().With(new Node("First").At(-reach, 0), new Node("Last").At(reach, 0));
    }

    private static GuideArrow Arrow(bool arches) => new GuideArrow(arches).Colored(Palette.Fox).Hidden();

    private static RoundedBox NumberMark(Vector2 pivot) => new RoundedBox(Palette.Fox, 2).Sized(18, 4).Pivoted(pivot).Hidden();
}
