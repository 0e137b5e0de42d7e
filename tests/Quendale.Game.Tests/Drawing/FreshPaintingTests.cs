using System.Runtime.InteropServices;
using Quendale.Engine.Hosting;
using SkiaSharp;

namespace Quendale.Game.Tests.Drawing;

/// <summary>
/// The screen, painted as the window paints it (only when something changed, from the pictures kept, onto what it showed
/// before), against a painting of the same scene from nothing. Painting into a picture first may round an edge a few
/// levels the other way; anything further is a stale pixel. While a cached group moves it is shown from its picture, so
/// those frames alone are not compared.
/// </summary>
public sealed class FreshPaintingTests
{
    private const int Tolerance = 24;
    private static readonly Color Ink = Color.Hex(0x2a3550);
    private static readonly Color[] Colors =
        [Color.Hex(0x3366cc), Color.Hex(0xcc9933), Color.Hex(0xd04040), Color.Hex(0x44aa66), Color.Hex(0xeeeeee)];

    public static TheoryData<string> Scenes =>
    [
        "a group moved, then left",
        "a group shrunk, then left",
        "a group inside another that shrinks",
        "a far shadow at a group's edge",
        "a shadow taken off under a cover",
        "a paper swapped for a plain sprite under a cover",
        "the same change under a cover that has gone",
        "a far shadow faded under a cover",
    ];

    /// <summary>Short scenes, each of which once left pixels that a fresh painting does not show.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_short_scene_ends_as_a_fresh_painting_would_show_it(string scene)
    {
        using var stage = new Stage();
        var root = stage.Root;
        var frames = new List<(Action Change, bool Moving)>();
        void Then(Action change, bool moving = false) => frames.Add((change, moving));
        void Rest(int count = 4)
        {
            for (int i = 0; i < count; i++)
                Then(() => { });
        }

        Node Tiles(int count, int columns) => new Node("Tiles").Sized(400).With(
            Enumerable.Range(0, count).Select(i => new Image(Colors[i % 4]).Sized(26).At(i % columns * 30 - 60, i / columns * 30 - 45)));

        switch (scene)
        {
            case "a group moved, then left":
            case "a group shrunk, then left":
                {
                    var group = root.Add(Tiles(20, 5));
                    group.AddComponent(new Group { Caches = true });
                    Rest();
                    for (int i = 1; i <= 3; i++)
                    {
                        Then(scene.Contains("moved") ? () => group.At(group.AnchoredPosition + new Vector2(7.3f, -3.6f))
                            : () => group.Scaled(group.Scale.X * 0.93f), moving: true);
                    }

                    break;
                }

            case "a group inside another that shrinks":
                {
                    var outer = root.Add(new Node("Outer").Sized(400).With(new Image(Color.Hex(0xf4e4c4)).Sized(300)));
                    var inner = outer.Add(Tiles(9, 3));
                    outer.AddComponent(new Group { Caches = true });
                    inner.AddComponent(new Group { Caches = true });
                    Rest();
                    for (int i = 1; i <= 3; i++)
                        Then(() => outer.Scaled(outer.Scale.X * 0.93f), moving: true);
                    break;
                }

            case "a far shadow at a group's edge":
                {
                    var group = root.Add(Tiles(9, 3));
                    group.Add(new Image(Colors[2]) { ShadowColor = Ink, ShadowOffset = new(12, -14) }.Sized(26).At(30, 45));
                    group.AddComponent(new Group { Caches = true });

                    // Something else moves, so that the group is painted from its picture.
                    var ticker = root.Add(new Image(Colors[1]).Sized(10).At(-250, 400));
                    for (int i = 1; i <= 4; i++)
                        Then(() => ticker.At(ticker.Node.AnchoredPosition + new Vector2(5, 0)));
                    break;
                }

            case "a shadow taken off under a cover":
                {
                    var tile = root.Add(new Image(Colors[0]) { ShadowColor = Ink }.Sized(40));
                    root.Add(new Image(Colors[4]).Sized(40));
                    Rest();
                    Then(() => tile.ShadowColor = Color.Clear);
                    break;
                }

            case "a paper swapped for a plain sprite under a cover":
                {
                    var card = root.Add(Paper.Card.Cut(120, 80));
                    root.Add(new Image(Colors[4]).Sized(120, 80));
                    Rest();
                    Then(() => card.Sprite = Sprite.White);
                    break;
                }

            case "the same change under a cover that has gone":
                {
                    var tile = root.Add(new Image(Colors[0]).Sized(40));
                    var cover = root.Add(new Image(Colors[4]).Sized(100)).Node;
                    Rest();
                    Then(() => tile.Color = Colors[1]);
                    Then(() => cover.SetActive(false));
                    Then(() => tile.Color = Colors[2]);
                    break;
                }

            case "a far shadow faded under a cover":
                {
                    var tile = root.Add(new Image(Colors[0]) { ShadowColor = Ink, ShadowOffset = new(12, -14) }.Sized(40));
                    root.Add(new Image(Colors[4]).Sized(60));
                    Rest();
                    Then(() => tile.Alpha = 0.4f);
                    break;
                }
        }

        Rest();
        for (int frame = 0; frame < frames.Count; frame++)
        {
            frames[frame].Change();
            var (worst, x, y) = stage.Frame();
            if (!frames[frame].Moving)
                Assert.True(worst <= Tolerance, $"Frame {frame} is {worst} of 255 off a fresh painting at ({x}, {y}).");
        }
    }

    /// <summary>The screen and a painting from nothing, a frame at a time, on a canvas of 640 by 960 units.</summary>
    private sealed class Stage : IDisposable
    {
        private static readonly SKRect Whole = SKRect.Create(640, 960);
        private readonly SKBitmap screen = new(640, 960);
        private readonly SKBitmap fresh = new(640, 960);
        private readonly SKCanvas onScreen;
        private readonly SKCanvas afresh;

        public Stage()
        {
            (onScreen, afresh) = (new SKCanvas(screen), new SKCanvas(fresh));
            Loop = new GameLoop(new HeadlessHost { Screen = ScreenShape.ForRatio(1.5f) });
            Root.Add(new Image(Color.Hex(0xf6eedb)).Stretched());
            SceneManager.Register("Stage", scene => scene.Add(Root));
            SceneManager.Load("Stage");
            Loop.Step(1 / 60f);
        }

        public GameLoop Loop { get; }

        public Node Root { get; } = new Canvas().Node;

        /// <returns>The most that a colour value differs between the two, and where.</returns>
        public (int Worst, int X, int Y) Frame()
        {
            Loop.Step(1 / 60f);
            Loop.Draw(onScreen, Whole, onlyIfChanged: true);
            Loop.DrawAfresh(afresh, Whole);
            var a = MemoryMarshal.Cast<byte, uint>(screen.GetPixelSpan());
            var b = MemoryMarshal.Cast<byte, uint>(fresh.GetPixelSpan());
            if (a.SequenceEqual(b))
                return (0, 0, 0);

            var (worst, at) = (0, 0);
            for (int i = 0; i < a.Length; i++)
            {
                for (int shift = 0; shift < 32 && a[i] != b[i]; shift += 8)
                {
                    int difference = Math.Abs((int)((a[i] >> shift) & 0xff) - (int)((b[i] >> shift) & 0xff));
                    if (difference > worst)
                        (worst, at) = (difference, i);
                }
            }

            return (worst, at % 640, at / 640);
        }

        public void Dispose()
        {
            Loop.Dispose();
            onScreen.Dispose();
            afresh.Dispose();
            screen.Dispose();
            fresh.Dispose();
        }
    }
}
