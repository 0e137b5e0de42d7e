/*
 * Composes the title picture from drawings pinned to the screen's edges and hands TitleAni the
 * nodes it moves. The order in which they are added sets the depth, from the sky at the back to
 * the flowers in front. TitleAni goes by position in the arrays, so reordering them changes what
 * moves how.
 */
namespace Quendale.Game.Title;

/// <summary>Wren and Ember on their hill above the valley, on the night the stars fall.</summary>
public static class TitleAniLayout
{
    private static readonly Vector2 WrenFeet = new(-92, 0);

    /// <summary>A root canvas that fills the screen behind everything else. A taller screen shows more sky.</summary>
    public static Canvas Build()
    {
        // One starts visible and the other faded; TitleAni fades them opposite ways in the same
        // time, so they take turns.
        Image[] lights = [Drawing("lights-1").Docked(Anchor.Top), Drawing("lights-2").Docked(Anchor.Top).Faded()];
        Node[] stars = [ShootingStar(1), ShootingStar(0.72f)];
        // Listed from front to back. TitleAni gives out its sways in this order, so the first
        // poppy turns 5 degrees in 3.5 seconds, while the canvas takes the list reversed to lay
        // that poppy over the rest.
        Node[] flowers =
        [
            Flower("poppy", -270, -12, 1.1f), Flower("daisies", 262, 46, 0.9f), Flower("bluebell", -212, 96, 0.7f),
            Flower("poppy", 196, 128, 0.55f), Flower("bluebell", 300, 130, 0.7f),
        ];

        // One node holds both figures, so that TitleAni can squeeze them together. The hair is
        // added before Wren and the feather after her, which puts them behind and in front.
        var characters = new Node("Characters").Anchored(Anchor.Bottom).At(0, 208).With(
            new Illustration("title/ember").Pivoted(Anchor.Bottom).At(76, -6).As(out var ember),
            WrenPart("wren-hair-1", 122, 114).As(out var hair1),
            WrenPart("wren-hair-2", 124, 126).As(out var hair2),
            new Image(Art.Load("title/wren")).Pivoted(Anchor.Bottom).At(WrenFeet),
            WrenPart("wren-feather", 132, 84).As(out var feather));
        ember.Animated();

        var sails = new Illustration("title/sails").Anchored(Anchor.Bottom).At(212, 436);
        sails.Animated();

        return new Canvas().Named("TitleArt").OnLayer(Layers.Backdrop, order: -100)
            .With(Drawing("sky").Docked(Anchor.Bottom).At(0, 420))
            .With(lights)
            .With(Drawing("moon").Anchored(new Vector2(0.8f, 0.67f)), Drawing("garland").Docked(Anchor.Top))
            .With(stars)
            .With(Drawing("valley").Docked(Anchor.Bottom), sails, characters)
            .With(flowers.Reverse())
            .Having(new TitleAni
            {
                startLights = lights,
                characterRT = characters,
                girlFeather = feather,
                girlHair1 = hair1,
                girlHair2 = hair2,
                flowerRTs = flowers,
                shootingStarRTs = stars,
            });
    }

    private static Image Drawing(string name) => new Image(Art.Load($"title/{name}")).Named(name);

    /// <summary>
    /// Parked where TitleAni's falls begin, 750 to the left, until the first round moves it.
    /// </summary>
    private static Node ShootingStar(float scale) => Drawing("shooting-star").Scaled(scale).At(-750, 1500).Node;

    private static Node Flower(string name, float x, float y, float scale) =>
        Drawing(name).Docked(Anchor.Bottom).At(x, y).Scaled(scale).Node;

    /// <summary>A piece drawn on the same sheet as Wren, turning about a point measured from the sheet's top left.</summary>
    private static Node WrenPart(string name, float x, float y)
    {
        var part = Drawing(name).Node;
        // Pivot and position shift together, so the piece still lies exactly over Wren's sheet,
        // whose bottom middle is at WrenFeet. The point's y counts down from the top while the
        // pivot's counts up: on a sheet of 200 by 300, the point (122, 114) gives the pivot (0.61,
        // 0.62) and the position (-92 + 22, 186).
        return part.Pivoted(new Vector2(x / part.Size.X, 1 - y / part.Size.Y))
            .At(WrenFeet + new Vector2(x - part.Size.X / 2, part.Size.Y - y));
    }
}
