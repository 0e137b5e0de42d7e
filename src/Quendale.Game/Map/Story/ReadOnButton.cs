namespace Quendale.Game.Map.Story;

/// <summary>Nods at the foot of the reader while more of the story lies below, and scrolls on to it.</summary>
internal sealed class ReadOnButton : Component
{
    private const float Slack = 60;

    private readonly ScrollView view;
    private readonly TabButton button;

    public ReadOnButton(ScrollView view)
    {
        this.view = view;
        button = Controls.IconButton("right", TabColors.Cream, 60, ReadOn).Named("ReadOn");
        button.Icon.Rotated(-90).At(0, 2);
        Node.With(button);
    }

    protected override void OnStart() => button.Icon.MoveYTo(-4, 0.6f).Eased(Ease.InOutSine).Yoyo();

    protected override void OnAnimate() => button.SetActive(view.MaxOffset - view.Offset > Slack);

    private void ReadOn()
    {
        Sounds.Click();
        view.Content.KillTweens();
        view.Content.MoveYTo(MathF.Min(view.Offset + view.Node.Size.Y * 0.8f, view.MaxOffset), 0.5f).Eased(Ease.InOutSine);
    }
}
