/*
 * Checks the timing of popups, what happens when they are interrupted, and their entries in the
 * UINavigation stack. Every popup hangs on one canvas that outlives scene loads, because the game
 * goes on from its first scene while the tests run. Add puts a popup there hidden, with its boards
 * at scale 0, and Show or Open brings them in.
 */
namespace Quendale.Game.Tests.Foundation;

public sealed class PopupTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly Node canvas = new Canvas().Node;

    public PopupTests() => SceneManager.KeepAcrossLoads(canvas);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Boards_come_in_turn_and_leave_in_reverse()
    {
        var popup = Add(new Growing { boards = Boards(3) });
        int opened = 0, closed = 0;

        popup.Show(() => opened++);
        game.Wait(0.15f);
        // At 0.15 seconds the third board has not started. Hiding mirrors this: 0.35 seconds in,
        // with 0.15 left, only the third is gone.
        Assert.Equal([true, true, false], popup.boards.Select(board => board.Scale.X > 0));
        game.Wait(0.35f);
        Assert.Equal(1, opened);

        // Counts only if the node is already inactive when the callback runs, so the last
        // assertion checks that order as well.
        popup.Hide(() => closed += popup.Node.IsActive ? 0 : 1);
        game.Wait(0.35f);
        Assert.Equal([true, true, false], popup.boards.Select(board => board.Scale.X > 0));
        game.Wait(0.15f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_fade_panel_closed_while_opening_never_takes_touches_and_reopened_while_closing_keeps_its_dimmer()
    {
        var panel = Add(new Fading { boards = Boards(1), backgroundImage = Controls.Dimmer() });
        var group = panel.boards[0].Get<Group>()!;

        // Both callbacks fail the test, as a change of direction after 0.2 seconds must drop the
        // callback of the movement it interrupts.
        panel.Open(() => Assert.Fail("The opening was cut short."));
        game.Wait(0.2f);
        panel.Close(() => Assert.Fail("The closing was cut short."));
        game.Wait(0.2f);
        Assert.False(group.TakesHits);

        panel.Open();
        game.Wait(0.5f);
        Assert.True(group.TakesHits && panel.backgroundImage is { Enabled: true, Alpha: 0.75f });
    }

    [Fact]
    public void Hiding_removes_only_the_popups_own_entry_and_a_scene_load_removes_all()
    {
        var (lower, middle, upper) = (Make(), Make(), Make());
        Popup Make() => Add(new Growing { boards = Boards(1) });
        lower.Show();
        middle.Show();
        upper.Show();

        middle.Hide();
        // The second call must do nothing. If it took the top entry instead, upper would be gone
        // from the stack.
        middle.Hide();
        Assert.Same(upper, UINavigation.Instance!.Peek());
        upper.Hide();
        Assert.Same(lower, UINavigation.Instance.Peek());

        // lower is still shown here and its canvas survives the load, so only the load itself can
        // have emptied the stack.
        game.WaitUntil(() => game.Scene == "Loading");
        Assert.Null(UINavigation.Instance.Peek());
    }

    private static Node[] Boards(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Group { Alpha = 0 }.Scaled(0).Node)];

    private Popup Add(Popup popup) => canvas.Add(popup.With(popup.boards).Hidden());

    private sealed class Growing : Popup;

    private sealed class Fading : FadePanel;
}
