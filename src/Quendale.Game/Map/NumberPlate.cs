namespace Quendale.Game.Map;

/// <summary>A round enamel plate in an episode's colour, with its number.</summary>
public sealed class NumberPlate : Component
{
    private readonly Image episodeNumImage = new(Art.Load("map/plate"));
    private readonly Label numeral = new(Styles.OnNight with { Size = 38, Wraps = false });

    public NumberPlate() => Node.With(episodeNumImage, new Image(Art.Load("map/plate-rim")), numeral.Sized(48, 52));

    public void Set(int episode)
    {
        episodeNumImage.Color = EpisodeArt.Of(episode).PlateColor;
        numeral.Text = $"{episode + 1}";
    }
}
