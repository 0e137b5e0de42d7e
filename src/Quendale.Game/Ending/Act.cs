namespace Quendale.Game.Ending;

/// <summary>
/// One part of the ending, posed by the seconds since the ending began and active only between two times. It is laid out
/// from the middle of the screen, of which 520 by 960 units are always in view.
/// </summary>
internal abstract class Act(float from = 0, float until = float.PositiveInfinity) : Component
{
    /// <summary>What happens once, at a time: sounds, sparks, and getting art ready.</summary>
    public List<(float Time, Action Action)> Cues { get; } = [];

    public void Show(float time)
    {
        Node.SetActive(time >= from && time < until);
        if (Node.ActiveSelf)
            Pose(time);
    }

    protected static Image Drawing(string name) => new Image(Art.Load($"ending/{name}")).Named(name);

    /// <summary>Swings between −1 and 1, once in a period; things with different indices are out of step.</summary>
    protected static float Wave(float time, float period, int index = 0) => float.SinPi(2 * time / period + 0.77f * index);

    protected static Vector2 Arc(Vector2 start, Vector2 towards, Vector2 end, float share) =>
        Vector2.Lerp(Vector2.Lerp(start, towards, share), Vector2.Lerp(towards, end, share), share);

    protected abstract void Pose(float time);

    protected void PlayAt(float time, string sound) => Cues.Add((time, () => Sounds.Play(sound)));

    protected void PrepareAt(float time, params Image[] images) =>
        Cues.AddRange(images.Select(image => (time, (Action)(() => (image.Sprite as VectorSprite)?.Prepare(image.Node.Size)))));
}
