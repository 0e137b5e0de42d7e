/*
 * Turns the art folders into a flat list of plates and gift captions. Read loads the palette, adds
 * the practice pictures, then walks the episode folders in order and lets AddEpisode append what
 * each one holds. Problems go to the shared refusals, so a manuscript may come back incomplete and
 * callers must check them before using it.
 */
using Quendale.Press.Art;
using Quendale.Press.Cutting;

namespace Quendale.Press.Printing;

/// <summary>Everything the art folders ask to have printed, in catalogue order.</summary>
public sealed class Manuscript
{
    /// <summary>
    /// Episode 2 has its large picture at key 2000 and its stages from 2001. Practice keys count
    /// from 1, so they must stay below 1000.
    /// </summary>
    private const int KeysPerEpisode = 1000;
    private const int NoReward = -1;

    private readonly List<Plate> plates = [];
    private readonly List<Caption> captions = [];

    public IReadOnlyList<Plate> Plates => plates;

    public IReadOnlyList<Caption> Captions => captions;

    public static Manuscript Read(ContentFolder content, Refusals refusals)
    {
        var manuscript = new Manuscript();
        if (Palette.Load(content.Palette, refusals) is not { } palette)
            return manuscript;

        var practice = new ArtFolder(content.Practice, palette, refusals);
        foreach (var (index, picture) in Practice.Read(practice).Index())
            manuscript.plates.Add(new Plate(index + 1, IsHard: false, practice, picture.Recipe(), picture.Names, [NoReward]));

        var directories = Directory.Exists(content.Episodes) ? Directory.GetDirectories(content.Episodes) : [];
        if (directories.Length == 0)
            refusals.Add(content.Episodes, "holds no episode");

        foreach (var (index, directory) in directories.Order(StringComparer.Ordinal).Index())
        {
            // With folders 01 and 03, the second is expected to be 02, so 03 is refused. Reading
            // stops there, since the folders after it would be off by one too.
            var expected = $"{index + 1:00}";
            if (Path.GetFileName(directory) != expected)
            {
                refusals.Add(directory, $"episodes are numbered without a gap, and {expected} comes next");
                break;
            }

            manuscript.AddEpisode((index + 1) * KeysPerEpisode, new ArtFolder(directory, palette, refusals));
        }

        return manuscript;
    }

    private void AddEpisode(int key, ArtFolder folder)
    {
        if (folder.ReadEpisode() is not { Picture: var picture } episode)
            return;

        folder.CheckDrawings(episode);
        int[] gifts = [.. Enumerable.Range(0, Episode.GiftCount)];
        plates.Add(new Plate(key, IsHard: false, folder, Recipe.Large(picture.Size), picture.Names, gifts));
        // The hard version shares its key with the normal one. IsHard keeps their files apart, as
        // 2000.png and 2000-hard.png.
        plates.Add(new Plate(key, IsHard: true, folder, Recipe.Large(picture.HardSize), picture.Names, gifts));
        foreach (var (index, stage) in episode.Stages.Index())
        {
            var recipe = Recipe.Stage(stage.File(), stage.Size);
            // The large picture rewards the gifts from 0 to GiftCount - 1, so stage rewards are
            // numbered on from GiftCount.
            plates.Add(new Plate(key + 1 + index, IsHard: false, folder, recipe, stage.Names, [Episode.GiftCount + index]));
        }

        captions.AddRange(episode.Gifts.Select((gift, index) => new Caption(key + index, gift.Names)));
    }
}
