namespace Quendale.Desktop.Windowing;

/// <summary>Spaces frames evenly. Oversleeping is made up for; a slow frame is not, so no burst follows a stall.</summary>
internal sealed class FramePacer
{
    private TimeSpan due;

    /// <summary>How long to sleep before the next frame, given the time at which this one ended.</summary>
    public TimeSpan RestAfterFrame(TimeSpan now, int framesPerSecond)
    {
        due += TimeSpan.FromSeconds(1) / framesPerSecond;
        if (due < now)
            due = now;
        return due - now;
    }
}
