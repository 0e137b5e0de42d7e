namespace Quendale.LocalServices;

/// <param name="DataFolder">Where the remembered sign-in, the consent answer and the achievements are kept.</param>
/// <param name="Player">The name of the player's profile.</param>
public sealed record LocalServiceSettings(string DataFolder, string Player)
{
    /// <summary>A folder, which must exist, to serve as the cloud. With none, one is made inside the data folder.</summary>
    public string? CloudFolder { get; init; }

    public bool ConsentRequired { get; init; }

    /// <summary>Where a review is written. With none, there is no store to ask.</summary>
    public Uri? ReviewAddress { get; init; }
}
