/*
 * Scrolls a column of star kites down the screen, one for each episode picture. Pose finds each
 * kite's height from the time and a common speed, which the constructor also uses to prepare each
 * picture 1.5 seconds before its kite comes into view.
 */
namespace Quendale.Game.Ending;

/// <summary>The view climbs past the stars, each carrying the picture of the place where it was found.</summary>
internal sealed class JourneyAct : Act
{
    private const float Begins = 8.2f;
    private const float Ends = 25.4f;
    private const float Side = 228;
    private const float Spacing = 166;
    private const float OutOfSight = 960;

    private static readonly Paper Mount = new(Palette.Cream, 10) { Rim = Palette.Brass, RimWidth = 3, Shadow = 0.35f };

    private readonly Node[] kites = new Node[GameManager.lastEpisodeNum + 1];

    public JourneyAct()
        : base(Begins, Ends)
    {
        for (int i = 0; i < kites.Length; i++)
        {
            kites[i] = Node.Add(new Node("Kite").With(
                new Image(Palette.Gold).Sized(2, 50).At(0, -30),
                Mount.Cut(Side + 16, Side + 16).At(0, -Side / 2 - 54)
                    .With(new Image(Art.Load($"episodes/{i + 1:00}/picture")).Sized(Side).As(out var picture)),
                Drawing("star")));
            PrepareAt(Begins + i * Spacing / Speed - 1.5f, picture);
        }
    }

    /// <summary>
    /// Fits the whole column into the act: the first kite enters at Begins and the last leaves at
    /// Ends. Eleven kites, for example, would need (1660 + 1920) / 17.2, about 208 units a second.
    /// </summary>
    private float Speed => ((kites.Length - 1) * Spacing + 2 * OutOfSight) / (Ends - Begins);

    protected override void Pose(float time)
    {
        for (int i = 0; i < kites.Length; i++)
        {
            float y = OutOfSight + i * Spacing - (time - Begins) * Speed;
            kites[i].At((i % 2 == 0 ? -130 : 130) + 5 * Wave(time, 5, i), y + Side * 0.6f).Rotated(3.5f * Wave(time, 3.6f, i));
            kites[i].SetActive(MathF.Abs(y) < OutOfSight);
        }
    }
}
