/*
 * Cuts the drawings of one art folder, prints their fill tables and saves contact sheets. The
 * three public methods take an episode, a single drawing or the practice set, and pass recipes to
 * Cut or Try. The mosaics that come back go through ContactSheets to Save. With an episode its
 * sizes are used; without one, sizes from Sides are tried.
 */
using Quendale.Press.Art;
using Quendale.Press.Cutting;

namespace Quendale.Press.Proofs;

/// <summary>Cuts whatever an episode's folder holds so far, and shows the artist the result.</summary>
public sealed class Proofer(ArtFolder folder, string outDirectory, TextWriter output)
{
    private static readonly int[] Sides = [10, 15, 20];

    public void ProveEpisode()
    {
        var episode = folder.ReadEpisode();
        folder.CheckDrawings(episode);
        ProvePicture(episode);

        // With no episode to say which of these are stages, all of them are tried at side 10. They
        // then also appear as icons on the diorama page, where known stages are left out.
        var props = folder.DrawingFiles().Except([Episode.PictureFile, Episode.BackdropFile]).ToList();
        var stages = episode is null
            ? Try(props.Select(file => Recipe.Stage(file, Sides[0])))
            : Cut(episode.Stages.Select(stage => Recipe.Stage(stage.File(), stage.Size)), folder.Refusals);
        if (stages.Count > 0)
            Save("stages", ContactSheets.Stages(folder, stages));

        ProveDiorama(episode, [.. props.Except(episode?.Stages.Select(stage => stage.File()) ?? [])]);
    }

    public void ProveDrawing(string file)
    {
        // The manifest is read only if it exists, so a lone drawing can be proved before there is
        // one.
        var episode = File.Exists(folder.PathOf(Episode.ManifestFile)) ? folder.ReadEpisode() : null;
        if (file == Episode.PictureFile)
            ProvePicture(episode);
        else if (episode?.Stages.FirstOrDefault(stage => stage.File() == file) is { } stage)
            ProveStage(file, Cut([Recipe.Stage(file, stage.Size)], folder.Refusals));
        else if (file == Episode.BackdropFile)
            ProveDiorama(episode, []);
        else if (episode?.Placements().Any(placement => placement.File() == file) ?? false)
            ProveDiorama(episode, [file]);
        else
            ProveStage(file, Try(Sides.Select(size => Recipe.Stage(file, size))));
    }

    public void ProvePractice() =>
        ProveStage("practice", Cut(Practice.Read(folder).Select(picture => picture.Recipe()), folder.Refusals));

    private void ProvePicture(Episode? episode)
    {
        // Without an episode, folders numbered up to 6 try sides 10 and 15, and later ones 15 and
        // 20. A folder whose name is no number counts as early.
        var mosaics = episode is null
            ? Cut(Sides.Select(Recipe.Large).Skip(IsLate() ? 1 : 0).Take(2), folder.Refusals)
            : Cut([Recipe.Large(episode.Picture.Size), Recipe.Large(episode.Picture.HardSize)], folder.Refusals);
        if (mosaics.Count > 0)
            Save("picture", ContactSheets.Cuts(folder, mosaics));
    }

    /// <summary>Until an episode has its manifest, its number suggests the sides of its large picture.</summary>
    private bool IsLate() => int.TryParse(Path.GetFileName(folder.PathOf("")), out var number) && number > 6;

    private void ProveStage(string file, List<Mosaic> mosaics)
    {
        if (mosaics.Count > 0)
            Save(Path.GetFileNameWithoutExtension(file), ContactSheets.Stages(folder, mosaics));
    }

    private void ProveDiorama(Episode? episode, List<string> icons) =>
        Save("diorama", ContactSheets.Diorama(folder, episode, icons));

    /// <summary>Cuts drawings that may turn out not to be stages, so their boards are shown but not held against them.</summary>
    private List<Mosaic> Try(IEnumerable<Recipe> recipes)
    {
        output.WriteLine($"Trial cuts of drawings that no {Episode.ManifestFile} lists:");
        // The refusals of these cuts go into a set that is then dropped, so they affect neither
        // the final list nor the exit code.
        return Cut(recipes, new Refusals());
    }

    private List<Mosaic> Cut(IEnumerable<Recipe> recipes, Refusals refusals)
    {
        // Recipes that give no mosaic drop out here, so the result may be empty and callers check
        // its count before laying out a sheet. A mosaic with refused divisions stays in, and its
        // sheet shows them.
        var mosaics = recipes
            .Select(recipe => Cutter.Cut(folder, recipe, refusals))
            .OfType<Mosaic>()
            .ToList();
        mosaics.ForEach(mosaic => FillMap.Write(mosaic, output));
        return mosaics;
    }

    private void Save(string name, Sheet sheet)
    {
        // Takes over the sheet and disposes of it, even if saving fails.
        using (sheet)
        {
            Directory.CreateDirectory(outDirectory);
            var path = Path.Combine(outDirectory, name + ".png");
            sheet.Save(path);
            output.WriteLine($"wrote {path}");
        }
    }
}
