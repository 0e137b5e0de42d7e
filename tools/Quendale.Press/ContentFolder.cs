namespace Quendale.Press;

/// <summary>Where the press's sources and products lie within the game's content.</summary>
public sealed record ContentFolder(string Root)
{
    public const string CatalogueFile = "catalogue.json";
    public const string CaptionsFile = "captions.json";
    public const string PicturesFolder = "pictures";

    public string Palette => PathOf("art/palette.json");

    public string Practice => PathOf("art/practice");

    public string Episodes => PathOf("art/episodes");

    public string PathOf(string relative) => Path.Combine(Root, relative);
}
