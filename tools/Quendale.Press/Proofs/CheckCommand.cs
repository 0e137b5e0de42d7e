/*
 * Defines the check command, which cuts drawings on trial and reports on them. Create binds the
 * arguments, and Run loads the palette, picks the Proofer method that suits the target, then
 * prints the refusals gathered on the way.
 */
using System.CommandLine;
using Quendale.Press.Art;

namespace Quendale.Press.Proofs;

/// <summary><c>press check</c>: proofs for the artist. It writes nothing into the content folder.</summary>
public static class CheckCommand
{
    public static Command Create(Option<DirectoryInfo> content)
    {
        var target = new Argument<FileSystemInfo>("art") { Description = "A folder of drawings, or one drawing in it" };
        var outDirectory = new Option<DirectoryInfo>("--out")
        {
            Description = "Where the contact sheets go",
            DefaultValueFactory = _ => new DirectoryInfo("artifacts/proofs"),
        };
        var command = new Command("check", "Cut drawings on trial, list every problem and write contact sheets")
        {
            target.AcceptExistingOnly(), outDirectory, content,
        };
        // A folder typed as art/07/ keeps its last separator in FullName, and Path.GetFileName
        // would then give an empty name instead of 07.
        command.SetAction(result => Run(
            new ContentFolder(result.GetRequiredValue(content).FullName),
            Path.TrimEndingDirectorySeparator(result.GetRequiredValue(target).FullName),
            result.GetRequiredValue(outDirectory).FullName,
            Console.Out));
        return command;
    }

    public static int Run(ContentFolder content, string target, string outDirectory, TextWriter output)
    {
        var refusals = new Refusals();
        if (Palette.Load(content.Palette, refusals) is { } palette)
        {
            var isFolder = Directory.Exists(target);
            var folder = new ArtFolder(isFolder ? target : Path.GetDirectoryName(target)!, palette, refusals);
            var proofer = new Proofer(folder, outDirectory, output);
            // The practice manifest is tested first, so naming a single drawing in that folder
            // proves the whole practice set.
            if (File.Exists(folder.PathOf(Practice.ManifestFile)))
                proofer.ProvePractice();
            else if (isFolder)
                proofer.ProveEpisode();
            else
                proofer.ProveDrawing(Path.GetFileName(target));
        }

        refusals.WriteTo(output);
        output.WriteLine(refusals.Any ? $"Refusals: {refusals.Messages.Count}." : "Everything passes.");
        // Trial cuts keep their refusals to themselves, so drawings that no manifest lists don't
        // turn the exit code to 1 by their boards.
        return refusals.Any ? 1 : 0;
    }
}
