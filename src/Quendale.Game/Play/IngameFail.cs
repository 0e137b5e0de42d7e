namespace Quendale.Game.Play;

/// <summary>The out-of-lives window: give the board up, or carry on with five new lives.</summary>
public sealed class IngameFail : Component
{
    private PlayDataKeys keys = null!;
    private bool aniClear;

    public required Group canvasGroup { get; init; }

    public required Node failWindow { get; init; }

    /// <param name="boardKeys">Where the failed board is stored.</param>
    /// <param name="opened">Runs when the window has come to rest.</param>
    public void Open(PlayDataKeys boardKeys, Action opened)
    {
        keys = boardKeys;
        Node.Show();
        Sounds.Play(Sounds.StageFail);
        canvasGroup.FadeTo(1, 0.5f).From(0);
        failWindow.MoveYTo(30, 0.5f).From(0).Eased(Ease.OutQuart).OnComplete(() =>
        {
            opened();
            aniClear = true;
        });
    }

    public void MainButtonEvent()
    {
        Sounds.Click();
        SceneChange.To(SceneNames.Main, keys.Delete);
    }

    public void ContinueButtonEvent()
    {
        Sounds.Click();
        SceneChange.ToPuzzle(GameManager.imageKey, GameManager.gridIndex, keys.Life.Delete);
    }

    protected override void OnUpdate()
    {
        if (aniClear && Input.WasPressed(Key.Back))
            MainButtonEvent();
    }
}
