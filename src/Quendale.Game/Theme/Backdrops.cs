namespace Quendale.Game.Theme;

public static class Backdrops
{
    /// <summary>A root canvas filled with the dusk sky over the valley's hills.</summary>
    public static Canvas Night() => new Canvas().Named("Backdrop").OnLayer(Layers.Backdrop, order: -100)
        .With(new Image(Art.Load("ui/night")).Docked(Anchor.Bottom));
}
