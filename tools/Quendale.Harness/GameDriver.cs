using Quendale.Engine.Hosting;
using Quendale.Game;
using Quendale.Harness.Online;
using SkiaSharp;

namespace Quendale.Harness;

/// <summary>The real game with no window, on a clock that moves only when told to. One runs at a time in a process.</summary>
public sealed class GameDriver : IDisposable
{
    private readonly GameOptions options;

    /// <summary>Boots the game and runs its first frame, which shows the splash.</summary>
    public GameDriver(HeadlessHost? host = null, GameOptions? options = null)
    {
        Host = host ?? NewHost();
        this.options = options ?? new GameOptions();
        Engine.Log.Sink = Log;
        Loop = Boot();
        Step();
    }

    /// <summary>The content folder of the repository that this was built in.</summary>
    public static string ContentRoot { get; } = FindContent();

    public HeadlessHost Host { get; }

    public GameLoop Loop { get; private set; }

    /// <summary>The outside services, unless the options bring their own.</summary>
    public ScriptedServices Services { get; } = new();

    public RecordedLog Log { get; } = new();

    /// <summary>Seconds a frame. Long runs may raise it as far as <see cref="Time.MaxDelta"/>.</summary>
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>Runs one frame of so many seconds. The benchmarks draw and time it as well.</summary>
    public Action<GameLoop, float> RunFrame { get; set; } = (loop, seconds) => loop.Step(seconds);

    public string Scene => SceneManager.Active.Name;

    /// <summary>The sounds started so far, in order.</summary>
    public List<string> Sounds => Host.Audio.Played;

    /// <summary>A machine with an empty store, whose screen is <paramref name="ratio"/> times as high as wide.</summary>
    public static HeadlessHost NewHost(float ratio = 16 / 9f, LanguageId language = LanguageId.English) =>
        new() { ContentRoot = ContentRoot, Screen = ScreenShape.ForRatio(ratio), Locale = language.Code() };

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Audio.Advance(FrameTime);
            Services.Clock.Advance(FrameTime);
            RunFrame(Loop, FrameTime);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <exception cref="TimeoutException">It has not come true within that many seconds of the game's time.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 60)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
                throw new TimeoutException(
                    $"Waited in vain in \"{Scene}\", which shows: {string.Join(" | ", this.VisibleTexts())}");
            Step();
        }
    }

    /// <summary>Waits until a scene is showing and wholly uncovered.</summary>
    public void WaitForScene(string name) =>
        WaitUntil(() => Scene == name && !GameManager.bTransitioning && LevelChanger.Instance is { fade: false });

    /// <summary>Takes a short cut to a scene, as if coming from another.</summary>
    public void JumpTo(string name, string from = SceneNames.Title)
    {
        WaitUntil(() => !GameManager.bTransitioning);
        LevelChanger.Instance!.EndSplash();
        SceneChange.To(name);
        GameManager.prevSceneName = from;
        WaitUntil(() => !GameManager.bTransitioning);
        WaitForScene(Scene);
    }

    /// <summary>Takes a short cut into a puzzle, as a player who knows the rules and the controls.</summary>
    public void JumpToPuzzle(int imageKey, int division)
    {
        Prefs.HowToPlay.IsOn = Prefs.TutorialSelect.IsOn = true;
        (GameManager.New_ImageKey, GameManager.gridIndex) = (imageKey, division);
        GameManager.curEpisodeNum = Math.Max(0, ImageKeys.EpisodeOf(imageKey));
        JumpTo(SceneNames.Ingame, from: SceneNames.Main);
    }

    /// <summary>Quits, and starts again on the same machine.</summary>
    public void Relaunch()
    {
        Loop.Dispose();
        Loop = Boot();
        Step();
    }

    /// <summary>The screen as a window of this width would show it.</summary>
    public SKBitmap Screenshot(int width = 540)
    {
        var bitmap = new SKBitmap(width, (int)MathF.Round(width * Screen.Ratio));
        using var canvas = new SKCanvas(bitmap);
        Loop.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    public void SaveScreenshot(string path, int width = 540)
    {
        using var bitmap = Screenshot(width);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose() => Loop.Dispose();

    private static string FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quendale.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This is not running inside the repository.");
        return Path.Combine(folder.FullName, "content");
    }

    private GameLoop Boot()
    {
        Host.Audio.Silence();
        Services.EndRun();
        return QuendaleGame.Boot(Host, options with { Clients = options.Clients ?? Services.Clients });
    }
}
