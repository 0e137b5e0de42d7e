namespace Quendale.Game.Tests.Theme;

public sealed class IllustrationEdgeTests
{
    [Fact]
    public void A_drifting_layer_brings_in_what_is_drawn_beyond_the_frame()
    {
        using var game = new GameDriver();
        var ferry = new Illustration("episodes/03/picture").Sized(640).Docked(Anchor.Top);
        SceneManager.Active.Add(new Canvas().OnLayer(Layers.Overlay, order: 9999).With(ferry));

        // The deep blue wave in front is at its furthest right, over pale water.
        ferry.Pose(1.5f);
        using var picture = game.Screenshot(width: 600);

        Assert.InRange(picture.GetPixel(2, 596).Red, 0, 140);
    }
}
