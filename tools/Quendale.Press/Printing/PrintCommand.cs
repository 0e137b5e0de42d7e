/*
 * Connects the root command to the printing run: AttachTo declares the options and the action, and
 * Run presses an edition, publishes it and turns the outcome into an exit code.
 */
using System.CommandLine;

namespace Quendale.Press.Printing;

/// <summary>What <c>press</c> does when given no command: cuts the drawings and rewrites the catalogue.</summary>
public static class PrintCommand
{
    public static void AttachTo(Command press, Option<DirectoryInfo> content)
    {
        // Without the option the nullable key stays null, which makes Edition.Press cut the whole
        // manuscript.
        var picture = new Option<int?>("--picture") { Description = "Cut only the picture with this key", HelpName = "key" };
        press.Add(picture);
        press.Add(content);
        press.SetAction(result =>
            Run(new ContentFolder(result.GetRequiredValue(content).FullName), result.GetValue(picture), Console.Out));
    }

    public static int Run(ContentFolder content, int? onlyKey, TextWriter output)
    {
        var refusals = new Refusals();
        if (Edition.Press(content, onlyKey, refusals, output) is { } edition)
        {
            // Publish runs while this message is being built, so the line appears only once the
            // files are in place.
            output.WriteLine($"Files changed: {edition.Publish()}.");
            return 0;
        }

        refusals.WriteTo(output);
        output.WriteLine("Nothing was written. \"press check <folder>\" draws contact sheets.");
        return 1;
    }
}
