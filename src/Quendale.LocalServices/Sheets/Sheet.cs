namespace Quendale.LocalServices.Sheets;

/// <summary>
/// A card that a service lays over whatever scene is showing, keeping pointers and the back key from it. It outlives a scene
/// change, which kills every tween, so it moves by itself.
/// </summary>
public sealed class Sheet : Component
{
    private const float Duration = 0.25f;
    private const float Dimming = 0.7f;
    private const int UnderTheSceneCover = 90;

    private readonly Image dimmer = Image.Blocker().Colored(Palette.Veil.WithAlpha(0));
    private readonly Group body = new Group().Stretched().Scaled(0);
    private float openness;
    private Action? closed;

    /// <param name="dismissed">Runs when the sheet has gone, if it was the back key that closed it.</param>
    internal void Open(Image card, Action dismissed)
    {
        var canvas = new Canvas().Named("Sheet").OnLayer(Layers.Overlay, UnderTheSceneCover)
            .With(dimmer, body.With(card))
            .Having(this, new KeyTrap(Key.Back, () => Close(dismissed)));
        SceneManager.KeepAcrossLoads(canvas.Node);
    }

    /// <summary>Closes it, unless it is closing already, and runs the action when it has gone.</summary>
    internal void Close(Action then)
    {
        if (closed is not null)
            return;

        Sounds.Click();
        closed = then;
    }

    protected override void OnAnimate()
    {
        openness = Math.Clamp(openness + (closed is null ? Time.Delta : -Time.Delta) / Duration, 0, 1);
        dimmer.Alpha = Dimming * openness;
        body.Scaled(Ease.OutBack(openness)).TakesHits = openness == 1;
        if (closed is null || openness > 0)
            return;

        Node.Destroy();
        closed();
    }
}
