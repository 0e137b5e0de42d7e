/*
 * Builds the command line around one shared content option, which defaults to a folder under the
 * working directory; PrintCommand gives the root its own action before parsing.
 */
using System.CommandLine;
using Quendale.Press.Icons;
using Quendale.Press.Printing;
using Quendale.Press.Proofs;
using Quendale.Press.Sounds;

var content = new Option<DirectoryInfo>("--content")
{
    Description = "The game's content folder",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
};

var press = new RootCommand("Makes Quendale's content from its sources")
{
    CheckCommand.Create(content),
    SoundsCommand.Create(content),
    IconCommand.Create(content),
};

PrintCommand.AttachTo(press, content);
return press.Parse(args).Invoke();
