/*
 * Defines the sounds command and renders score files to Ogg files. Run picks the paths, Load
 * parses each one, and Press synthesises, encodes and writes it. A score that cannot be read is
 * noted in the shared Refusals while the others still render, and the exit code is then 1.
 */
using System.CommandLine;

namespace Quendale.Press.Sounds;

/// <summary><c>press sounds</c>: plays the scores into the game's sound files.</summary>
public static class SoundsCommand
{
    public static Command Create(Option<DirectoryInfo> content)
    {
        var keys = new Argument<string[]>("keys") { Description = "The sounds to render; all of them when none is named" };
        var command = new Command("sounds", "Render the scores to Ogg files") { keys, content };
        command.SetAction(result =>
            Run(new ContentFolder(result.GetRequiredValue(content).FullName), result.GetValue(keys) ?? [], Console.Out));
        return command;
    }

    public static int Run(ContentFolder content, IReadOnlyList<string> keys, TextWriter output)
    {
        var refusals = new Refusals();
        var scores = content.PathOf("scores");
        if (Directory.Exists(scores))
        {
            // A named key with no file is not caught here: reading it fails in Load and becomes a
            // refusal. Ordinal order keeps the listing the same under any culture.
            var paths = keys.Count > 0
                ? keys.Select(key => Path.Combine(scores, $"{key}.score"))
                : Directory.GetFiles(scores, "*.score").Order(StringComparer.Ordinal);
            foreach (var path in paths)
            {
                if (Load(path, refusals) is { } score)
                    Press(score, Path.GetFileNameWithoutExtension(path), content.PathOf("sounds"), output);
            }
        }
        else
        {
            refusals.Add(scores, "There is no such folder.");
        }

        refusals.WriteTo(output);
        return refusals.Any ? 1 : 0;
    }

    private static Score? Load(string path, Refusals refusals)
    {
        // Only malformed scores and I/O errors become refusals; any other exception ends the run.
        try
        {
            return ScoreReader.Read(File.ReadAllText(path));
        }
        catch (Exception fault) when (fault is FormatException or IOException)
        {
            refusals.Add(path, fault.Message);
            return null;
        }
    }

    private static void Press(Score score, string key, string folder, TextWriter output)
    {
        // The whole file is encoded before the disk is touched, so a failure while rendering
        // leaves an earlier Ogg file intact.
        var file = OggWriter.Encode(Synthesiser.Render(score));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{key}.ogg"), file);
        output.WriteLine($"{key,-26} {score.Length,6:0.00} s {file.Length / 1024,5} KB");
    }
}
