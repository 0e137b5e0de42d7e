/*
 * Moves fourteen folds, seven a side, by two measures that run from 0, closed, to 1, gathered: one
 * for the folds' tops and one for their hems. SetTrigger picks a clip of the animator, and the
 * clip passes both measures to Hang, which places and tilts the folds. Hang also keeps the top's
 * measure in openness, from which the next closing starts.
 */
namespace Quendale.Game.Map.Theatre;

/// <summary>The red curtain: two rows of folds that gather to the sides, their hems trailing behind.</summary>
public sealed class Curtain : Component
{
    private const int FoldsEachSide = 7;
    private const float Pitch = 46;
    private const float Gathered = 318;
    private const float Trail = 0.09f;

    private readonly Node cloth = new();
    private readonly Image[] folds;
    private readonly Animator curtainAni;
    private float openness;
    private float closingFrom;

    public Curtain()
    {
        folds = [.. Enumerable.Range(0, 2 * FoldsEachSide).Select(i => new Image(Art.Load("map/fold"))
            .Anchored(Anchor.Bottom, Anchor.Top).Pivoted(Anchor.Top).Sized(56, 14).Scaled(Side(i), 1))];
        curtainAni = new Animator(
            new Clip("CloseIdle", 0, _ => Hang(0, 0)),
            new Clip("OpenIdle", 0, _ => Hang(1, 1)),
            new Clip("Open", 1.3f, time => Hang(Opening(time), Opening(time - Trail))),
            new Clip("Close", 1.05f, time => Hang(Closing(time), Closing(time - Trail))))
            .OnTrigger("CloseIdle").OnTrigger("OpenIdle").OnTrigger("Open").OnTrigger("Close");
        Node.Stretched().With(cloth.Stretched().With(folds.Reverse())).Having(curtainAni);
        Hang(0, 0);
    }

    /// <param name="trigger">"Open" or "Close" to move it; "OpenIdle" or "CloseIdle" to have it there at once.</param>
    public void SetTrigger(string trigger)
    {
        // Taken before the trigger, so that a curtain caught half open closes from there instead
        // of jumping to fully open.
        closingFrom = openness;
        curtainAni.SetTrigger(trigger);
    }

    private static int Side(int fold) => fold % 2 == 0 ? -1 : 1;

    private static float Opening(float time) => Ease.InOutSine.Between(0, 1.2f, time);

    private float Closing(float time) => closingFrom * (1 - Ease.InOutSine.Between(0, 0.95f, time));

    private void Hang(float top, float hem)
    {
        openness = top;
        // The cloth stays active until the hems have arrived too, not just the tops.
        cloth.SetActive(hem < 1 || top < 1);
        for (int i = 0; i < folds.Length; i++)
        {
            // Integer division gives both folds of a pair the same distance: 26 for folds 0 and 1,
            // 302 for 12 and 13.
            float closed = 26 + i / 2 * Pitch;
            float lag = (hem - top) * (Gathered - closed);
            folds[i].At(Side(i) * float.Lerp(closed, Gathered, top), 0).Rotated(Side(i) * float.RadiansToDegrees(lag / 500));
        }
    }
}
