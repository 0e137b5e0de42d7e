using Quendale.Engine.Hosting;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Tests;

/// <summary>An empty running game with one canvas of 640 by 960 units.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Loop = new GameLoop(new HeadlessHost { Screen = ScreenShape.ForRatio(1.5f) });
        SceneManager.Register("Stage", scene => scene.Add(Root));
        SceneManager.Load("Stage");
        Step();
    }

    protected GameLoop Loop { get; }

    protected Node Root { get; } = new Canvas().Node;

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Loop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The screen point of a canvas point.</summary>
    protected static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * Screen.Width / 640;

    protected Action Say(string word) => () => Heard.Add(word);

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Loop.Step(1 / 60f);
    }

    protected void Pass(float seconds) => Step((int)MathF.Round(seconds * 60));

    /// <summary>Presses, slides through the points a frame at a time, and releases.</summary>
    protected void Touch(params Vector2[] path)
    {
        Loop.Input.Press(0, path[0]);
        foreach (var point in path)
        {
            Loop.Input.Move(0, point);
            Step();
        }

        Loop.Input.Release(0, path[^1]);
        Step();
    }

    /// <summary>The screen at one pixel a canvas unit.</summary>
    protected SKBitmap Render()
    {
        var bitmap = new SKBitmap(640, 960);
        using var canvas = new SKCanvas(bitmap);
        Loop.Draw(canvas, SKRect.Create(640, 960));
        return bitmap;
    }
}
