namespace Quendale.Game.Tutorial;

/// <summary>The lesson's panel: the step's card above the board, the guides on it, and the finger over everything.</summary>
internal static class HowToPlayLayout
{
    /// <summary>How far right of the middle a board lies, which centres it together with its row clues.</summary>
    public const float BoardX = 56;

    public static HowToPlay Build(Button toolButton)
    {
        var canvas = CanvasManager.Create("Lesson", out var safeArea).OnLayer(Layers.UI, order: 1)
            .Having(new Group().Faded().As(out var group));
        safeArea.With(
            new Image(Color.Clear) { TakesHits = true }.Named("BoardCover").Sized(5 * TutorialGuides.CellSide).At(BoardX, -72)
                .With(new TutorialGuides().As(out var guides)).As(out var board),
            new Node("Description").Anchored(new Vector2(0.5f, 0.63f)).Pivoted(Anchor.Top).At(0, 244).As(out var box).With(
                new Image((Paper.Card with { Radius = 20, StitchInset = 10, RimWidth = 3 }).Sprite).Stretched(-8, 4).At(0, 4),
                new Label(Styles.Body with { Size = 26, LineHeight = 1.22f }).Stretched(30, 23).At(0, -2).As(out var description),
                (Paper.Plate with { Fill = Palette.Red, StitchInset = 7 }).Cut(180, 46).Anchored(Anchor.Top).At(0, 4).With(
                    new Label(Styles.Button with { Size = 24, Wraps = false }).Stretched(16, 6).As(out var step))),
            new Image(Art.Finger) { Enabled = false }.Pivoted(new Vector2(0.27f, 0.46f)).As(out var hand));

        return canvas.Node.AddComponent(new HowToPlay
        {
            board = board,
            canvasGroup = group,
            text = new LessonText { stepText = step, descText = description, descBox = box },
            guides = guides,
            tutorialFinger = hand.Node.AddComponent(new TutorialFinger { image = hand }),
            fillAndCheckButton = toolButton,
        });
    }
}
