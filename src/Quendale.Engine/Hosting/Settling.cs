namespace Quendale.Engine.Hosting;

/// <summary>
/// Holds the clock after a scene has loaded, until all that it shows can be drawn. Frames go on, so the scene arranges itself,
/// but whatever covers it stays in place and its opening is not played unseen.
/// </summary>
internal sealed class Settling
{
    /// <summary>Scenes take some frames to decide what they show.</summary>
    private const int LeastFrames = 5;
    private const float LongestSeconds = 2;

    private int frames;
    private float seconds;

    public bool HoldsClock { get; private set; }

    public void Begin() => (HoldsClock, frames, seconds) = (true, 0, 0);

    /// <param name="artIsLate">Whether the last frame lacked a drawing.</param>
    public void Advance(float elapsedSeconds, bool artIsLate)
    {
        if (!HoldsClock)
            return;

        seconds += elapsedSeconds;
        HoldsClock = ++frames <= LeastFrames || (artIsLate && seconds < LongestSeconds);
    }
}
