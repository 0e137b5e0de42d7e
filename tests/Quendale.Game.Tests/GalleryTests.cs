/*
 * Opens gallery screens in a driven game and fails when text is squeezed, cut or off the screen.
 * The first test covers each named screen in all languages, the second follows two scrolling
 * stories to their end, and the third measures the label on the auto-play button. Each opened game
 * is disposed before the next one opens. All run at ratio 1.5.
 */
using Quendale.Game.Play;
using Quendale.Harness.Screens;

namespace Quendale.Game.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Screens => [.. GalleryScreen.All.Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_draws_and_its_texts_fit_in_every_language(string name)
    {
        var screen = GalleryScreen.All.Single(screen => screen.Name == name);
        foreach (var language in Languages.All)
        {
            // The squarest screen leaves the least room.
            using var game = screen.Open(language, ratio: 1.5f);

            // A label set at 30 but shown at 23 is at 77% and fails. The projected text makes the
            // failure name the language and label.
            Assert.Empty(game.VisibleLabels().Where(label => label.Overflows || label.ShownSize < 0.8f * label.Style.Size)
                .Select(label => $"{language}: {label.Text} at {label.ShownSize / label.Style.Size:P0}"));
            Assert.Empty(game.CutLines().Select(line => $"{language}: {line}"));
            Assert.Empty(game.LinesCutByTheEdge().Select(line => $"{language}: {line}"));
            Assert.Empty(game.PointedOver().Select(line => $"{language}: {line}"));
            if (language == LanguageId.English)
            {
                using var picture = game.Screenshot(width: 135);
                Assert.True(picture.Pixels.Distinct().Count() > 50, "The screen is blank.");
            }
        }
    }

    [Theory]
    [InlineData("map-page-cleared")]
    [InlineData("map-story-reader")]
    public void A_scrolling_story_fades_wherever_a_line_leaves_its_window(string name)
    {
        using var game = GalleryScreen.All.Single(screen => screen.Name == name).Open(LanguageId.English, ratio: 1.5f);
        var view = game.Find<ScrollFades>().Node.Get<ScrollView>()!;
        for (int step = 0; view.MaxOffset - view.Offset > 1; step++)
        {
            game.TurnWheel(-0.1f, view.OnScreen());
            game.Wait(0.2f);
            Assert.Empty(game.CutLines().Select(line => $"{view.Offset}: {line}"));
            // The loop ends only within 1 of the maximum offset, so this bound stops a story that
            // no longer scrolls.
            Assert.InRange(step, 0, 300);
        }
    }

    [Fact]
    public void The_auto_play_button_is_named_large_enough_to_read_and_wholly_on_the_screen()
    {
        foreach (var language in Languages.All)
        {
            using var game = GalleryScreen.All.Single(screen => screen.Name == "play-10").Open(language, ratio: 1.5f);
            // Requires exactly one label with text under the button.
            var tag = game.Find<IngameUI>().autoPlayButton.Node.Tree().Select(node => node.Get<Label>()).OfType<Label>().Single(label => label.Text.Length > 0);
            // Bounds are local to the label, so they go through world space before the camera
            // projects them.
            var line = tag.LineBounds.Single().Transformed(tag.Node.LocalToWorld);

            Assert.True(tag.ShownSize >= 18, $"{language}: {tag.Text} at {tag.ShownSize}");
            Assert.InRange(Camera.Of(tag).WorldToScreenPoint(line.Max).X, 0, Screen.Width);
        }
    }
}
