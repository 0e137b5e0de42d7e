namespace Quendale.Game.Play;

/// <summary>The out-of-lives window: give the board up, or carry on with five new lives.</summary>
public sealed class IngameFail : Component
{
    private const float SlideTime = 0.5f;

    private bool aniClear;

    public required Group canvasGroup { get; init; }

    public required Node failWindow { get; init; }

    public required Label titleText { get; init; }

    public required TabButton mainButton { get; init; }

    public required TabButton continueButton { get; init; }

    public required Round round { get; init; }

    /// <summary>Where the failed board is stored.</summary>
    private static PlayDataKeys Keys =>
        PlayDataKeys.For(AllImageInfoData.TryGetImageInfoData(GameManager.imageKey)!, GameManager.gridIndex);

    private Label mainButtonText => mainButton.Label;

    private Label continueButtonText => continueButton.Label;

    private Image continueButtonIconImage => continueButton.Icon;

    public static void MainButtonEvent()
    {
        Sounds.Click();
        SceneChange.To(SceneNames.Main, Keys.Delete);
    }

    public static void ContinueButtonEvent()
    {
        Sounds.Click();
        Continue();
    }

    public void Open()
    {
        Node.Show();
        Sounds.Play(Sounds.StageFail);
        aniClear = false;
        var texts = Texts.Current;
        (titleText.Text, mainButtonText.Text, continueButtonText.Text) = (texts.stage_failed, texts.main, texts._continue);
        continueButtonIconImage.Hide();
        canvasGroup.FadeTo(1, SlideTime).From(0);
        failWindow.MoveYTo(30, SlideTime).From(0).Eased(Ease.OutQuart).OnComplete(() =>
        {
            round.Life = Ingame.FullLife;
            aniClear = true;
        });
    }

    /// <summary>Puts the window away without leaving the scene. The stored board gets its lives back.</summary>
    public void Close()
    {
        Keys.Life.Delete();
        canvasGroup.FadeTo(0, SlideTime);
        failWindow.MoveYTo(0, SlideTime).Eased(Ease.OutQuart).OnComplete(Node.Hide);
    }

    protected override void OnUpdate()
    {
        if (aniClear && Input.WasPressed(Key.Back))
            MainButtonEvent();
    }

    /// <summary>A board that is stored without lives loads with all of them.</summary>
    private static void Continue()
    {
        Keys.Life.Delete();
        SceneChange.ToPuzzle(GameManager.imageKey, GameManager.gridIndex);
    }
}
