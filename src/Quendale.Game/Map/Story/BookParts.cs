namespace Quendale.Game.Map.Story;

/// <summary>The binding that the book and the reader share, so that one lies exactly over the other.</summary>
internal static class BookParts
{
    public const float PageWidth = 574;
    public const float Header = 104;
    public const float Footer = 108;
    public const float FooterY = 66;

    private static readonly Paper Cover = new(Palette.Red, 24)
    {
        Rim = Palette.Bark,
        RimWidth = 3,
        Stitches = Palette.Gold,
        StitchInset = 9,
    };

    public static float Height => MathF.Min(MathF.Round(Canvas.ReferenceSize.X * Screen.Ratio) - 56, 1120);

    /// <summary>A cream page on its red cover, faded out.</summary>
    public static Group Board(params IEnumerable<ISceneObject> content) => new Group { Flattens = true }
        .Named("Board").Sized(640, Height + 40).Faded().With(
            new Node("Book").Sized(620, Height).With(
                new Image(Cover.Sprite) { TakesHits = true }.Stretched(),
                new Image(Art.Load("story/page")).Stretched(14, 16)).With(content));

    /// <summary>The title of a page, between its sprigs.</summary>
    public static Label Title() => new Label(Styles.Title with { Size = 34 }).Anchored(Anchor.Top).Sized(384, 54).At(0, -64);

    public static TabButton CloseButton() => Controls.CloseButton().At(-30, -24);

    /// <summary>The window, between the page's head and foot, through which content scrolls.</summary>
    public static MultiTouchScrollRect Window(Axis axis, Node content) => new MultiTouchScrollRect(axis, content)
        .Sized(PageWidth, Height - Header - Footer).At(0, (Footer - Header) / 2)
        .Having(new Mask(), new Image(Color.Clear) { TakesHits = true }).With(content);

    /// <param name="side">−1 for the left arrow, 1 for the right.</param>
    public static TabButton Arrow(int side, Action? onClick = null) =>
        Controls.IconButton(side < 0 ? "left" : "right", TabColors.Green, 68, onClick)
            .Anchored(Anchor.Bottom).At(side * 190, FooterY);
}
