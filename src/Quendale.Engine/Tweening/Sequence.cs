namespace Quendale.Engine.Tweening;

/// <summary>Calls and waits, one after another. It runs from the moment it is made, and is a tween of its owner.</summary>
public sealed class Sequence
{
    private readonly List<(float Time, Action Action)> calls = [];
    private readonly Tween clock;
    private float length;
    private float time;
    private int next;
    private bool loops;

    public Sequence(ISceneObject owner) =>
        clock = Tween.To(owner, () => 0, _ => { }, 0, 1).Looped().OnUpdate(Advance);

    public bool IsActive => clock.IsActive;

    public Sequence Call(Action action)
    {
        calls.Add((length, action));
        return this;
    }

    public Sequence Wait(float seconds)
    {
        length += seconds;
        return this;
    }

    /// <summary>Starts again from the beginning, until it is killed.</summary>
    public Sequence Looped()
    {
        loops = true;
        return this;
    }

    public void Kill() => clock.Kill();

    private void Advance()
    {
        time += Time.Delta;
        CallDue();
        if (time < length - Time.Epsilon)
            return;

        if (loops && length > 0)
        {
            (time, next) = (time - length, 0);
            CallDue();
        }
        else
        {
            Kill();
        }
    }

    private void CallDue()
    {
        while (IsActive && next < calls.Count && calls[next].Time <= time + Time.Epsilon)
            calls[next++].Action();
    }
}
