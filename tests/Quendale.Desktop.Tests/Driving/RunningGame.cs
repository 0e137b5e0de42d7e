using Quendale.Desktop.Launch;
using SkiaSharp;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>The real game in its own process, driven as a player would. Positions are window pixels from the top left.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly VirtualDesktop desktop;
    private string? windowId;

    /// <param name="arguments">A 540 x 960 window and the desktop's data folder are added unless they are given here.</param>
    /// <param name="launcher">The command that starts the game, if not the build beside the tests.</param>
    public RunningGame(
        VirtualDesktop desktop, string[]? arguments = null, Dictionary<string, string?>? environment = null,
        string[]? launcher = null)
    {
        this.desktop = desktop;
        launcher ??= ["dotnet", Path.Combine(AppContext.BaseDirectory, "Quendale.dll")];
        List<string> command = [.. launcher[1..], .. arguments ?? []];
        if (!command.Contains("--window"))
            command.AddRange(["--window", "540x960"]);
        if (!command.Contains("--data-dir"))
            command.AddRange(["--data-dir", desktop.DataFolder]);

        var variables = desktop.Environment;
        foreach (var (name, value) in environment ?? [])
            variables[name] = value;
        Process = new(launcher[0], command, variables);
    }

    public ChildProcess Process { get; }

    public string Log => ReadData(FileLog.FileName);

    private string Window
    {
        get
        {
            Until("its window opens", () =>
                (windowId ??= desktop.Xdotool("search --onlyvisible --name ^Quendale$").FirstOrDefault()) is not null);
            return windowId!;
        }
    }

    /// <summary>A file of the data folder, empty if it is not there or is being replaced.</summary>
    public string ReadData(string name)
    {
        var path = Path.Combine(desktop.DataFolder, name);
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Polls for a condition. Fails, showing the game's log, if it never holds or the game ends first.</summary>
    public void Until(string what, Func<bool> condition)
    {
        Wait.Until(Holds, Explain);

        bool Holds() => condition() || (Process.HasExited ? throw new InvalidOperationException(Explain()) : false);
        string Explain() => $"The game never got to where {what}.\n{string.Join('\n', Process.Errors)}\n{Log}";
    }

    public void UntilPicture(string what, Func<SKBitmap, bool> condition) => Until(what, () =>
    {
        using var picture = Screenshot();
        return condition(picture);
    });

    public void UntilDrawn() => UntilPicture("it draws", picture => picture.Pixels.Distinct().Skip(200).Any());

    public SKBitmap Screenshot()
    {
        var geometry = desktop.Xdotool($"getwindowgeometry --shell {Window}")
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return desktop.Capture(SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]));
    }

    public void Click(int x, int y) => Drag(new SKPointI(x, y));

    /// <summary>
    /// Presses at the first point, moves through the rest and releases at the last. Pressed and released in one call of
    /// xdotool, the button can reach the window twice.
    /// </summary>
    public void Drag(params SKPointI[] path)
    {
        var moves = Array.ConvertAll(path, point => $"mousemove --window {Window} {point.X} {point.Y}");
        desktop.Xdotool($"{moves[0]} mousedown 1");
        desktop.Xdotool(string.Join(' ', [.. moves[1..], "mouseup 1"]));
    }

    /// <summary>Presses a key by its X name, such as "Escape".</summary>
    public void Press(string key) => desktop.Xdotool($"windowfocus --sync {Window} key {key}");

    public void Resize(int width, int height) => desktop.Xdotool($"windowsize {Window} {width} {height}");

    public void Minimise() => desktop.Xdotool($"windowminimize {Window}");

    public void Restore() => desktop.Xdotool($"windowactivate {Window}");

    /// <summary>Closes the window by the window manager's shortcut, which it ignores until it has focused the window.</summary>
    public void Close() => Wait.Until(
        () =>
        {
            desktop.Xdotool("key alt+F4");
            return Process.HasExited;
        },
        () => $"The game did not close.\n{Log}");

    public void Dispose() => Process.Dispose();
}
