namespace Quendale.Press.Art;

/// <summary>A folder of drawings, each read and checked once, when it is first wanted.</summary>
public sealed class ArtFolder(string directory, Palette palette, Refusals refusals)
{
    private readonly Dictionary<string, Drawing?> drawings = [];

    public Palette Palette => palette;

    public Refusals Refusals => refusals;

    public string PathOf(string file) => Path.Combine(directory, file);

    public IEnumerable<string> DrawingFiles() =>
        Directory.EnumerateFiles(directory, "*.svg").Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal);

    /// <summary>The drawing, or null when it has been refused as unreadable.</summary>
    public Drawing? Drawing(string file)
    {
        if (!drawings.TryGetValue(file, out var drawing))
        {
            var isLocal = EpisodeRules.IsArtName(Path.ChangeExtension(file, null));
            if (!isLocal)
                refusals.Add(PathOf(Path.GetFileName(file)), "must be named with letters, digits and hyphens only");
            drawings[file] = drawing = isLocal ? Art.Drawing.Load(PathOf(file), palette, refusals) : null;
        }

        return drawing;
    }

    public Episode? ReadEpisode()
    {
        var path = PathOf(Episode.ManifestFile);
        var episode = SourceJson.Read<Episode>(path, refusals);
        foreach (var fault in episode is null ? [] : EpisodeRules.Faults(episode))
            refusals.Add(path, fault);
        return episode;
    }

    /// <summary>Checks every drawing that is in the folder or ought to be.</summary>
    public void CheckDrawings(Episode? episode)
    {
        var placed = episode?.Placements().Select(placement => placement.File()) ?? [];
        foreach (var file in DrawingFiles().Union([Episode.PictureFile, Episode.BackdropFile, .. placed]))
            Drawing(file);
    }
}
