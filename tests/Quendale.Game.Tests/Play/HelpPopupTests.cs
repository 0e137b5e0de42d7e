/*
 * Drives the help popup through its topic list, its topic pages and the life page that the options
 * open directly. The constructor opens a board and then the list, so a test begins with the popup
 * on its way in. AssertShows lets the animations finish and compares the visible texts, which
 * reveals a page left over from an interrupted change.
 */
using Quendale.Game.Play.Help;

namespace Quendale.Game.Tests.Play;

public sealed class HelpPopupTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly IngameTutorial help;

    public HelpPopupTests()
    {
        game.JumpToPuzzle(1000, 14);
        help = game.FindClosed<IngameTutorial>();
        help.ShowIngameTutoSelectWindow();
    }

    private static LocalizationData Text => Texts.Current;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_topic_replaces_the_list_and_its_legend_and_the_close_button_steps_back_before_it_closes()
    {
        AssertShows(Text.howtocontrol, Text.Difficulty);
        game.Click(Text.cancel_selection);
        AssertShows(Text.cancel_selection_desc1);
        game.Click(Text.cancel_selection_stylus);
        AssertShows(Text.cancel_selection_desc2);

        game.Click(help.closeButton);
        AssertShows(Text.howtocontrol, Text.Difficulty);
        game.Click(help.closeButton);
        AssertShows();
        Assert.Null(UINavigation.Instance!.Peek());
    }

    /// <summary>
    /// A pause of 0.1 leaves while the page is still changing, 1 after it has settled.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void Left_by_the_back_key_at_any_moment_it_next_shows_one_page(float pause)
    {
        game.Wait(1);
        game.Click(Text.zoom_move);
        game.Wait(pause);
        game.PressKey(Key.Back);
        AssertShows();

        help.OptionLifeModeButtonEvent();
        AssertShows(Text["help_life"]);
        game.PressKey(Key.Back);
        game.Wait(pause);
        // The life page was opened without passing through the list, so the list must return
        // without any trace of it.
        help.ShowIngameTutoSelectWindow();
        AssertShows(Text.howtocontrol, Text.Difficulty);
    }

    [Fact]
    public void A_topic_pressed_on_the_way_out_does_not_keep_it_open()
    {
        game.Wait(1);
        // Found before closing, while the label is still visible; the tap then lands during the
        // closing animation.
        var topic = game.VisibleLabels().Single(label => label.Text == Text.zoom_inout);
        game.Click(help.closeButton);
        game.Tap(topic);
        game.Wait(1);
        Assert.False(help.Node.IsActive);
    }

    /// <summary>Of one telling text for each page and the legend, just these show once all has come to rest.</summary>
    private void AssertShows(params string[] expected)
    {
        string[] marks =
        [
            Text.howtocontrol, Text.Difficulty, Text.cancel_selection_desc1, Text.cancel_selection_desc2, Text.zoom_move_desc,
            Text["help_life"],
        ];
        game.Wait(1);
        // The filter keeps the order of marks, so expected texts must be given in that order; no
        // arguments means that none of them may show.
        Assert.Equal(expected, marks.Where(game.Shows));
    }
}
