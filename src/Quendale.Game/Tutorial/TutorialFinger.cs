namespace Quendale.Game.Tutorial;

/// <summary>The hand that shows, over and over, where to tap or drag. Positions are in the world.</summary>
public sealed class TutorialFinger : Component
{
    private const float Beat = 0.5f;
    private const float Pressed = 0.8f;

    private Sequence? sequence;
    private Tween slide;

    /// <summary>Enabled while the hand is showing.</summary>
    public required Image image { get; init; }

    /// <summary>Taps one place, resting for <paramref name="delay"/> seconds after each tap.</summary>
    public void SetFingerAnimation(Vector2 pos, float delay) => Press(Restart(), pos).Call(Lift).Wait(delay);

    /// <summary>Adds a pause at a second place to the taps that have just been set.</summary>
    public void AddFingerAnimation(Vector2 pos, float delay)
    {
        if (sequence is { IsActive: true })
            sequence.Call(() => AppearAt(pos)).Wait(delay + 2 * Beat);
    }

    /// <summary>Drags between two places, hiding for <paramref name="delay"/> seconds after each drag.</summary>
    public void SetFingerAnimation(Vector2[] pos, float delay) => Drag(Restart(), pos, delay);

    /// <summary>Adds a second drag to the one that has just been set.</summary>
    public void AddFingerAnimation(Vector2[] pos, float delay)
    {
        if (sequence is { IsActive: true })
            Drag(sequence, pos, delay);
    }

    public void StopFingerAnimation()
    {
        if (sequence is null)
            return;

        Node.KillTweens();
        image.Enabled = false;
    }

    private Sequence Restart()
    {
        sequence?.Kill();
        slide.Kill();
        return sequence = new Sequence(this).Looped();
    }

    private Sequence Press(Sequence loop, Vector2 pos) => loop
        .Call(() => AppearAt(pos)).Call(Lift).Wait(Beat)
        .Call(() => this.ScaleTo(Pressed, Beat)).Wait(Beat);

    private void Drag(Sequence loop, Vector2[] pos, float delay) => Press(loop, pos[0])
        .Call(() => slide = this.WorldMoveTo(pos[1], 2 * Beat)).Wait(3 * Beat)
        .Call(Lift).Wait(Beat)
        .Call(() => image.Enabled = false).Wait(delay);

    private void AppearAt(Vector2 pos) => (Node.WorldPosition, image.Enabled) = (pos, true);

    private void Lift() => this.ScaleTo(1, Beat);
}
