using Quendale.Engine.Hosting;
using SkiaSharp;

namespace Quendale.Harness;

/// <summary>
/// Holds every frame of a game as the window shows it, painted only when changed into a screen that keeps the last frame,
/// against the same frame painted afresh with nothing kept. While a group that caches moves, it is shown from its picture
/// moved, so those frames are left out; every other frame, the first at rest included, must agree to within
/// <see cref="Rounding"/>.
/// </summary>
public sealed class FreshPainting : IDisposable
{
    /// <summary>How far a pixel may be off, in any channel: what painting through a picture moves an anti-aliased edge.</summary>
    public const int Rounding = 24;

    /// <summary>How many mismatches have their frames written out; the rest are only counted.</summary>
    private const int MostSaved = 6;

    private readonly GameDriver game;
    private readonly string folder;
    private readonly SKBitmap window;
    private readonly SKCanvas windowCanvas;
    private readonly SKBitmap fresh;
    private readonly SKCanvas freshCanvas;
    private readonly SKRect viewport;
    private Dictionary<Group, (Matrix3x2, Rect)> placed = [];
    private Dictionary<Group, (Matrix3x2, Rect)> placing = [];
    private string step = "the start";
    private int frameInStep;
    private int saved;

    /// <param name="folder">Where the frames of a mismatch are written.</param>
    public FreshPainting(GameDriver game, string folder, int width = 540)
    {
        (this.game, this.folder) = (game, folder);
        int height = (int)MathF.Round(width * Screen.Ratio);
        viewport = SKRect.Create(width, height);
        (window, fresh) = (new SKBitmap(width, height), new SKBitmap(width, height));
        (windowCanvas, freshCanvas) = (new SKCanvas(window), new SKCanvas(fresh));
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        game.RunFrame = (loop, seconds) =>
        {
            loop.Step(seconds);
            Look(loop);
        };
    }

    /// <summary>The frames that differ, in order.</summary>
    public List<Mismatch> Mismatches { get; } = [];

    /// <summary>For each step of the script, how many frames were compared and how many left out.</summary>
    public Dictionary<string, (int Compared, int Moving)> Steps { get; } = [];

    /// <summary>The mismatches, a line for each run of them in one step, with where their first frames were written.</summary>
    public string Report()
    {
        var lines = new List<string>();
        for (int i = 0; i < Mismatches.Count;)
        {
            var first = Mismatches[i];
            int end = i + 1;
            while (end < Mismatches.Count && Mismatches[end].Step == first.Step
                && Mismatches[end].Frame == Mismatches[end - 1].Frame + 1)
                end++;

            var run = Mismatches[i..end];
            string frames = end - i == 1 ? $"frame {first.Frame}" : $"frames {first.Frame}–{run[^1].Frame}";
            var bounds = run.Select(each => each.Bounds).Aggregate(SKRectI.Union);
            lines.Add($"In {first.Step}, {frames}: up to {run.Max(each => each.Off)} pixels off by more than {Rounding}, "
                + $"by {run.Max(each => each.Most)} at most, within ({bounds.Left}, {bounds.Top})–({bounds.Right}, "
                + $"{bounds.Bottom}) of {window.Width}×{window.Height}" + (first.Saved is { } saved ? $"; {saved}" : ""));
            i = end;
        }

        return string.Join("\n", lines);
    }

    /// <summary>Names the step of the script that the next frames belong to.</summary>
    public void Begin(string name) => (step, frameInStep) = (name, 0);

    public void Dispose()
    {
        game.RunFrame = (loop, seconds) => loop.Step(seconds);
        windowCanvas.Dispose();
        freshCanvas.Dispose();
        window.Dispose();
        fresh.Dispose();
    }

    private void Look(GameLoop loop)
    {
        frameInStep++;
        loop.Draw(windowCanvas, viewport, onlyIfChanged: true);
        var (compared, moving) = Steps.GetValueOrDefault(step);
        if (CachedGroupMoved())
        {
            Steps[step] = (compared, moving + 1);
            return;
        }

        Steps[step] = (compared + 1, moving);
        loop.DrawAfresh(freshCanvas, viewport);
        var (off, bounds, most, _) = Difference(window, fresh);
        if (off == 0)
            return;

        bool beginsRun = Mismatches is not [.., var last] || last.Step != step || last.Frame != frameInStep - 1;
        saved += beginsRun ? 1 : 0;
        Mismatches.Add(new(step, frameInStep, off, most, bounds, beginsRun && saved <= MostSaved ? Save() : null));
    }

    /// <summary>Whether a group that caches is anywhere else than in the last frame, so that it may be shown moved.</summary>
    private bool CachedGroupMoved()
    {
        bool moved = false;
        placing.Clear();
        foreach (var group in SceneManager.FindAll<Group>())
        {
            if (!group.Caches || !group.Enabled)
                continue;
            var place = (group.Node.LocalToWorld, group.Node.Rect);
            placing[group] = place;
            moved |= placed.TryGetValue(group, out var was) && was != place;
        }

        (placed, placing) = (placing, placed);
        return moved;
    }

    /// <returns>
    /// How many pixels of two frames of one size are off by more than <see cref="Rounding"/> in any channel, and around
    /// them; and the most that any channel is off, at the first pixel where it is.
    /// </returns>
    public static (int Off, SKRectI Bounds, int Most, SKPointI MostAt) Difference(SKBitmap shown, SKBitmap painted)
    {
        ReadOnlySpan<byte> a = shown.GetPixelSpan(), b = painted.GetPixelSpan();
        if (a.SequenceEqual(b))
            return (0, SKRectI.Empty, 0, default);

        int off = 0, most = 0, mostAt = 0, width = shown.Width;
        var bounds = SKRectI.Empty;
        for (int i = 0; i < a.Length; i += 4)
        {
            int by = Math.Max(
                Math.Max(Math.Abs(a[i] - b[i]), Math.Abs(a[i + 1] - b[i + 1])),
                Math.Max(Math.Abs(a[i + 2] - b[i + 2]), Math.Abs(a[i + 3] - b[i + 3])));
            if (by > most)
                (most, mostAt) = (by, i / 4);
            if (by <= Rounding)
                continue;

            var pixel = new SKRectI(i / 4 % width, i / 4 / width, i / 4 % width + 1, i / 4 / width + 1);
            bounds = off++ == 0 ? pixel : SKRectI.Union(bounds, pixel);
        }

        return (off, bounds, most, new SKPointI(mostAt % width, mostAt / width));
    }

    /// <summary>Writes the window's frame, the fresh one and their difference, dim where they agree and red where not.</summary>
    private string Save()
    {
        Directory.CreateDirectory(folder);
        string name = Path.Combine(folder, $"{saved:00}-{step.Replace(' ', '-')}-{frameInStep}");
        using var difference = new SKBitmap(window.Width, window.Height);
        var shown = window.GetPixelSpan();
        var painted = fresh.GetPixelSpan();
        var marked = difference.GetPixelSpan();
        int redAt = window.ColorType == SKColorType.Bgra8888 ? 2 : 0;
        for (int i = 0; i < shown.Length; i += 4)
        {
            int by = 0;
            for (int c = 0; c < 3; c++)
                by = Math.Max(by, Math.Abs(shown[i + c] - painted[i + c]));
            byte dim = (byte)((painted[i] + painted[i + 1] + painted[i + 2]) / 12);
            (marked[i], marked[i + 1], marked[i + 2], marked[i + 3]) = (dim, dim, dim, 255);
            marked[i + redAt] = by > Rounding ? (byte)255 : (byte)Math.Min(255, dim + by * 6);
        }

        Write(window, name + "-window.png");
        Write(fresh, name + "-fresh.png");
        Write(difference, name + "-difference.png");
        return $"written as {name}-{{window,fresh,difference}}.png";
    }

    private static void Write(SKBitmap bitmap, string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}

/// <param name="Off">How many pixels are off by more than the rounding.</param>
/// <param name="Most">By how much the pixel furthest off is, in its channel furthest off.</param>
/// <param name="Bounds">Around the pixels off, in those of the frame.</param>
/// <param name="Saved">Where the frames were written, if they were.</param>
public sealed record Mismatch(string Step, int Frame, int Off, int Most, SKRectI Bounds, string? Saved);
