namespace Quendale.Game.Ending;

/// <summary>Plays the ending. The first time it must be watched to its end; after that a touch leaves at any moment.</summary>
public sealed class EndingManager : Component
{
    private const float TallRatio = 2.2368422f;

    private bool finish;

    public required Canvas canvasScaler { get; init; }

    public required Animator endAni { get; init; }

    /// <summary>Says how to leave, once that is allowed.</summary>
    public required Group prompt { get; init; }

    public void EndFinish()
    {
        finish = true;
        prompt.FadeTo(1, 1);
    }

    protected override void OnStart()
    {
        canvasScaler.MatchWidthOrHeight = MathF.Max(Screen.Ratio, 1 / Screen.Ratio) > TallRatio ? 0 : 0.5f;

        bool seen = Prefs.Ending.Exists;
        Prefs.Ending.Value = seen ? 1 : 0;
        if (seen)
            EndFinish();
        endAni.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (finish && Input.AnyPress)
            SceneChange.To(SceneNames.Main);
    }
}
