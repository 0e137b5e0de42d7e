/*
 * Checks the shortcuts that skip painting what cannot be seen. One test renders random scenes
 * twice, with the shortcuts at work and with them defeated, and compares the pixels. The other
 * places probes under and over a card and notes which of them the painter does not report as
 * hidden.
 */
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Tests.Drawing;

public sealed class OcclusionTests : EngineTest
{
    /// <summary>Flat, striped, see-through and empty areas, with a pinhole in the flat one.</summary>
    private static readonly VectorSprite Card = new("card", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <path d="M6 6H394V250H6ZM200 100h3v3h-3Z" fill="#fc8" fill-rule="evenodd"/>
          <path d="M20 200H380" stroke="#06c" stroke-width="40" stroke-dasharray="9 9"/>
          <path d="M6 250H200V394H6Z" fill="#f0f" opacity="0.5"/>
        </svg>
        """);

    [Fact]
    public void Leaving_out_what_is_hidden_clear_or_flat_changes_no_pixel()
    {
        // The fixed seed makes a failing scene come back in the next run.
        var random = new Random(1);
        for (int scene = 0; scene < 12; scene++)
        {
            // The cards are put in an array because the same objects are altered for the second
            // rendering. Some are mirrored by a negative scale, about a third are turned and about
            // a third are translucent.
            Image[] cards = [.. Enumerable.Range(0, 6).Select(_ => new Image(Card)
                .At(Between(-200, 200), Between(-300, 300)).Scaled(Between(0.5f, 1.2f) * OneOf(1, -1), Between(0.5f, 1.2f))
                .Rotated(OneOf(0, 0, 20)).Colored(new Color(1, Between(0.5f, 1), 1, OneOf(1, 1, 0.6f))))];
            // Each card sits in a plain node, a faded group, a flattening group, a hard mask or a
            // soft one, so that hiding is tried through each kind of parent.
            var stage = Root.Add(new Node().With(cards.Select(card => OneOf<ISceneObject>(
                new Node(),
                new Group().Faded(0.7f),
                new Group { Flattens = true }.Sized(600).Faded(0.7f),
                new Mask().Sized(301, 403),
                new Mask { Softness = new(40) }.Sized(400)).With(card))));
            using var spared = Render();

            // Turned by a hair and a hair short of opaque, every card is drawn whole and hides nothing.
            foreach (var card in cards)
                card.Rotated(card.Node.Rotation + 1e-5f).Faded(card.Alpha * 0.9999f);
            using var whole = Render();

            // The tiny turn and fade may shift edge and blended values a little; a card wrongly
            // left out would differ by far more.
            Assert.InRange(spared.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 20);
            // Otherwise the next scene would be drawn on top of this one.
            stage.Destroy();
        }

        float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

        T OneOf<T>(params T[] choices) => choices[random.Next(choices.Length)];
    }

    [Fact]
    public void Only_what_lies_wholly_under_opaque_art_is_hidden()
    {
        // Probes are 20 wide, and the card's middle is (200, 200) in its drawing. The probe at (0,
        // 150) lies around (200, 50), on flat colour; (0, 100) lies around (200, 100), where the
        // pinhole is; (-100, -120) lies around (100, 320), on the half-transparent part. The last
        // probe has the place of the first but comes after the card.
        Root.With(Probe("flat", 0, 150), Probe("pinhole", 0, 100), Probe("see-through", -100, -120))
            .With(new Image(Card), Probe("over", 0, 150));

        Render().Dispose();
        Assert.Equal(["pinhole", "see-through", "over"], Heard);

        Witness Probe(string name, float x, float y) => new Witness(Say(name)).Sized(20).At(x, y);
    }

    /// <summary>
    /// Speaks up when painted, unless the painter says that its rectangle is hidden.
    /// </summary>
    private sealed class Witness(Action seen) : Graphic
    {
        protected override void Paint(Painter painter, SKRect rect)
        {
            if (!painter.Hides(rect))
                seen();
        }
    }
}
