/*
 * Plays the sound, the flash, the growing ring and the sparkles together when `Play` is called.
 * `Stop` hides both images and also runs when the component is disabled.
 */
namespace Quendale.Game.Map.PicturePage;

/// <summary>The flash and the ring of light over a picture that has just been cleared.</summary>
public sealed class ClearFlash : Component
{
    private static readonly Color Starlight = new(0.8196f, 0.9803f, 1);

    public required Image clearEffect1 { get; init; }
    public required Image clearEffect2 { get; init; }
    public required ParticleSystem sparkles { get; init; }

    public void Play()
    {
        Sounds.Play(Sounds.BigMapClearEffect);
        clearEffect1.Colored(Starlight.WithAlpha(0)).Show();
        clearEffect1.FadeTo(1, 0.5f).Eased(Ease.Linear).Yoyo(2);
        // Colour and scale are reset before the tweens, so a repeated call starts again from a
        // full-strength ring of size 0, which grows to 4 as it fades.
        clearEffect2.Colored(Starlight).Scaled(0).Show();
        clearEffect2.ScaleTo(4, 0.75f).Eased(Ease.OutQuart);
        clearEffect2.FadeTo(0, 0.75f).Eased(Ease.OutQuart);
        sparkles.Play();
    }

    public void Stop()
    {
        clearEffect1.Hide();
        clearEffect2.Hide();
    }

    protected override void OnDisable() => Stop();
}
