/*
 * Poses the sleeping pair's hill and the star picture above it, from second 22 with no end. The
 * constructor builds the nodes and queues the cues, and Pose then derives every position from the
 * time alone. The hill rises first, the small stars fly in one after another, and the great star
 * and the lines appear as the last ones settle.
 */
namespace Quendale.Game.Ending;

/// <summary>Wren and Ember sleep on their hill, while over them the stars take their places and draw the two of them.</summary>
internal sealed class ConstellationAct : Act
{
    private const float Begins = 22;
    private const float Gathers = 22.8f;
    private const float Drawn = 26;

    private static readonly Vector2 GreatPlace = new(122, 128);

    /// <summary>
    /// Relative to the constellation's node. The number of entries sets the number of stars, and an
    /// entry's index sets its star's turn and the side it comes from.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(-132, -198), new(76, -198), new(-32, -198), new(172, -198), new(-200, -124), new(-8, -128),
        new(241, -131), new(-164, -48), new(54, -80), new(195, -80), new(215, -26), new(67, -4),
        new(182, -4), new(20, 20), new(-180, 60), new(4, 80), new(-84, 140), new(-212, 192),
    ];

    private readonly Image[] stars = [.. Places.Select(_ => Drawing("star").Sized(44))];
    private readonly Illustration great = new Illustration("episodes/19/great-star").Sized(150);
    private readonly Illustration sleepers = new Illustration("ending/sleepers").At(0, -176);
    private readonly Image lines = Drawing("constellation");
    private readonly Node ground = new("Ground");

    public ConstellationAct()
        : base(Begins)
    {
        Node.With(
            ground.With(Drawing("hill").Pivoted(Anchor.Top).At(0, -4).As(out var hill), sleepers),
            new Node("Constellation").At(-10, 200).With(lines).With(stars)
                .With(great, Sparkles.Burst(44, 620, 26).At(GreatPlace).As(out var sparks)));

        // Art is prepared two seconds ahead, at 20, while this act is still inactive.
        PrepareAt(Begins - 2, hill, lines);
        Cues.Add((Begins - 2, sleepers.Prepare));
        Cues.Add((Begins - 2, great.Prepare));
        Cues.Add((Drawn, sparks.Play));
        PlayAt(Drawn - 0.2f, Sounds.BigMapClearEffect);
    }

    protected override void Pose(float time)
    {
        ground.At(0, -820 * (1 - Ease.OutCubic.Between(Begins + 0.6f, Drawn, time)));
        sleepers.Pose(time);
        lines.Faded(Ease.InOutSine.Between(Drawn - 0.2f, Drawn + 1.4f, time));
        great.At(GreatPlace).Scaled(Ease.OutBack.Between(Drawn - 0.5f, Drawn + 0.3f, time)).Pose(time);

        for (int i = 0; i < stars.Length; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // Star 0 travels from 22.8 to 25, and star 17 from 23.99 to 26.19. Its spin runs out
            // with the share, leaving only the sway.
            float sets = Gathers + 0.07f * i, share = Ease.OutCubic.Between(sets, sets + 2.2f, time);
            stars[i].At(Arc(new Vector2(side * 200, 700), new Vector2(side * 420, 0), Places[i], share));
            stars[i].Rotated(side * 300 * (1 - share) + 8 * Wave(time, 3, i));
            stars[i].Scaled(1.25f - 0.25f * share + 0.08f * Wave(time, 1.9f, i));
        }
    }
}
