/*
 * Builds the overlay's node tree, a dark panel with one text label, and attaches the controller
 * that fills the label.
 */
namespace Quendale.Game.Foundation.Diagnostics;

internal static class ProfilerLayout
{
    private static readonly TextStyle Stats = new(14, Palette.Cream) { Align = Anchor.TopLeft, LineHeight = 1.1f };

    /// <summary>
    /// The label must be built before Having, since As assigns the stats variable that the
    /// controller takes.
    /// </summary>
    public static Node Build() => new Canvas().Named("Profiler").OnLayer(Layers.Overlay, order: 200)
        .With(new Image(Color.Black.WithAlpha(0.7f)).Docked(Anchor.TopLeft).At(10, -50).Sized(250, 80)
            .With(new Label(Stats).Docked(Anchor.TopLeft).At(6, -2).As(out var stats)))
        .Having(new ProfilerController { statsText = stats })
        .Node;
}
