/*
 * Runs the real game in a window on a virtual desktop and checks how it draws, resizes, pauses and
 * quits. The tests act on the window or the process from outside, then wait for the log, the
 * picture or the exit code to show the effect.
 */
using Quendale.Desktop.Tests.Driving;
using Quendale.Desktop.Windowing;

namespace Quendale.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// A library that cannot be found makes OpenGL fail to load, which forces drawing with the CPU.
    /// </summary>
    [Theory]
    [InlineData("libGL.so.1", "with OpenGL", "TERM")]
    [InlineData("no-such-library", "with the CPU", "HUP")]
    public void DrawsLetterboxesAndQuitsOnASignal(string openGl, string renderer, string signal)
    {
        using var game = new RunningGame(desktop, environment: new() { ["SDL_OPENGL_LIBRARY"] = openGl });
        game.UntilDrawn();
        Assert.Contains(renderer, game.Log);

        game.Resize(800, 640);
        game.UntilPicture("it stands between two bars", picture =>
        {
            // At a height of 640 the 1080 x 1920 screen is 360 wide, which leaves (800 - 360) / 2
            // = 220 for each bar: columns 0 to 219 and 580 to 799. The width is tested first, as a
            // picture from before the resize may lack these columns.
            return picture.Width == 800 && IsBar(0) && IsBar(219) && !IsBar(220) && !IsBar(579) && IsBar(580) && IsBar(799);

            bool IsBar(int x) => Enumerable.Range(0, 640).All(y => picture.GetPixel(x, y) == Letterbox.BarColor);
        });

        Assert.Equal(0, game.Process.EndWith(signal));
        Assert.Empty(game.Process.Errors);
        Assert.DoesNotContain("Error:", game.Log);
        Assert.Contains("Language", game.ReadData("prefs.json"));
    }

    [Fact]
    public void PausesWhileMinimisedAndQuitsWhenClosed()
    {
        // Minimising, restoring and closing are requests to a window manager, so one must be
        // running.
        desktop.StartWindowManager();
        using var game = new RunningGame(desktop);
        game.UntilDrawn();

        game.Minimise();
        game.Until("it pauses", () => game.Log.Contains("Paused"));
        game.Restore();
        game.Until("it resumes", () => game.Log.Contains("Resumed"));

        game.Close();
        Assert.Equal(0, game.Process.WaitForExit());
    }
}
