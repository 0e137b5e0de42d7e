/*
 * Poses the theatre from the start of the ending until second 10.4. Fixed curves carry the great
 * star, while PoseStar works out each small star's flight from its index. From 7.4 the whole node
 * sinks, taking roof, friends and stars with it, so all heights here are relative to a falling
 * stage.
 */
namespace Quendale.Game.Ending;

/// <summary>The theatre's roof folds open and the stars rise from its stage, the great one last, after its goodbyes.</summary>
internal sealed class TheatreAct : Act
{
    private const float RoofOpens = 1.2f;
    private const float FirstRises = 2.6f;
    private const float GreatRises = 6.6f;
    private const float Leaves = 7.4f;
    private const float Gone = 10.4f;

    private static readonly string[] Friends = ["02/hedgehog", "03/frog", "17/polar-bear", "14/dragon", "05/owl", "04/rabbit"];

    /// <summary>
    /// The great star leans towards Wren at 4.8 and Ember at 5.9, pausing at each, and is back in
    /// the middle at 7.2.
    /// </summary>
    private readonly Curve greatX = Curve.From(0, at: 4).To(-52, 4.8f).Hold(5.1f).To(58, 5.9f).Hold(6.2f).To(0, 7.2f);
    /// <summary>
    /// The climb to 2300 outruns the node's fall of 1350, so the star ends 950 above the middle,
    /// out of view.
    /// </summary>
    private readonly Curve greatY =
        Curve.From(10, at: 4).To(-4, 4.8f).Hold(5.1f).To(-34, 5.9f).Hold(GreatRises).To(2300, Gone, Ease.InQuad);
    private readonly Image[] stars = [.. Enumerable.Range(0, GameManager.lastEpisodeNum).Select(_ => Drawing("star").Sized(54))];
    private readonly Image[] friends = [.. Friends.Select(name => new Image(Art.Load($"episodes/{name}")).Sized(92))];
    private readonly Illustration great = new Illustration("episodes/19/great-star").Sized(150);
    private readonly Illustration wren = new Illustration("ending/wren").At(-122, -32);
    private readonly Illustration ember = new Illustration("ending/ember").At(128, -76);
    private readonly Image leftRoof = Roof(-1);
    private readonly Image rightRoof = Roof(1);

    public TheatreAct()
        : base(until: Gone)
    {
        Node.With(Drawing("stage"), wren, ember).With(stars)
            .With(great, Drawing("proscenium").At(0, -70), leftRoof, rightRoof).With(friends)
            .With(Drawing("stalls").Pivoted(Anchor.Top).At(0, -284), Sparkles.Burst(30, 380, 24).At(0, 260).As(out var sparks));

        PlayAt(RoofOpens, Sounds.Gear);
        PlayAt(FirstRises, Sounds.StageParticleEffect);
        PlayAt(GreatRises + 0.6f, Sounds.StarRating);
        Cues.Add((GreatRises + 1.3f, sparks.Play));
    }

    protected override void Pose(float time)
    {
        Node.At(0, -1350 * Ease.InQuad.Between(Leaves, Gone, time));
        float open = 62 * Ease.InOutSine.Between(RoofOpens, FirstRises + 0.5f, time);
        leftRoof.Rotated(open);
        rightRoof.Rotated(-open);

        wren.Pose(time);
        ember.Pose(time);
        great.At(greatX.At(time), greatY.At(time)).Rotated(greatX.At(time) * -0.25f).Pose(time);
        // Steps of 86 from −215 centre exactly six friends; another number needs another offset.
        for (int i = 0; i < friends.Length; i++)
            friends[i].At(86 * i - 215, -262 + 9 * MathF.Abs(Wave(time, 1.5f, i))).Rotated(4 * Wave(time, 3, i));
        for (int i = 0; i < stars.Length; i++)
            PoseStar(i, time);
    }

    /// <summary>
    /// One drawing serves both halves: the right one is mirrored by its negative scale, and each
    /// turns about a hinge near its drawing's corner.
    /// </summary>
    private static Image Roof(int side) =>
        Drawing("roof").Pivoted(new Vector2(10 / 230f, 10 / 170f)).At(side * 210, 212).Scaled(-side, 1);

    /// <summary>The stars wait in two arcs about the great one, and leave from alternate sides.</summary>
    private void PoseStar(int i, float time)
    {
        // Neighbours such as 6 and 7 share a rank and mirror each other. Ranks 0 to 4 form the
        // outer arc, and later ones the inner. Star 7 has rank 3, so it waits 0.3 of a half turn
        // right of the top, at about (133, 72).
        int side = i % 2 == 0 ? -1 : 1, rank = i / 2;
        var (sin, cos) = float.SinCosPi(rank < 5 ? 0.045f + 0.085f * rank : 0.06f + 0.125f * (rank - 5));
        var start = new Vector2(side * sin, cos) * (rank < 5 ? new Vector2(164, 112) : new Vector2(92, 78)) + new Vector2(0, 6);

        float rises = FirstRises + 0.2f * i, share = Ease.InQuad.Between(rises, rises + 4.2f, time);
        // The bend lies on the opposite side, so a star swings across the middle before it leaves
        // on its own side.
        var place = Arc(start, new Vector2(-side * 130, 520), new Vector2(side * (90 + 45 * (i % 7)), 1700), share);
        stars[i].At(place + new Vector2(0, 3 * Wave(time, 1.8f, i)));
        stars[i].Rotated(12 * Wave(time, 2.2f, i)).Scaled(0.85f + 0.35f * MathF.Min(1, 4 * share));
    }
}
