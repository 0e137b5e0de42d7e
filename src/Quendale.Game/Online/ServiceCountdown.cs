namespace Quendale.Game.Online;

/// <summary>
/// Routines that bound the wait for a service: a label counts from 20 to 0, a second a step, and then the wait has timed
/// out. One ends early when its step's handler has reported. When what it waits for comes true while it runs, the label
/// stops, but the wait is still given up at the same time if the handler never reports.
/// </summary>
public static class ServiceCountdown
{
    private const int Seconds = 20;

    public static IEnumerator<Wait> LoginProcess(Label label, Func<bool> hasEnded, Action timedOut) =>
        Count(label, Texts.Current.sign_in, () => FirebaseManager.Instance?.user is not null, hasEnded, timedOut);

    public static IEnumerator<Wait> LoadDataProcess(Label label, Func<bool> hasEnded, Action timedOut) =>
        Count(label, Texts.Current.loading, () => FirebaseManager.Instance is { isLoaded: true }, hasEnded, timedOut);

    private static IEnumerator<Wait> Count(Label label, string text, Func<bool> isDone, Func<bool> hasEnded, Action timedOut)
    {
        // What was true beforehand says nothing about whether this step's handler is coming.
        bool wasDone = isDone();
        bool counts = true;
        for (int loginTimer = Seconds; loginTimer >= 0; loginTimer--)
        {
            if (counts)
                label.Text = $"{text}..({loginTimer})";
            counts &= wasDone || !isDone();

            yield return Wait.Seconds(1);
            if (hasEnded())
                yield break;
        }

        timedOut();
    }
}
