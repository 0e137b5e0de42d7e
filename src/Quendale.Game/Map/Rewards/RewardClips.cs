/*
 * Poses the reward's parts purely from the time within the running clip. Drop runs on into Closed,
 * which loops until Step2 is triggered; Step2 runs on into Shown, which holds until Step3.
 * MainRewardAni.NextStep sets those triggers by name, and the clips' events call back into
 * MainRewardAni to enable the tap, play the particles and send off the light. Each clip starts
 * from the pose the one before it ends in, so change their end values and times together.
 */
namespace Quendale.Game.Map.Rewards;

/// <summary>How the reward's box drops and bursts open, and how its card rises and turns to light.</summary>
internal sealed class RewardClips
{
    /// <summary>When the box lands, which is when its sound thumps.</summary>
    private const float Landing = 0.3f;

    private const float Burst = 0.15f;
    private const float BoxY = -105;
    private const float LidY = 171;
    private const float RaysDegreesPerSecond = -14;

    /// <summary>
    /// Height above the resting place: down from 1100 at 0.3 seconds, still until 0.36, then one
    /// bounce of 44 that ends at 0.68.
    /// </summary>
    private static readonly Curve Fall =
        Curve.From(1100).To(0, Landing, Ease.InQuad).Hold(0.36f).To(44, 0.52f, Ease.OutQuad).To(0, 0.68f, Ease.InQuad);

    /// <summary>
    /// Vertical stretch, where 1 is the natural shape; PoseBox makes the width 2 minus this, so
    /// 0.74 on landing gives a width of 1.26.
    /// </summary>
    private static readonly Curve Squash =
        Curve.From(1.15f, at: 0.28f).To(0.74f, 0.35f, Ease.OutQuad).To(1.07f, 0.48f).To(1, 0.66f).To(0.92f, 0.73f).To(1, 0.85f);

    private static readonly Curve Rattle =
        Curve.From(0, at: 0.5f).To(5, 0.58f).To(-5, 0.7f).To(4, 0.82f).To(-2, 0.94f).To(0, 1.04f);

    private static readonly Curve Crouch = Curve.From(1).To(0.78f, Burst).To(1.12f, 0.27f).To(1, 0.45f);
    private static readonly Curve Rise = Curve.From(-50, at: Burst).To(70, 0.6f, Ease.OutCubic).To(0, 1.1f);

    public required Group box { get; init; }
    public required Image lid { get; init; }
    public required Node card { get; init; }
    public required Image rays { get; init; }
    public required Image glow { get; init; }
    public required Image hint { get; init; }
    public required Image dimmer { get; init; }
    public required Group houseShade { get; init; }

    public Animator Build(MainRewardAni steps) => new Animator(
        new Clip("Drop", 0.85f, Drop) { Next = "Closed", Events = { (0.7f, steps.EnableButton) } },
        new Clip("Closed", 1.6f, Closed) { Loop = true },
        new Clip("Step2", 1.1f, Open) { Next = "Shown", Events = { (Burst, steps.OpenParticlePlay), (1, steps.EnableButton) } },
        new Clip("Shown", float.PositiveInfinity, Shown),
        new Clip("Step3", 0.9f, Vanish) { Events = { (0.35f, steps.MoveLightBall) } })
        .OnTrigger("Step2").OnTrigger("Step3");

    private void Drop(float time)
    {
        PoseBox(Fall.At(time), Squash.At(time), 0);
        glow.Faded(0.5f * Ease.OutQuad.Between(Landing, 0.8f, time));
    }

    /// <summary>
    /// The clip's 1.6 seconds hold two whole sways of the hint, and Rattle is back at 0 by 1.04, so
    /// the loop has no jump.
    /// </summary>
    private void Closed(float time)
    {
        PoseBox(0, 1, Rattle.At(time));
        lid.At(0, LidY + MathF.Abs(Rattle.At(time)));
        Beckon(time, 90, -70);
    }

    private void Open(float time)
    {
        float flown = Ease.OutQuad.Between(Burst, 0.7f, time), gone = Ease.InQuad.Between(0.4f, 0.75f, time);
        PoseBox(-70 * gone, Crouch.At(time), 0);
        box.Faded(1 - gone);
        lid.At(170 * flown, LidY + 260 * flown).Rotated(-50 * flown);

        float grown = Ease.OutBack.Between(Burst, 0.85f, time);
        card.At(0, Rise.At(time)).Scaled(grown).Rotated(-16 * (1 - grown));
        // The angle is counted back from the clip's end at 1.1 seconds, so the rays arrive at 0
        // degrees, where Shown starts turning them.
        rays.Scaled(Ease.OutCubic.Between(Burst, 0.9f, time)).Rotated(RaysDegreesPerSecond * (time - 1.1f));
    }

    private void Shown(float time)
    {
        card.At(0, 5 * float.SinPi(time / 1.5f));
        rays.Rotated(RaysDegreesPerSecond * time);
        // At the card's edge, away from its caption.
        Beckon(time, 146, 110);
    }

    private void Vanish(float time)
    {
        // InBack dips below 0 at first, so the card swells past 1 before it shrinks; the rays are
        // capped at 1 and only shrink.
        float left = 1 - Ease.InBack.Between(0, 0.4f, time), lit = Ease.InOutSine.Between(0.3f, 0.9f, time);
        card.Scaled(left).Rotated(40 * (1 - left));
        rays.Scaled(MathF.Min(left, 1));
        glow.Faded(0.5f * (1 - lit));
        dimmer.Faded(RewardPanelLayout.Darkness * (1 - lit));
        houseShade.Faded(0.92f * Ease.OutQuad(lit));
    }

    private void PoseBox(float height, float stretch, float degrees) =>
        box.At(0, BoxY + height).Scaled(2 - stretch, stretch).Rotated(degrees);

    private void Beckon(float time, float x, float y) =>
        hint.At(new Vector2(x, y) + new Vector2(4, -6) * float.SinPi(time / 0.4f));
}
