namespace Quendale.Game.Board.Clear;

/// <summary>
/// The celebration and the result of a solved board. It is inactive until it is opened, and then plays alongside the board's
/// own sequence, which ends by calling <see cref="ClearAniFinish"/>.
/// </summary>
public abstract class ClearScreen : Component
{
    /// <summary>The solved picture's size, as a share of the board's.</summary>
    public const float ResultScale = 0.4375f;

    /// <summary>How far above the middle of the screen the picture comes to rest, in canvas units.</summary>
    public const float ResultY = 80;

    /// <summary>Its place among the roots: over the rest of the interface, and under a raised board.</summary>
    public const int Order = BoardView.Order - 1;

    private const float ShadowAlpha = 0.1f;
    private const float ButtonsY = -320;
    private const float TallScreen = 1.8f;

    private bool shadowAni;

    protected ClearScreen() => Parts.Root.AddComponent(this);

    public ClearScreenParts Parts { get; } = ClearScreenLayout.Build();

    /// <summary>What a scene adds: the screen, and the light that shines from behind the board.</summary>
    public IEnumerable<ISceneObject> Roots => [Parts.Light, this];

    /// <summary>Starts making all the art that the screen shows in turn, while the board it follows has the screen.</summary>
    public void Prepare() => ArtReadiness.Keep(this, () => ArtReadiness.PrepareAll(Parts.Root));

    /// <param name="singleColorPicture">The solved picture in the one colour of a plain fill.</param>
    public void Open(Sprite singleColorPicture)
    {
        Parts.clearWordText.Text = Texts.Current.stageclear;
        Parts.copyImage.Sprite = singleColorPicture;
        ShowResult();
        Node.Show();
        StartRoutine(Opening());
    }

    /// <summary>Puts the result picture where the board was, and brings in the buttons.</summary>
    public void ClearAniFinish()
    {
        SoundManager.Instance?.BGMVolume = 1;
        Parts.resultRT.Show();
        shadowAni = true;
        SlideIn(Parts.leftButton);
        SlideIn(Parts.nextButton).OnComplete(ButtonsReady);
    }

    /// <summary>Sets the result picture, its name and the buttons' texts.</summary>
    protected abstract void ShowResult();

    protected virtual void ButtonsReady() => Parts.leftButton.Graphic.TakesHits = Parts.nextButton.Graphic.TakesHits = true;

    protected override void OnUpdate()
    {
        if (!shadowAni)
            return;

        float alpha = MathF.Min(ShadowAlpha, Parts.resultImage.ShadowColor.A + 0.4f * Time.Delta);
        Parts.resultImage.ShadowColor = Color.Black.WithAlpha(alpha);
        shadowAni = alpha < ShadowAlpha;
    }

    private static Tween SlideIn(TabButton button)
    {
        button.MoveYTo(ButtonsY, 0.5f).Eased(Ease.OutQuart);
        return button.Group.FadeTo(1, 0.5f).Eased(Ease.Linear);
    }

    private IEnumerator<Wait> Opening()
    {
        var (band, word) = (Parts.clearBackBoard, Parts.clearWordCG);
        yield return Wait.Seconds(0.25f);
        band.Show();
        band.FadeTo(0.5f, 0.25f).Eased(Ease.Linear);
        band.ScaleTo(1, 0.25f).Eased(Ease.Linear);
        word.ScaleTo(1, 0.25f).From(1.2f).Eased(Ease.OutBack);
        word.FadeTo(1, 0.25f).Eased(Ease.Linear);

        yield return Wait.Seconds(1);
        band.ScaleYTo(0, 0.25f).Eased(Ease.Linear).OnComplete(band.Hide);
        word.ScaleYTo(0, 0.25f).Eased(Ease.Linear).OnComplete(() => word.Alpha = 0);

        yield return Wait.Seconds(0.75f);
        Parts.clearParticle.ForEach(particles => particles.Play());
        Parts.clearBoardEffect.Show();
        Parts.clearBoardEffect.SetTrigger("Active");

        yield return Wait.Seconds(1);
        ShowFrame();
        RaiseClearWord();
    }

    private void ShowFrame()
    {
        Parts.clearBoard.FadeTo(1, 0.5f).Eased(Ease.OutQuart);
        Parts.nameBoard.Show();
        Parts.nameBoard.ScaleYTo(1, 0.5f).Eased(Ease.Linear).OnComplete(Parts.clearBoardLineGlow.Show);
        if (Parts.safeAreaRT.Size.Y / Parts.safeAreaRT.Size.X < TallScreen - 1e-4f)
            return;

        Parts.topRT.Show();
        Parts.topRT.MoveYTo(615, 0.5f);
        Parts.bottomRT.Show();
        Parts.bottomRT.MoveYTo(-615, 0.5f);
    }

    private void RaiseClearWord()
    {
        var word = Parts.clearWordCG.Scaled(1).At(0, 276);
        foreach (var sprig in word.Node.Children.Skip(1))
            sprig.At(sprig.Scale.X * (Parts.clearWordText.ShownExtent.X / 2 + 58), 4).Show();

        word.MoveYTo(356, 0.5f).Eased(Ease.OutQuart);
        word.FadeTo(1, 0.5f).Eased(Ease.Linear);
        new CharacterAnimator(Parts.clearWordText).Hop(height: 50, duration: 0.3f, delay: 0.5f, stagger: 0.05f);
    }
}
