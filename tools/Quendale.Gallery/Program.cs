/*
 * Renders chosen screens of the game to PNG files from the command line. The options are declared
 * first, then the action picks the screens by name and either lists them or passes each to Render.
 * Render opens a game for every language and ratio asked for, saves a screenshot and prints its
 * path, with any label that does not fit. The exit code is 1 when no screen matches.
 */
using System.CommandLine;
using Quendale.Game.Foundation;
using Quendale.Harness;
using Quendale.Harness.Screens;

string[] codes = [.. Languages.All.Select(language => language.Code())];
var names =
    new Argument<string[]>("screens") { Description = "The screens whose names begin like this; all of them by default." };
// Several values may follow one option, as in "-l en all".
var languages =
    new Option<string[]>("--language", "-l") { DefaultValueFactory = _ => ["en"], AllowMultipleArgumentsPerToken = true };
var ratios = new Option<float[]>("--ratio", "-r")
{
    Description = "The screen's height over its width.",
    DefaultValueFactory = _ => [1.78f],
    AllowMultipleArgumentsPerToken = true,
};
var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => 540 };
var folder = new Option<string>("--out") { DefaultValueFactory = _ => Path.Combine("artifacts", "gallery") };
var list = new Option<bool>("--list") { Description = "Only name the screens." };
// Anything else is refused while parsing, before the action runs.
languages.AcceptOnlyFromAmong([.. codes, "all"]);

var command =
    new RootCommand("Renders screens of the game to PNG files, without a window.") { names, languages, ratios, width, folder, list };
command.SetAction(arguments =>
{
    // Every name starts with the empty string, so giving no names selects all the screens.
    string[] wanted = arguments.GetValue(names) is { Length: > 0 } given ? given : [""];
    var screens = GalleryScreen.All
        .Where(screen => wanted.Any(name => screen.Name.StartsWith(name, StringComparison.Ordinal))).ToList();
    if (screens.Count == 0)
    {
        Console.Error.WriteLine("No screen has such a name; --list names them all.");
        return 1;
    }

    foreach (var screen in screens)
    {
        // Names still narrow the list here, and nothing is rendered.
        if (arguments.GetValue(list))
            Console.WriteLine(screen.Name);
        else
            Render(screen, arguments);
    }

    return 0;
});
return command.Parse(args).Invoke();

void Render(GalleryScreen screen, ParseResult arguments)
{
    string[] asked = arguments.GetRequiredValue(languages);
    string target = Directory.CreateDirectory(arguments.GetRequiredValue(folder)).FullName;
    // Goes through the known languages rather than the request, so a language asked for twice is
    // rendered once.
    foreach (var language in Languages.All.Where(language => asked.Contains("all") || asked.Contains(language.Code())))
    {
        foreach (float ratio in arguments.GetRequiredValue(ratios))
        {
            // Disposed at the end of each round, before the next game opens.
            using var game = screen.Open(language, ratio);
            string file = Path.Combine(target, $"{screen.Name}.{language.Code()}.{ratio}.png");
            game.SaveScreenshot(file, arguments.GetValue(width));
            Console.WriteLine(file);
            // Only a report: a label that overflows does not change the exit code.
            foreach (var label in game.VisibleLabels().Where(label => label.Overflows))
                Console.WriteLine($"  does not fit: {label.Text}");
        }
    }
}
