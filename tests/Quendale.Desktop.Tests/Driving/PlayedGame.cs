using System.Numerics;
using Quendale.Harness.Playthrough;
using SkiaSharp;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>The real game, in whose window xdotool makes the moves that the harness's <see cref="Player"/> asks for.</summary>
internal sealed class PlayedGame : IDisposable
{
    private const float ScreenWidth = 1080;

    private readonly SKSizeI size;
    private readonly List<Glimpse> seen = [];

    public PlayedGame(
        VirtualDesktop desktop, int width, Dictionary<string, string?>? environment = null, string[]? launcher = null)
    {
        size = new(width, width * 16 / 9);
        Dictionary<string, string?> variables = new(environment ?? [])
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(Onlooker).Assembly.Location,
            ["LP_NUM_THREADS"] = "1",
        };
        Game = new(desktop, ["--window", $"{size.Width}x{size.Height}"], variables, launcher);
    }

    public RunningGame Game { get; }

    public int Moves { get; private set; }

    /// <summary>All that has been seen of the game so far.</summary>
    public IReadOnlyList<Glimpse> Seen => seen;

    /// <summary>Plays on until a condition holds. Fails if the game ends, or for long offers nothing to do.</summary>
    public void PlayUntil(string what, Func<bool> condition)
    {
        for (var done = false; !done;)
        {
            Gesture? move = null;
            Game.Until($"{what}, after {Moves} moves and in {seen.LastOrDefault()?.Scene}", () =>
            {
                move = ReadNews();
                return (done = condition()) || move is not null;
            });
            if (move is var (from, to))
            {
                Game.Drag(InWindow(from), InWindow(to));
                Assert.True(++Moves < 500, $"The player goes round in circles in {seen[^1].Scene}.");
            }
        }
    }

    /// <summary>Kills the game, and takes in its last words.</summary>
    public int Kill()
    {
        var exitCode = Game.Process.Kill();
        ReadNews();
        return exitCode;
    }

    public void Dispose() => Game.Dispose();

    private Gesture? ReadNews()
    {
        // A kill can cut the last line short.
        var news = Game.Process.Output.Skip(seen.Count).Where(line => line.EndsWith('}') && line.Contains("\"Time\""))
            .Select(Glimpse.Parse).ToList();
        seen.AddRange(news);
        return news.LastOrDefault(glimpse => glimpse.Move is not null)?.Move;
    }

    private SKPointI InWindow(Vector2 point) =>
        new((int)(point.X * size.Width / ScreenWidth), size.Height - (int)(point.Y * size.Width / ScreenWidth));
}
