/*
 * Cuts or reloads the pictures, checks their boards against one another and brings the content
 * folder into line with the result. Press reads the manuscript, gathers a print per plate, and
 * returns an edition only if the shared refusals are still empty at the end. It writes nothing to
 * the content folder. Publish does that: it takes the list of differences from Changes, stages the
 * new files and then moves them into place.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quendale.Press.Cutting;

namespace Quendale.Press.Printing;

/// <summary>A whole run of the press, held in memory until every board of it has passed.</summary>
public sealed class Edition(ContentFolder content, IReadOnlyList<Print> prints, IReadOnlyList<Caption> captions)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Null when anything was refused.</summary>
    /// <param name="onlyKey">Cut this picture alone, and take the others as they were last printed.</param>
    public static Edition? Press(ContentFolder content, int? onlyKey, Refusals refusals, TextWriter progress)
    {
        var manuscript = Manuscript.Read(content, refusals);
        // All is true of an empty list, so a manuscript without plates refuses any requested key
        // too.
        if (onlyKey is not null && manuscript.Plates.All(plate => plate.Key != onlyKey))
            refusals.Add(content.Episodes, $"holds no picture with the key {onlyKey}");

        var prints = new List<Print>();
        foreach (var (index, plate) in manuscript.Plates.Index())
        {
            // Load looks only at presence and size. If the earlier picture is missing or its side
            // has changed, the plate is cut after all, though another key was asked for.
            if (onlyKey is not null && plate.Key != onlyKey && Print.Load(plate, content) is { } earlier)
            {
                prints.Add(earlier);
            }
            else if (Cutter.Cut(plate.Folder, plate.Recipe, refusals) is { } mosaic)
            {
                prints.Add(new Print(plate, mosaic.Pixels));
                var repairs = mosaic.Divisions.Sum(division => division.RepairedCells.Count);
                progress.WriteLine($"[{index + 1}/{manuscript.Plates.Count}] {plate.Key} {plate.Recipe.File}, "
                    + $"side {plate.Recipe.Size}, repairs: {repairs}");
            }
        }

        // Reloaded prints are compared as well, so a picture cut alone is still checked against
        // the rest of the catalogue.
        if (!refusals.Any)
            RefuseTwins(prints, refusals);
        return refusals.Any ? null : new Edition(content, prints, manuscript.Captions);
    }

    /// <summary>
    /// The files of the content folder that differ from this edition, each with what it should hold, or null if it should go.
    /// Pictures are compared by their pixels, since PNG encoders differ.
    /// </summary>
    public List<(string File, byte[]? Bytes)> Changes()
    {
        // A picture that can't be loaded gives null, which is also "not true" and so counts as
        // changed. PNG encoding is done for changed pictures only.
        List<(string, byte[]?)> changes = [.. prints
            .Where(print => Print.Load(print.Plate, content)?.Pixels.SequenceEqual(print.Pixels) != true)
            .Select(print => (print.Plate.PictureFile, print.ToPng()))];

        AddList(ContentFolder.CatalogueFile, prints.Select(print => print.ToRecord()));
        AddList(ContentFolder.CaptionsFile, captions);

        var pictures = new DirectoryInfo(content.PathOf(ContentFolder.PicturesFolder));
        var present = (pictures.Exists ? pictures.GetFiles("*.png") : []).Select(file => $"{pictures.Name}/{file.Name}");
        // What remains are PNG files that no plate claims, such as the picture of a stage since
        // removed. Null bytes mark them for deletion.
        foreach (var orphan in present.Except(prints.Select(print => print.Plate.PictureFile)))
            changes.Add((orphan, null));
        return changes;

        void AddList(string file, IEnumerable<object> records)
        {
            var text = $"[\n{string.Join(",\n", records.Select(record => "  " + JsonSerializer.Serialize(record, Json)))}\n]\n";
            if (!File.Exists(content.PathOf(file)) || File.ReadAllText(content.PathOf(file)) != text)
                changes.Add((file, Encoding.UTF8.GetBytes(text)));
        }
    }

    /// <summary>Brings the content folder up to date, replacing no file before all are written. Returns their count.</summary>
    public int Publish()
    {
        var changes = Changes();
        // Staging inside the content folder lets the later moves be plain renames. Subfolders are
        // dropped there, so the file names alone must be distinct.
        var staging = Directory.CreateDirectory(content.PathOf(".press")).FullName;
        string Staged(string file) => Path.Combine(staging, Path.GetFileName(file));
        try
        {
            // A write that fails here, on a full disk for example, ends the run before any content
            // file has been replaced or deleted.
            foreach (var (file, bytes) in changes.Where(change => change.Bytes is not null))
                File.WriteAllBytes(Staged(file), bytes!);

            // File.Move creates no folders, so the pictures folder must exist before the first
            // move.
            Directory.CreateDirectory(content.PathOf(ContentFolder.PicturesFolder));
            foreach (var (file, bytes) in changes)
            {
                if (bytes is null)
                    File.Delete(content.PathOf(file));
                else
                    File.Move(Staged(file), content.PathOf(file), overwrite: true);
            }
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }

        return changes.Count;
    }

    private static void RefuseTwins(List<Print> prints, Refusals refusals)
    {
        // Maps a board to the first place it was seen. TryAdd keeps that first entry, so a third
        // copy is also reported against the first. This relies on Pattern comparing by its
        // content.
        var seen = new Dictionary<Pattern, string>();
        foreach (var print in prints)
        {
            foreach (var (division, board) in print.Boards().Index())
            {
                if (!seen.TryAdd(board, $"division {division} of picture {print.Plate.Key}"))
                    refusals.Add(print.Plate.DrawingPath, $"division {division} is the same board as {seen[board]}");
            }
        }
    }
}
