namespace Quendale.Game.Map.Rewards;

/// <summary>The steps of a reward: a tap opens its box, another turns its card into a light that flies to the stage.</summary>
public sealed class MainRewardAni : Component
{
    private int step;
    private float endScale;
    private Vector2 endPos;
    private Action? action;

    public required Button rewardBackgroundButton { get; init; }
    public required Node cardPos { get; init; }
    public required Image lightBall { get; init; }
    public required ParticleSystem[] openParticles { get; init; }

    /// <summary>Shown while a tap is awaited.</summary>
    public required Image hint { get; init; }

    private Animator animator => Node.Get<Animator>()!;

    /// <param name="endPos">Where the light ball flies to, in the world.</param>
    /// <param name="action">Runs when it arrives.</param>
    public void Init(float scale, Vector2 endPos, Action action)
    {
        (step, endScale, this.endPos, this.action) = (1, scale, endPos, action);
        animator.Enabled = true;
    }

    public void NextStep()
    {
        if (step is not (1 or 2))
            return;

        Sounds.Play(step == 1 ? Sounds.RewardOpenBox : Sounds.RewardTouchCard);
        animator.SetTrigger($"Step{++step}");
        rewardBackgroundButton.Interactable = false;
        hint.KillTweens();
        hint.FadeTo(0, 0.1f);
    }

    public void EnableButton()
    {
        rewardBackgroundButton.Interactable = true;
        hint.FadeTo(1, 0.3f).Delayed(0.8f);
    }

    public void OpenParticlePlay()
    {
        foreach (var particles in openParticles)
            particles.Play();
    }

    public void MoveLightBall()
    {
        lightBall.Scaled(0).Show();
        lightBall.Node.WorldPosition = cardPos.WorldPosition;
        lightBall.FadeTo(0, 0.15f).OnComplete(() => lightBall.Color = Color.White);
        lightBall.ScaleTo(2 * endScale, 0.15f).OnComplete(() =>
        {
            lightBall.WorldMoveTo(endPos, 1);
            lightBall.ScaleTo(endScale, 0.5f).From(0).Yoyo(2).OnComplete(Arrive);
        });
    }

    private void Arrive()
    {
        lightBall.ScaleTo(5, 0.5f);
        lightBall.FadeTo(0, 0.5f).OnComplete(lightBall.Hide);
        action?.Invoke();
    }
}
