/*
 * Lays a paper card over black and reads the middle pixel of screenshots, to see that the card is
 * complete at once and fades as a whole.
 */
namespace Quendale.Game.Tests.Theme;

public sealed class PaperTests
{
    [Fact]
    public void A_paper_shows_whole_in_the_first_frame_that_shows_it_and_fades_as_one_sheet()
    {
        using var game = new GameDriver();
        // The loop no longer waits for work in the background, so art that is not ready for this
        // frame would be listed in LateArt.
        game.Loop.WaitsForBackgroundWork = false;
        var card = Paper.Card.Cut(600, 860);
        SceneManager.Active.Add(new Canvas().OnLayer(Layers.Overlay, order: 9999).With(
            new Image(Color.Black).Stretched(), card));
        game.Step();

        using (var shown = game.Screenshot(width: 640))
        {
            Assert.Empty(game.Loop.LateArt);
            Assert.Equal(Palette.Cream.ToSkia(), shown.GetPixel(320, 569));
        }

        // Half the cream over the black: not the brass rim under it, nor the shadow under that.
        card.Color = Color.White.WithAlpha(0.5f);
        game.Step();
        using var faded = game.Screenshot(width: 640);
        var middle = faded.GetPixel(320, 569);
        var half = Palette.Cream.ToSkia();
        // Half of a colour over black is half of each channel, give or take 2 for rounding: 240
        // may come out as 118 to 122.
        Assert.All(
            [(middle.Red, half.Red), (middle.Green, half.Green), (middle.Blue, half.Blue)],
            channel => Assert.InRange(channel.Item1, channel.Item2 / 2 - 2, channel.Item2 / 2 + 2));
    }
}
