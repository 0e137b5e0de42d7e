namespace Quendale.Game.Map.Theatre;

/// <summary>The board that is let down before the curtain with the episode's name, and the story's gauge under it.</summary>
public sealed class TitleBoard : Component
{
    private static readonly Easing customCurve =
        Curve.From(0).To(1.05f, 0.45f, Ease.InOutQuad).To(0.975f, 0.66f).To(1.008f, 0.84f).To(1, 1).At;

    public required Label titleText { get; init; }
    public required Node progressBarRT { get; init; }
    public required Node progressBar { get; init; }
    public required Label gaugeText { get; init; }

    private float StageHeight => Node.Parent!.Size.Y;

    public void SetTitle(int episode) =>
        titleText.Text = AllImageInfoData.TryGetImageInfoData(ImageKeys.Large(episode))!.GetImageName(GameManager.Language);

    public void SetGauge(int finished, int episodes)
    {
        progressBar.AnchorMax = new((float)finished / episodes, 0.5f);
        gaugeText.Text = $"{finished} / {episodes}";
    }

    /// <summary>Stops it, and puts it up out of sight.</summary>
    public void Stow()
    {
        Node.KillTweens();
        progressBarRT.KillTweens();
        Node.LocalPosition = new(0, StageHeight);
        progressBarRT.LocalPosition = Vector2.Zero;
    }

    /// <summary>Lets it down, leaves it a moment to be read, and pulls it up again.</summary>
    public void Present(Action rising, Action risen)
    {
        Node.LocalMoveYTo(0, 1).Delayed(0.2f).Eased(customCurve)
            .OnComplete(() => Node.LocalMoveYTo(StageHeight, 1).Delayed(1).OnStart(rising).OnComplete(risen));
        progressBarRT.LocalMoveYTo(-100, 0.5f).Delayed(0.9f);
    }

    /// <summary>Skips to the end of both moves. That it has risen is reported; that it is rising is not.</summary>
    public void Complete()
    {
        Node.CompleteTweens();
        Node.CompleteTweens();
        progressBarRT.CompleteTweens();
    }
}
