using Quendale.Engine.Hosting;

namespace Quendale.Engine.Inputs;

/// <summary>Keeps a key's presses to itself while it runs, so that nothing beneath it sees them. The latest trap wins.</summary>
public sealed class KeyTrap(Key key, Action pressed) : Component
{
    internal Key Key => key;

    internal Action Pressed => pressed;

    protected override void OnEnable() => GameLoop.Current.InputState.Traps.Add(this);

    protected override void OnDisable() => GameLoop.Current.InputState.Traps.Remove(this);
}
