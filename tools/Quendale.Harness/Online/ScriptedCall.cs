namespace Quendale.Harness.Online;

public enum Outcome { Succeed, Refuse, Fail, Never }

/// <summary>How one kind of call to a service is answered, and how often it has been made.</summary>
public sealed class ScriptedCall(ServiceClock clock)
{
    public Outcome Outcome { get; set; }

    /// <summary>Seconds of the game's time until the answer. With none it comes in the next frame.</summary>
    public float Delay { get; set; }

    public int Count { get; private set; }

    internal void Answer(Action<Outcome> answer)
    {
        Count++;
        if (Outcome is var outcome and not Outcome.Never)
            clock.After(Delay, () => answer(outcome));
    }

    internal void Answer(Action<bool> answer) => Answer((Outcome outcome) => answer(outcome == Outcome.Succeed));
}

/// <summary>Holds answers back until the driver has stepped far enough.</summary>
public sealed class ServiceClock
{
    private readonly PriorityQueue<Action, (double Due, int Turn)> answers = new();
    private double now;
    private int turns;

    internal void After(float seconds, Action answer) => answers.Enqueue(answer, (now + seconds, turns++));

    internal void Advance(float seconds)
    {
        now += seconds;
        while (answers.TryPeek(out _, out var when) && when.Due <= now)
            Background.FrameThread(answers.Dequeue());
    }

    internal void Clear() => answers.Clear();
}
