namespace Quendale.Game.Ending;

/// <summary>The sky behind everything, whose far glints stream past as the view climbs and then settles.</summary>
internal sealed class NightAct : Act
{
    private const float Height = 1584;
    private const int Glints = 64;

    private readonly Curve climb = Curve.From(0, at: 7).To(1500, at: 24.5f);
    private readonly Image[] glints = [.. Enumerable.Range(0, Glints).Select(i => new Image(Art.Sparkle).Colored(Palette.Cream))];

    public NightAct(float from = 0)
        : base(from) => Node.With(Drawing("sky")).With(glints.Select((glint, i) => glint.Sized(8 + i % 4 * 3)));

    protected override void Pose(float time)
    {
        float climbed = climb.At(time);
        for (int i = 0; i < Glints; i++)
        {
            // Steps of two unrelated fractions scatter evenly without making rows.
            float x = i * 0.7549f % 1 * 620, y = (i * 0.5698f * Height + climbed * (0.6f + i % 4 * 0.2f)) % Height;
            glints[i].At(x - 310, Height / 2 - y).Faded(0.55f + 0.35f * Wave(time, 2.4f + i % 3, i));
        }
    }
}
