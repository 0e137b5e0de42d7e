/*
 * Checks the rests that one pacer gives after four frames at 50 a second.
 */
using Quendale.Desktop.Windowing;

namespace Quendale.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void KeepsItsBeatAndDoesNotRushAfterAStall()
    {
        var pacer = new FramePacer();
        int[] frameEnds = [5, 27, 500, 504];
        var rests = frameEnds.Select(end => pacer.RestAfterFrame(TimeSpan.FromMilliseconds(end), 50).TotalMilliseconds);
        // Beats are 20 ms apart; the stall restarts them at 500, so 504 rests until 520.
        Assert.Equal([15, 13, 0, 16], rests);
    }
}
