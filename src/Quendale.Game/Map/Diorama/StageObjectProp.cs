namespace Quendale.Game.Map.Diorama;

/// <summary>A prop on the diorama, or an extra part of a combination. It keeps still until it is enabled.</summary>
public sealed class StageObjectProp : Component
{
    private const float CelebrationLength = 1.8f;

    private static readonly Curve Hop = Curve.From(0, at: 0.15f).To(34, 0.42f, Ease.OutQuad).To(0, 0.68f, Ease.InQuad)
        .Hold(0.8f).To(20, 1.02f, Ease.OutQuad).To(0, 1.24f, Ease.InQuad);

    private static readonly Curve Stretch = Curve.From(1).To(0.84f, 0.15f).To(1.12f, 0.3f).To(1, 0.62f).To(0.86f, 0.76f)
        .To(1.08f, 0.92f).To(1, 1.2f).To(0.92f, 1.32f).To(1, 1.55f);

    private readonly Illustration drawing;
    private readonly Group mover = new();
    private readonly Node hopper = new();
    private readonly ParticleSystem sparkles = Sparkles.Burst(count: 18, speed: 300, size: 24);
    private readonly Motion ownMotion;
    private readonly Action<bool> letRewardIn;
    private Motion? combinedMotion;
    private float time;
    private float combinedAt = float.PositiveInfinity;
    private bool celebrating;

    /// <param name="letRewardIn">Lets the reward panel's buttons in (true), or holds them back while a prop dances.</param>
    public StageObjectProp(int episode, Placement place, Action<bool> letRewardIn)
    {
        this.letRewardIn = letRewardIn;
        drawing = new Illustration(EpisodeArt.PathOf(episode, place.Art));
        ownMotion = new Motion(place.Motion);
        var size = drawing.Node.Size;
        var pivot = place.Pivot is [var x, var y] ? new Vector2(x / size.X, 1 - y / size.Y) : Anchor.Bottom;
        if (place.Flip)
            pivot.X = 1 - pivot.X;

        Enabled = false;
        Node.Named(place.Art).Anchored(Anchor.TopLeft).Pivoted(Anchor.Bottom).At(place.X, -place.Y).Sized(place.Height).With(
            hopper.Stretched().Pivoted(Anchor.Bottom).With(
                mover.Stretched().Pivoted(pivot).With(drawing.Stretched().Scaled(place.Flip ? -1 : 1, 1))),
            sparkles);
    }

    public IEnumerable<Image> Images => drawing.Images;

    /// <summary>Holds it still, and gets its drawing ready for its entrance.</summary>
    public void Hold()
    {
        Enabled = false;
        Node.Show();
        drawing.Prepare();
    }

    public void Sparkle() => sparkles.Play();

    /// <summary>Takes a part off the stage until it is time for it to <see cref="PopUp"/>.</summary>
    public void Withhold()
    {
        Hold();
        Node.Scaled(0);
    }

    public void PopUp(float delay) => Node.ScaleTo(1, 0.5f).Delayed(delay).Eased(Ease.OutBack).OnStart(Sparkle);

    /// <summary>Takes up a combination's motion, if any: at once, or after a dance that a reward's buttons wait for.</summary>
    public void Combine(string? motion, bool celebrate)
    {
        combinedMotion = motion is null ? null : new Motion(motion);
        combinedAt = celebrate ? time + CelebrationLength : time;
        if (celebrate)
            CombineStart();
    }

    protected override void OnAnimate()
    {
        time += Time.Delta;
        drawing.Pose(time);

        float dance = time - combinedAt + CelebrationLength;
        float stretch = Stretch.At(dance);
        hopper.At(0, Hop.At(dance)).Scaled(2 - stretch, stretch);

        if (combinedMotion is null)
            Take(ownMotion.At(time), 1);
        else if (time < combinedAt)
            Take(ownMotion.At(time), 1 - Ease.InOutSine.Between(0, 1, dance));
        else
            Take(combinedMotion.At(time - combinedAt), 1);

        if (celebrating && time >= combinedAt)
            CombineEnd();
    }

    private void CombineStart()
    {
        celebrating = true;
        Sparkle();
        letRewardIn(false);
    }

    private void CombineEnd()
    {
        celebrating = false;
        letRewardIn(true);
    }

    private void Take(Pose pose, float weight) => mover.At(pose.Offset * weight).Rotated(pose.Degrees * weight)
        .Scaled(float.Lerp(1, pose.Scale, weight)).Faded(float.Lerp(1, pose.Alpha, weight));
}
