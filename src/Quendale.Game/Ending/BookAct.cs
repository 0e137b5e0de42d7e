namespace Quendale.Game.Ending;

/// <summary>The view draws back until the night is the picture on the storybook's last page, and the cover closes.</summary>
internal sealed class BookAct : Act
{
    private const float DrawsBack = 30;
    private const float Rests = 32.6f;
    private const float Closes = 34.2f;
    private const float Shut = 36.4f;
    private const float RestScale = 0.7f;

    private static readonly Vector2 PictureSize = new(560, 860);
    private static readonly Vector2 Spine = new(-345, -5);

    private readonly Node book = new("Book");
    private readonly Mask picture = new();
    private readonly NightAct beyond = new(from: DrawsBack);
    private readonly Image page = Drawing("last-page").At(0, Spine.Y);
    private readonly Image endpaper = Drawing("endpaper").Pivoted(Anchor.Left).At(Spine);
    private readonly Image cover = Drawing("cover").Pivoted(Anchor.Left).At(Spine);

    /// <param name="story">What the picture shows.</param>
    public BookAct(Act[] story)
    {
        cover.With(new Label(Styles.Title with { Size = 76 })
            .Saying(texts => texts["ending_the_end"]).Sized(380, 92).At(13, -266));
        Node.Stretched().With(
            beyond,
            book.With(page, picture.With(story), endpaper, cover),
            Sparkles.Burst(60, 760, 30).At(0, 110).As(out var sparks));

        PrepareAt(DrawsBack - 2, page, endpaper);
        PrepareAt(Closes - 1, cover);
        PlayAt(Closes + 0.3f, Sounds.StoryBook);
        PlayAt(Shut, Sounds.StageClear);
        Cues.Add((Shut, sparks.Play));
    }

    protected override void Pose(float time)
    {
        float back = Ease.InOutSine.Between(DrawsBack, Rests, time);
        float thump = 0.012f * float.SinPi(Ease.OutQuad.Between(Shut, Shut + 0.4f, time));
        book.At(0, 56 * back).Scaled(float.Lerp(1, RestScale, back) - thump);
        picture.Sized(Vector2.Lerp(Node.Size, PictureSize, back));
        beyond.Show(time);
        picture.SetActive(time < Shut);

        // The picture starts with the screen's shape, and the page around it keeps step.
        var stretch = picture.Node.Size / PictureSize;
        page.Scaled(stretch.X, stretch.Y).SetActive(back > 0 && time < Shut);

        // Seen from above, the swinging cover narrows, and grows a little as it comes nearer.
        var (lift, across) = float.SinCosPi(1 - Ease.InOutSine.Between(Closes, Shut, time));
        endpaper.At(Spine * stretch).Scaled(across, stretch.Y + 0.07f * lift).SetActive(back > 0 && across < 0);
        cover.Scaled(across, 1 + 0.07f * lift).SetActive(across > 0);
    }
}
