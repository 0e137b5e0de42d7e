/*
 * Shows the cover for the length of an auto-play run. Init reveals it and starts the blinking, and
 * Progress moves the bar and the percentage. Stop tells listeners, kills the tween that Init
 * stored and fades the cover until it hides.
 */
namespace Quendale.Game.Play;

/// <summary>What covers the controls during auto-play: a blinking label, a progress bar and the button that stops it.</summary>
public sealed class IngameAutoPlay : Component
{
    private const float FadeTime = 0.25f;
    private const float DimmestLabel = 0.45f;

    private Tween ptTween;

    public required Group canvasGroup { get; init; }

    public required Node panel { get; init; }

    public required Label playingPanelText { get; init; }

    public required Button stopButton { get; init; }

    public required Image progressImage { get; init; }

    public required Label progressText { get; init; }

    /// <summary>Runs when auto-play is stopped, before the cover fades.</summary>
    public event Action? Stopping;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        set
        {
            progressImage.FillTo(value, 0.1f);
            // The cast drops the fraction, so 0.999 still reads 99%.
            progressText.Text = $"{(int)(value * 100)}%";
        }
    }

    public void Init()
    {
        Node.Show();
        canvasGroup.TakesHits = true;
        // A fade-out left over from Stop would hide the node when it completes, so it is killed
        // first.
        canvasGroup.KillTweens();
        canvasGroup.FadeTo(1, FadeTime).Eased(Ease.Linear);
        ptTween = playingPanelText.FadeTo(1, 0.5f).From(DimmestLabel).Eased(Ease.Linear).Yoyo();
    }

    public void StopButtonEvent()
    {
        Sounds.Click();
        Stop();
    }

    public void Stop()
    {
        Stopping?.Invoke();
        ptTween.Kill();
        canvasGroup.TakesHits = false;
        canvasGroup.KillTweens();
        canvasGroup.FadeTo(0, FadeTime).Eased(Ease.Linear).OnComplete(Node.Hide);
    }

    /// <summary>
    /// Empties the bar, so the next run does not open on old progress.
    /// </summary>
    protected override void OnDisable() => progressImage.FillAmount = 0;
}
