/*
 * Events from the window become numbered presses, moves, releases and cancels on the input queue,
 * along with key and wheel input. Handle sorts each event and converts its position through the
 * letterbox, then passes it to Press, Move or Release, which share one table from a held contact
 * to its finger number. A contact enters that table on its press and leaves it on release or
 * cancel, so a move or release without an accepted press does nothing. Held keys are tracked
 * likewise, and LetGo ends everything at once when the window loses focus or is minimised.
 */
using System.Numerics;
using Quendale.Desktop.Windowing;
using Quendale.Engine.Inputs;
using SDL;
using static SDL.SDL_EventType;

namespace Quendale.Desktop.Devices;

/// <summary>Turns the desktop's mouse, keys, touch screen and pen into the fingers and keys that the game knows.</summary>
internal sealed class InputMapper(InputQueue input)
{
    private static readonly Contact LeftButton = new(Source.LeftButton);
    private static readonly Contact RightButton = new(Source.RightButton);

    /// <summary>Keeps the right button's finger beside the left's, so that a pinch never measures a distance of zero.</summary>
    private static readonly Vector2 SecondFingerOffset = new(2, 0);

    /// <summary>
    /// Holds the contacts that are down now, with the finger number the game was given for each. No
    /// two share a number.
    /// </summary>
    private readonly Dictionary<Contact, int> contacts = [];
    /// <summary>
    /// Two key codes can map to one Key, so this holds what the game was told, not the physical
    /// keys.
    /// </summary>
    private readonly HashSet<Key> heldKeys = [];

    private enum Source { LeftButton, RightButton, Pen, Finger }

    public void Handle(in SDL_Event e, Letterbox box)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button.Button, e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN, box.FromPoint(e.button.x, e.button.y), box);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                var position = box.FromPoint(e.motion.x, e.motion.y);
                // Both calls are made whichever button is down, since Move ignores a contact that
                // is not held.
                Move(LeftButton, position);
                Move(RightButton, position + SecondFingerOffset);
                break;
            case SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                input.Wheel(e.wheel.y, box.FromPoint(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                PressOnScreen(Finger(e.tfinger), box.FromFraction(e.tfinger.x, e.tfinger.y), box);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Move(Finger(e.tfinger), box.FromFraction(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EVENT_FINGER_UP:
                Release(Finger(e.tfinger), box.FromFraction(e.tfinger.x, e.tfinger.y));
                break;
            // The guard itself removes the contact, so a cancel for a finger that was never
            // accepted falls through unhandled.
            case SDL_EVENT_FINGER_CANCELED when contacts.Remove(Finger(e.tfinger), out var id):
                input.Cancel(id);
                break;
            case SDL_EVENT_PEN_DOWN:
                PressOnScreen(Pen(e.ptouch.which), box.FromPoint(e.ptouch.x, e.ptouch.y), box);
                break;
            case SDL_EVENT_PEN_MOTION:
                Move(Pen(e.pmotion.which), box.FromPoint(e.pmotion.x, e.pmotion.y));
                break;
            case SDL_EVENT_PEN_UP:
                Release(Pen(e.ptouch.which), box.FromPoint(e.ptouch.x, e.ptouch.y));
                break;
            // Add returns false for a key already held: with Escape down, pressing the Back key
            // sends no second KeyDown, and the first of the two to come up sends the only KeyUp.
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key && heldKeys.Add(key):
                input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key && heldKeys.Remove(key):
                input.KeyUp(key);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                LetGo();
                break;
        }
    }

    private static Contact Finger(in SDL_TouchFingerEvent e) => new(Source.Finger, (ulong)e.touchID, (ulong)e.fingerID);

    private static Contact Pen(SDL_PenID pen) => new(Source.Pen, (ulong)pen);

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => null,
    };

    private void MouseButton(SDLButton button, bool down, Vector2 position, Letterbox box)
    {
        switch (button, down)
        {
            case (SDLButton.SDL_BUTTON_LEFT, true):
                PressOnScreen(LeftButton, position, box);
                break;
            case (SDLButton.SDL_BUTTON_LEFT, false):
                // The right button's finger goes first, as it exists only while the left button is
                // held.
                Release(RightButton, position + SecondFingerOffset);
                Release(LeftButton, position);
                break;
            // Without the left button a right press is dropped. With it, the game sees a second
            // finger, two units to the side.
            case (SDLButton.SDL_BUTTON_RIGHT, true) when contacts.ContainsKey(LeftButton):
                Press(RightButton, position + SecondFingerOffset);
                break;
            case (SDLButton.SDL_BUTTON_RIGHT, false):
                Release(RightButton, position + SecondFingerOffset);
                break;
        }
    }

    /// <summary>
    /// A press on the bars around the picture starts nothing, but a contact that began on the
    /// picture is still followed when it leaves it.
    /// </summary>
    private void PressOnScreen(Contact contact, Vector2 position, Letterbox box)
    {
        if (box.Shows(position))
            Press(contact, position);
    }

    private void Press(Contact contact, Vector2 position)
    {
        // The lowest free number is taken: with 0 and 1 down, lifting 0 lets the next contact be 0
        // again while 1 keeps its own.
        var id = 0;
        while (contacts.ContainsValue(id))
            id++;
        // A repeated press of a held contact fails here and sends nothing, so its first number
        // stands.
        if (contacts.TryAdd(contact, id))
            input.Press(id, position, contact.Source == Source.Pen ? PointerDevice.Pen : PointerDevice.Finger);
    }

    private void Move(Contact contact, Vector2 position)
    {
        if (contacts.TryGetValue(contact, out var id))
            input.Move(id, position);
    }

    private void Release(Contact contact, Vector2 position)
    {
        if (contacts.Remove(contact, out var id))
            input.Release(id, position);
    }

    private void LetGo()
    {
        // Held contacts are cancelled, not released at some position. Once the tables are empty,
        // an up event that arrives later for one of these finds no entry and is ignored.
        foreach (var id in contacts.Values)
            input.Cancel(id);
        foreach (var key in heldKeys)
            input.KeyUp(key);
        contacts.Clear();
        heldKeys.Clear();
    }

    /// <summary>
    /// Compared by value, so events from the same finger find the same entry. The device is part of
    /// the key because two touch devices may use equal finger numbers.
    /// </summary>
    private readonly record struct Contact(Source Source, ulong Device = 0, ulong Finger = 0);
}
