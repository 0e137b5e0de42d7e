namespace Quendale.Game.Play.Pad;

/// <summary>The pad's fill or cross button. Unlike a direction, it answers only a press that begins on it.</summary>
public sealed class PadTouch(ControlPad pad, bool tileFillMode) : PointerHandler
{
    public bool Fills => tileFillMode;

    public override void OnPointerDown(Pointer pointer) => pad.PressTool(tileFillMode);

    public override void OnPointerUp(Pointer pointer) => pad.ReleaseTool();
}
