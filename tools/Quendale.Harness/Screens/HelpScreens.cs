/*
 * Opens the pages of the in-game help over a fresh puzzle. An entry gives a function from the help
 * window to the action that opens its page, because the window does not exist until the puzzle has
 * been reached.
 */
using Quendale.Game.Play.Help;

namespace Quendale.Harness.Screens;

public sealed class HelpScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Page("topics", help => help.ShowIngameTutoSelectWindow),
        Topic("cancel", help => help.IngameTutoCancelButtonEvent),
        Topic("pen", help => (Action)help.IngameTutoCancelButtonEvent + help.IngameTutoPenCancelShow),
        Topic("zoom", help => help.IngameTutoZoomButtonEvent),
        Topic("move", help => help.IngameTutoZoomMoveButtonEvent),
        Topic("select", help => help.IngameTutoZoomSelectButtonEvent),
        Page("notice", help => help.ShowTutorialNotice),
        Page("lives", help => help.OptionLifeModeButtonEvent),
        Page("colour", help => help.OptionColorModeButtonEvent),
        Page("auto-check", help => help.OptionAutoCheckButtonEvent),
        Page("auto-fill", help => help.OptionAutoFillButtonEvent),
        Page("pad", help => help.OptionControlpadButtonEvent),
    ];

    /// <summary>
    /// Adds two delegates into one that runs them in order: the selection window opens first, then
    /// the topic is chosen in it. "pen" adds a third step.
    /// </summary>
    private static GalleryScreen Topic(string name, Func<IngameTutorial, Action> turn) =>
        Page(name, help => help.ShowIngameTutoSelectWindow + turn(help));

    private static GalleryScreen Page(string name, Func<IngameTutorial, Action> open) => new($"play-help-{name}", game =>
    {
        game.JumpToPuzzle(ImageKeys.FirstLarge, ImageKeys.FirstEpisodeDivisions[0]);
        // The first call picks the action and the second runs it.
        open(game.FindClosed<IngameTutorial>())();
        game.Wait(1);
    });
}
