/*
 * Reads the manifest of tutorial and practice pictures and turns each entry into a recipe for the
 * cutter. Read records what is wrong in the folder's refusals and returns an empty array when the
 * file or its list of sizes is unusable.
 */
using Quendale.Press.Cutting;

namespace Quendale.Press.Art;

/// <summary>One entry of <c>practice.json</c>: the tutorial picture first, then the practice pictures.</summary>
public sealed class Practice
{
    public const string ManifestFile = "practice.json";
    private static readonly int[] Sizes = [5, 10, 10, 10, 10, 10];

    public required string Art { get; init; }
    public required int Size { get; init; }
    public required Names Names { get; init; }

    public static Practice[] Read(ArtFolder folder)
    {
        var path = folder.PathOf(ManifestFile);
        if (SourceJson.Read<Practice[]>(path, folder.Refusals) is not { } pictures)
            return [];

        // Faulty names are recorded, but the pictures are still returned.
        foreach (var fault in pictures.SelectMany(picture => picture.Names.Faults(picture.Art)))
            folder.Refusals.Add(path, fault);
        // Order counts: the 5 must come first.
        if (pictures.Select(picture => picture.Size).SequenceEqual(Sizes))
            return pictures;

        folder.Refusals.Add(path, $"must list pictures of the sizes {string.Join(", ", Sizes)}");
        return [];
    }

    public Recipe Recipe() => Cutting.Recipe.Practice(Art + ".svg", Size);
}
