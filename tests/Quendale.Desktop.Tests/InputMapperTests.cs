/*
 * Feeds SDL events through an input mapper into a queue and compares the reports that come out.
 * Each test hands its whole list of events to Map, which runs a new mapper over them and turns the
 * pointer reports into text; key reports are read from the queue afterwards. Reported positions
 * are in screen units, with x counted from the inner edge of the left bar and y from the bottom.
 */
using Quendale.Desktop.Devices;
using Quendale.Desktop.Windowing;
using Quendale.Engine.Inputs;
using SDL;
using static SDL.SDL_EventType;

namespace Quendale.Desktop.Tests;

public sealed class InputMapperTests
{
    private const int Left = SDL3.SDL_BUTTON_LEFT;
    private const int Right = SDL3.SDL_BUTTON_RIGHT;

    /// <summary>A 740 x 960 window on a display of double density, with a bar 100 wide on each side.</summary>
    private static readonly Letterbox Box = new(new(1920), new(1480, 1920), Density: 2);

    private readonly InputQueue queue = new();

    /// <summary>
    /// A window point (x, y) becomes (2x - 200, 1920 - 2y), so (100, 0) gives 0,1920 and (50, 950)
    /// gives -100,20. The first press lands on a bar, so its move and release report nothing, while
    /// a drag begun on the screen goes on over the bars.
    /// </summary>
    [Fact]
    public void TheLeftButtonIsAFingerOnlyOnTheScreen() => Assert.Equal(
        ["Began 0 at 0,1920", "Moved 0 at -100,20", "Ended 0 at 1080,0"],
        Map(Motion(300, 300), Button(Left, true, 50, 50), Motion(300, 300), Button(Left, false, 300, 300),
            Button(Left, true, 100, 0), Motion(50, 950), Button(Left, false, 640, 960), Motion(300, 300)));

    /// <summary>
    /// The second finger starts 2 units to the right of the first and moves with it. Releasing the
    /// left button ends both, the second one first, so the late release of the right button reports
    /// nothing.
    /// </summary>
    [Fact]
    public void TheRightButtonIsASecondFingerOnlyDuringADrag() => Assert.Equal(
        ["Began 0 at 200,1720", "Began 1 at 202,1720", "Moved 0 at 400,1720", "Moved 1 at 402,1720",
            "Ended 1 at 402,1720", "Ended 0 at 400,1720"],
        Map(Button(Right, true, 200, 100), Button(Right, false, 200, 100), Button(Left, true, 200, 100),
            Button(Right, true, 200, 100), Motion(300, 100), Button(Left, false, 300, 100), Button(Right, false, 300, 100)));

    /// <summary>
    /// Finger positions are fractions of the window: y = 0.25 gives 1920 - 480 = 1440. Cancelling
    /// finger 77 frees id 0, which the pen then takes, while finger 78 keeps id 1.
    /// </summary>
    [Fact]
    public void FingersAndThePenKeepTheirOwnIds() => Assert.Equal(
        ["Began 0 at 540,960", "Began 1 at 540,1440", "Canceled 0 at 0,0", "Began 0 at 200,1720 Pen", "Ended 1 at 540,480"],
        Map(Finger(SDL_EVENT_FINGER_DOWN, 77, 0.5f), Finger(SDL_EVENT_FINGER_DOWN, 78, 0.25f),
            Finger(SDL_EVENT_FINGER_CANCELED, 77, 0.5f), new() { pmotion = new() { type = SDL_EVENT_PEN_MOTION } },
            new() { ptouch = new() { type = SDL_EVENT_PEN_DOWN, x = 200, y = 100 } }, Finger(SDL_EVENT_FINGER_UP, 78, 0.75f)));

    /// <summary>
    /// The repeated key-down adds no second press, and the releases that come after the loss of
    /// focus find nothing left to end.
    /// </summary>
    [Fact]
    public void LosingFocusCancelsTouchesAndReleasesKeys()
    {
        var reports = Map(
            Escape(SDL_EVENT_KEY_DOWN), Escape(SDL_EVENT_KEY_DOWN), Button(Left, true, 200, 100),
            new() { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST }, Escape(SDL_EVENT_KEY_UP), Button(Left, false, 200, 100));

        Assert.Equal(["Began 0 at 200,1720", "Canceled 0 at 0,0"], reports);
        Assert.Equal([(Key.Back, true), (Key.Back, false)], queue.Keys);
    }

    /// <summary>
    /// SDL_Event is a union, so the type set inside one member is the type of the whole event.
    /// </summary>
    private static SDL_Event Button(byte button, bool down, float x, float y) => new()
    {
        button = new() { type = down ? SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EVENT_MOUSE_BUTTON_UP, button = button, x = x, y = y },
    };

    private static SDL_Event Motion(float x, float y) => new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = x, y = y } };

    private static SDL_Event Finger(SDL_EventType type, int id, float y) =>
        new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = 0.5f, y = y } };

    private static SDL_Event Escape(SDL_EventType type) => new() { key = new() { type = type, key = SDL_Keycode.SDLK_ESCAPE } };

    private IEnumerable<string> Map(params SDL_Event[] events)
    {
        var mapper = new InputMapper(queue);
        foreach (var e in events)
            mapper.Handle(e, Box);
        return queue.Pointers.Select(report =>
            $"{report.Phase} {report.Id} at {report.Position.X},{report.Position.Y}"
            + (report.Device == PointerDevice.Pen ? " Pen" : ""));
    }
}
