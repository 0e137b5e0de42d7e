namespace Quendale.Game.Map.PicturePage;

/// <summary>
/// Wipes the page away along its diagonal and back. Only the mask's window moves, so what it shows stands still; at rest the
/// mask is off and costs nothing.
/// </summary>
public sealed class PageWipe : Component
{
    private const float Seconds = 2;

    private static readonly Vector2 Away = new(-1000, 1000);

    public required Mask mask { get; init; }
    public required Node BoardMaskRT { get; init; }

    /// <summary>What the blank page shows.</summary>
    public required Image watermark { get; init; }

    /// <summary>A wipe is running.</summary>
    public bool bUpdated => mask.Enabled;

    /// <param name="refill">Runs while the page is blank.</param>
    public void Play(Action refill)
    {
        mask.Enabled = true;
        watermark.Show();
        BoardMaskRT.MoveTo(Away, Seconds).OnComplete(() =>
        {
            refill();
            BoardMaskRT.MoveTo(Vector2.Zero, Seconds).OnComplete(Rest);
        });
    }

    protected override void OnDisable() => Rest();

    private void Rest()
    {
        BoardMaskRT.At(0, 0).KillTweens();
        mask.Enabled = false;
        watermark.Hide();
    }
}
