/*
 * Feeds presses, moves, releases and wheel turns into the engine's input and checks how the
 * controls answer. A test either queues raw events on Loop.Input and steps the frames itself, or
 * has Touch play a gesture through the points given. What happened is gathered as strings in
 * Heard, whose order counts, or read from the scrolled content's position.
 */
using Quendale.Engine.Inputs;
using Quendale.Engine.UI;

namespace Quendale.Engine.Tests.UI;

public sealed class PointerTests : EngineTest
{
    // A second finger would read as a pinch, so a tap by another finger waits for the frame after the first one ends.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_flick_and_a_click_reported_within_one_frame_are_seen_whole_and_in_turn(int clickId)
    {
        Loop.Input.Press(0, new(1, 0));
        Loop.Input.Move(0, new(5, 0));
        Loop.Input.Release(0, new(9, 0));
        Loop.Input.Press(clickId, new(2, 0));
        Loop.Input.Release(clickId, new(2, 0));
        for (int frame = 0; frame < 6; frame++)
        {
            Step();
            Heard.Add(string.Join('+', Input.Touches.Select(touch => $"{touch.Phase} {touch.Position.X}")));
        }

        // The move to 5 never shows by itself, since the single Moved frame already carries the
        // release position 9. The sixth, empty entry proves that nothing trails the click.
        Assert.Equal(["Began 1", "Moved 9", "Ended 9", "Began 2", "Ended 2", ""], Heard);
    }

    [Theory]
    [InlineData("transparent", false)]
    [InlineData("disabled", true)]
    [InlineData("scaled away", true)]
    [InlineData("in a group that lets hits through", true)]
    [InlineData("masked away", true)]
    public void What_lies_over_a_button_decides_whether_it_is_clicked(string cover, bool clicks)
    {
        var over = Image.Blocker();
        Root.With(new Button(new Image(Color.White).Sized(100), Say("click")), over);
        // The switch is run for its assignments. "transparent" takes the last arm and leaves the
        // blocker as it was made, and the mask's area around 200 lies clear of the button.
        _ = cover switch
        {
            "disabled" => over.Enabled = false,
            "scaled away" => over.Scaled(0),
            "in a group that lets hits through" => over.Having(new Group { TakesHits = false }),
            "masked away" => over.Having(new Mask { Area = Root.Add(new Node().Sized(50).At(200, 0)) }),
            _ => (object)over,
        };

        Touch(At(0, 0));
        Assert.Equal(clicks, Heard.Count == 1);
    }

    [Fact]
    public void A_press_that_slides_off_is_cancelled_or_finds_the_button_disabled_clicks_nothing()
    {
        var button = Root.Add(new Button(new Image(Color.White).Sized(100), Say("click")));
        // The button reaches 50 units from its centre, so a slide to 80 ends outside it.
        Touch(At(0, 0), At(80, 0));
        Loop.Input.Press(0, At(0, 0));
        Loop.Input.Cancel(0);
        // The press and its cancel are let through before the button is disabled.
        Step(2);
        button.Interactable = false;
        Touch(At(0, 0));

        Assert.Empty(Heard);
    }

    [Fact]
    public void Toggles_of_a_group_displace_each_other_and_the_one_that_is_on_stays_on()
    {
        var group = new ToggleGroup();
        foreach (int x in (int[])[-100, 100])
            Root.Add(new Toggle(new Image(Color.White).Sized(50).At(x, 0), new Node(), group)
            {
                OnChanged = on => Heard.Add($"{x} {on}"),
            });

        Touch(At(-100, 0));
        Touch(At(100, 0));
        Touch(At(100, 0));
        // The displaced toggle reports before the new one, and the third touch, on a toggle that
        // is on, adds nothing.
        Assert.Equal(["-100 True", "-100 False", "100 True"], Heard);
    }

    [Fact]
    public void A_drag_turns_one_page_without_clicking_what_it_began_on_and_the_wheel_turns_it_back()
    {
        var content = new Button(new Image(Color.White), Say("click")).Docked(Anchor.Left).Sized(1200, 300).Node;
        var snap = Root.Add(new HorizontalScrollSnap(new ScrollView(Axis.Horizontal, content).Sized(400, 300).With(content)));

        Touch(At(100, 0), At(50, 0), At(0, 0));
        Pass(2);
        // Page 1 of a view 400 wide puts the content at -400, though the finger went only 100.
        Assert.Equal((1, -400), (snap.CurrentPage, content.AnchoredPosition.X));
        Assert.Empty(Heard);

        Loop.Input.Wheel(1, At(0, 0));
        Pass(2);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_free_scroll_view_springs_back_to_its_end()
    {
        var content = new Image(Color.White) { TakesHits = true }.Docked(Anchor.Top).Sized(300, 500).Node;
        var view = Root.Add(new ScrollView(Axis.Vertical, content).Sized(300).With(content));

        // The content overflows by 200 and the finger travels 500, so the drag overshoots the end.
        Touch(At(0, -100), At(0, 100), At(0, 400));
        Pass(2);
        Assert.Equal(0, view.NormalizedPosition, 0.001f);
    }
}
