/*
 * Reduces two inputs, whether the control is interactable and whether it is held down, to one
 * SelectableState, shown as a tint on Target or through the Animation callback. Pointer events and
 * disabling go through SetPressed, while Interactable calls ShowState directly; ShowState does
 * nothing unless the state differs from the last one shown.
 */
namespace Quendale.Engine.UI;

public enum SelectableState { Normal, Pressed, Disabled }

/// <summary>How a control shows its state.</summary>
public enum Transition { None, ColorTint, Animation }

/// <summary>A control that can be pressed, and shows it.</summary>
public abstract class Selectable : PointerHandler
{
    private static readonly Color PressedTint = new(0.8f, 0.78f, 0.82f);
    private static readonly Color DisabledTint = new(0.8f, 0.8f, 0.8f, 0.5f);

    private bool pressed;

    /// <summary>A control that is not interactable still stops pointers, and does nothing with them.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic that <see cref="Transition.ColorTint"/> tints.</summary>
    public Graphic? Target
    {
        get;
        set
        {
            // The graphic being let go returns to white, or it would keep the tint of a state it
            // no longer follows.
            field?.Tint = Color.White;
            field = value;
        }
    }

    /// <summary>What <see cref="Transition.Animation"/> calls with each new state.</summary>
    public Action<SelectableState>? Animation { get; set; }

    public SelectableState State { get; private set; }

    public override void OnPointerDown(Pointer pointer) => SetPressed(true);

    public override void OnPointerUp(Pointer pointer) => SetPressed(false);

    public override void OnPointerEnter(Pointer pointer)
    {
        // Sliding off releases the control and sliding back presses it again, but only for the
        // pointer whose press began here. Once a drag has ended that press, PressTarget is null
        // and coming back does nothing.
        if (pointer.PressTarget == Node)
            SetPressed(true);
    }

    public override void OnPointerExit(Pointer pointer) => SetPressed(false);

    protected void SetPressed(bool value)
    {
        pressed = value;
        ShowState();
    }

    protected override void OnDisable() => SetPressed(false);

    private void ShowState()
    {
        // Disabled outranks pressed, but pressed is kept: a control made interactable again while
        // still held shows Pressed.
        var state = !Interactable ? SelectableState.Disabled : pressed ? SelectableState.Pressed : SelectableState.Normal;
        if (state == State)
            return;

        State = state;
        Target?.Tint = (Transition, state) switch
        {
            (Transition.ColorTint, SelectableState.Pressed) => PressedTint,
            (Transition.ColorTint, SelectableState.Disabled) => DisabledTint,
            _ => Color.White,
        };
        if (Transition == Transition.Animation)
            Animation?.Invoke(state);
    }
}
