using System.Runtime.InteropServices;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// The pictures kept of groups that cache. One is painted once what it shows has stood still for a frame, and then shown
/// in place of its steps for as long as they match it; while they move, they are painted as they are.
/// </summary>
internal sealed partial class Renderer
{
    private const int LayerSweepInterval = 60;

    /// <summary>How often, in frames, the art behind a picture is noted as seen, so that it is not let go.</summary>
    private const int ArtKeepingInterval = 60;

    /// <summary>A picture is painted again in part only where fewer than one graphic in this many is painted again.</summary>
    private const int MostRepaintedShare = 3;

    private static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.Src, Color = SKColors.Transparent };

    private readonly Dictionary<Group, Layer> layers = [];
    private readonly List<int> changedInLayer = [];
    private readonly List<int> goneFromLayer = [];
    private readonly List<int> paintedAs = [];
    private readonly List<SKRectI?> pixelsNow = [];
    private readonly List<bool> repainted = [];
    private readonly List<SKRectI> erased = [];
    private readonly SKRegion patch = new();
    private readonly List<Group> gone = [];
    private readonly List<SKRectI> pieces = [];
    /// <summary>What the steps painted into a picture cover, one grid for each picture being painted inside another.</summary>
    private readonly List<Occlusion> layerCovers = [];
    private int picturesBeingPainted;

    /// <summary>For each step that begins a cached group, the index of the one that ends it.</summary>
    private readonly List<int> ends = [];

    /// <returns>The index of the step that ends the group.</returns>
    private int PaintLayer(int begin, SKCanvas canvas, SKRect viewport)
    {
        int end = ends[begin];
        var group = (Group)steps[begin].Subject;
        if (!layers.TryGetValue(group, out var layer))
            layers[group] = layer = new Layer();

        var shown = Range(begin + 1, end);
        var seen = Looks(begin + 1, end);
        var place = steps[begin].Place;

        // What the group showed in the last frame is known only if it was looked at then, and not only shown in another's picture.
        bool wasListed = layer.ListedAt == frames - 1;
        layer.ListedAt = frames;
        if (layer.Shows(shown, seen, viewport))
        {
            if (!layer.ListedIsPainted)
                layer.List(place, shown, seen);
            if (frames - layer.ArtKeptAt >= ArtKeepingInterval)
            {
                layer.ArtKeptAt = frames;
                foreach (ref readonly var step in shown)
                    (step.Subject as Graphic)?.KeepArt();
            }

            DrawLayer(layer, end, canvas, viewport, Matrix3x2.Identity);
            return end;
        }

        // A group that only moves or shrinks since the last frame is shown from its picture, which is painted anew once it
        // comes to rest. Painted into another picture, it must be crisp, since that one will be shown at rest.
        bool isResting = layer.WasListed(shown, seen);
        bool isMoving = wasListed && !isResting && layer.Moves(place, shown, seen);
        if (isMoving && picturesBeingPainted == 0 && layer.Follows(place, shown, seen, viewport) is { } move)
        {
            layer.List(place, shown, seen);
            DrawLayer(layer, end, canvas, viewport, move);
            showsMoved = true;
            return end;
        }

        // The few graphics that change are painted again into the picture, with all that they touch.
        if (PaintChanges(layer, begin, end, viewport))
        {
            DrawLayer(layer, end, canvas, viewport, Matrix3x2.Identity);
            return end;
        }

        if (!isResting && !(layer.Shrinks(place, shown, seen) && IsWhole(begin, end)))
        {
            layer.List(place, shown, seen);
            PaintRange(begin + 1, end, canvas, viewport);
            return end;
        }

        var bounds = Bounds(begin + 1, end, viewport);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return end;

        layer.List(place, shown, seen);
        PaintInto(layer, begin + 1, end, bounds, viewport);
        layer.IsWhole = !isResting || IsWhole(begin, end);
        layer.PaintedPixels.Clear();
        for (int i = begin + 1; i < end; i++)
            layer.PaintedPixels.Add(PixelsPainted(steps[i], i));
        DrawLayer(layer, end, canvas, viewport, Matrix3x2.Identity);
        return end;
    }

    /// <returns>
    /// Whether the picture shows the group as it is now, having been painted again only where graphics changed. All that
    /// touches a pixel painted again is painted again, so only graphics that can tell their pixels take part.
    /// </returns>
    private bool PaintChanges(Layer layer, int begin, int end, SKRect viewport)
    {
        var place = steps[begin].Place;
        var shown = Range(begin + 1, end);
        var seen = Looks(begin + 1, end);
        if (!layer.FindChanges(place, shown, seen, viewport, changedInLayer, goneFromLayer, paintedAs)
            || changedInLayer.Count + goneFromLayer.Count == 0)
            return false;

        int paints = 0, repaints = 0;
        repainted.Clear();
        foreach (ref readonly var step in shown)
        {
            repainted.Add(false);
            paints += step.Act == Act.Paint ? 1 : 0;
        }

        patch.SetEmpty();
        erased.Clear();
        foreach (int i in changedInLayer)
        {
            var then = paintedAs[i] < 0 ? SKRectI.Empty : layer.PaintedPixels[paintedAs[i]];
            if (then is null || PixelsPainted(shown[i], begin + 1 + i) is not { } now)
                return false;
            Erase(then.Value);
            Erase(now);
            (repainted[i], repaints) = (true, repaints + 1);
        }

        foreach (int gone in goneFromLayer)
        {
            if (layer.PaintedPixels[gone] is not { } then)
                return false;
            Erase(then);
        }

        for (bool grew = true; grew && repaints * MostRepaintedShare <= paints;)
        {
            grew = false;
            for (int i = 0; i < shown.Length; i++)
            {
                if (repainted[i] || shown[i].Act != Act.Paint)
                    continue;
                if (layer.PaintedPixels[paintedAs[i]] is not { } pixels)
                {
                    if (patch.Intersects(SKRectI.Ceiling(Reach(shown[i], begin + 1 + i), outwards: true)))
                        return false;
                }
                else if (patch.Intersects(pixels))
                {
                    Erase(pixels);
                    (repainted[i], repaints, grew) = (true, repaints + 1, true);
                }
            }
        }

        if (repaints * MostRepaintedShare > paints || !layer.Bounds.Contains(patch.Bounds))
            return false;

        pixelsNow.Clear();
        for (int i = 0; i < shown.Length; i++)
            pixelsNow.Add(paintedAs[i] >= 0 ? layer.PaintedPixels[paintedAs[i]] : null);
        foreach (int i in changedInLayer)
            pixelsNow[i] = PixelsPainted(shown[i], begin + 1 + i);

        layer.List(place, shown, seen);
        PaintInto(layer, begin + 1, end, layer.Bounds, viewport, isPatch: true);
        layer.PaintedPixels.Clear();
        layer.PaintedPixels.AddRange(pixelsNow);
        return true;

        void Erase(SKRectI pixels)
        {
            if (pixels.IsEmpty)
                return;
            erased.Add(pixels);
            patch.Op(pixels, SKRegionOperation.Union);
        }
    }

    /// <summary>The real pixels that a step paints, where its graphic can tell them.</summary>
    private SKRectI? PixelsPainted(in Step step, int order) =>
        step.Act == Act.Paint && ((Graphic)step.Subject).PixelsPainted(painter, Enter(step, order)) is { } pixels
            ? SKRectI.Intersect(pixels, SKRectI.Ceiling(step.Place.Clip, outwards: true))
            : null;

    /// <summary>Whether all that a cached group paints lies inside the clip around it, so that none is cut off its picture.</summary>
    private bool IsWhole(int begin, int end)
    {
        var around = steps[begin].Place.Clip;
        for (int i = begin + 1; i < end; i++)
        {
            ref readonly var step = ref CollectionsMarshal.AsSpan(steps)[i];
            if (step.Act != Act.Paint)
                continue;

            var reach = Reach(step, i);
            if (!reach.IsEmpty && !(reach.Left > around.Left && reach.Top > around.Top
                    && reach.Right < around.Right && reach.Bottom < around.Bottom))
                return false;
        }

        return true;
    }

    /// <summary>Paints steps as they are, but for the groups among them that cache, which show their pictures.</summary>
    private void PaintRange(int from, int to, SKCanvas canvas, SKRect viewport)
    {
        for (int order = from; order < to; order++)
        {
            if (steps[order].Act == Act.BeginCache)
                order = PaintLayer(order, canvas, viewport);
            else
                Paint(CollectionsMarshal.AsSpan(steps)[order], order, canvas);
        }
    }

    /// <summary>Paints a run of steps into a layer's picture, which then shows them as listed.</summary>
    /// <param name="isPatch">Whether only the pixels erased are painted again, by the steps marked as repainted.</param>
    private void PaintInto(Layer layer, int from, int to, SKRectI bounds, SKRect viewport, bool isPatch = false)
    {
        var target = isPatch ? layer.Reopen(viewport) : layer.Begin(painter.Context, viewport, bounds);
        var (canvas, offset, grid, wasProvisional) = (painter.Canvas, painter.Offset, painter.Occlusion, painter.IsProvisional);
        if (layerCovers.Count == picturesBeingPainted)
            layerCovers.Add(new Occlusion());
        var covers = layerCovers[picturesBeingPainted++];
        (painter.Occlusion, painter.IsProvisional) = (covers, false);
        painter.UseCanvas(target, new Vector2(bounds.Left, bounds.Top));
        covers.Reset(viewport);
        if (isPatch)
        {
            foreach (var pixels in erased)
                target.DrawRect(SKRect.Create(pixels.Left - bounds.Left, pixels.Top - bounds.Top, pixels.Width, pixels.Height), Eraser);
            for (int order = from; order < to; order++)
            {
                if (steps[order].Act != Act.Paint || repainted[order - from])
                    Paint(CollectionsMarshal.AsSpan(steps)[order], order, target);
            }
        }
        else
        {
            NoteCovers(from, to);
            PaintRange(from, to, target, viewport);
        }

        layer.End(isComplete: !painter.IsProvisional, viewport);
        picturesBeingPainted--;
        painter.UseCanvas(canvas, -offset.Translation);
        (painter.Occlusion, painter.IsProvisional, layer.ArtKeptAt) = (grid, painter.IsProvisional || wasProvisional, frames);
    }

    /// <summary>Shows a group's picture where later graphics do not hide it, in as few upright pieces as it takes.</summary>
    /// <param name="end">The step that ends the group: only what comes after it hides the picture.</param>
    /// <param name="move">From the real pixels that the picture was painted in to those where it is now.</param>
    private void DrawLayer(Layer layer, int end, SKCanvas canvas, SKRect viewport, Matrix3x2 move)
    {
        var grid = painter.Occlusion;
        (grid.Order, grid.Clip) = (end, viewport);
        var bounds = move.IsIdentity ? layer.Bounds : SKRectI.Ceiling(Blit.Map(layer.Bounds, move), outwards: true);
        var cells = grid.CellsTouching(bounds);
        pieces.Clear();
        for (int row = cells.Top; row < cells.Bottom; row++)
        {
            for (int column = cells.Left; column < cells.Right;)
            {
                if (grid.Hides(column, row))
                {
                    column++;
                    continue;
                }

                int start = column;
                while (column < cells.Right && !grid.Hides(column, row))
                    column++;
                AddPiece(SKRectI.Intersect(grid.PixelsOfCells(new SKRectI(start, row, column, row + 1)), bounds));
            }
        }

        foreach (var piece in pieces)
            layer.Draw(canvas, piece, painter.Offset, move);
    }

    /// <summary>Adds a run of a row, joining it to the piece above when both span the same columns.</summary>
    private void AddPiece(SKRectI run)
    {
        for (int i = pieces.Count - 1; i >= 0 && pieces[i].Bottom >= run.Top; i--)
        {
            if (pieces[i].Bottom == run.Top && pieces[i].Left == run.Left && pieces[i].Right == run.Right)
            {
                pieces[i] = pieces[i] with { Bottom = run.Bottom };
                return;
            }
        }

        pieces.Add(run);
    }

    private ReadOnlySpan<Step> Range(int from, int to) => CollectionsMarshal.AsSpan(steps)[from..to];

    private ReadOnlySpan<int> Looks(int from, int to) => CollectionsMarshal.AsSpan(looks)[from..to];

    /// <summary>The whole pixels that a run of steps can paint.</summary>
    private SKRectI Bounds(int from, int to, SKRect viewport)
    {
        var bounds = SKRect.Empty;
        for (int i = from; i < to; i++)
        {
            ref readonly var step = ref CollectionsMarshal.AsSpan(steps)[i];
            if (step.Act != Act.Paint)
                continue;

            var reach = Reach(step, i);
            bounds = bounds.IsEmpty ? reach : SKRect.Union(bounds, reach);
        }

        return SKRectI.Ceiling(SKRect.Intersect(bounds, viewport), outwards: true);
    }

    /// <summary>The real pixels that a graphic's step can paint, with room for a shadow or a smoothed edge.</summary>
    private SKRect Reach(in Step step, int order)
    {
        var rect = Enter(step, order);
        return ((Graphic)step.Subject).StaysInRect
            ? SKRect.Intersect(Blit.Map(((Graphic)step.Subject).Reach(rect), painter.Matrix), step.Place.Clip)
            : step.Place.Clip;
    }

    private void ForgetLayers(bool all)
    {
        gone.Clear();
        foreach (var (group, layer) in layers)
        {
            if (all || group.IsDestroyed)
            {
                layer.Dispose();
                gone.Add(group);
            }
        }

        foreach (var group in gone)
            layers.Remove(group);
    }

    /// <summary>A picture of one group, with the steps and looks that it was painted from.</summary>
    private sealed class Layer : IDisposable
    {
        private const float Tolerance = 1e-4f;
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        private readonly List<Step> steps = [];
        private readonly List<int> looks = [];
        private readonly List<Step> listed = [];
        private readonly List<int> listedLooks = [];
        private SKSurface? surface;

        /// <summary>The surface as an image, to be drawn moved.</summary>
        private SKImage? shot;
        private Place frame;
        private Place listedFrame;
        private SKSizeI size;
        private SKRectI bounds;
        private SKRect viewport;
        private bool isComplete;

        public long ArtKeptAt { get; set; }

        /// <summary>The frame in which the group's steps were last looked at.</summary>
        public long ListedAt { get; set; }

        /// <summary>Whether the steps listed last are those that the picture was painted from.</summary>
        public bool ListedIsPainted { get; private set; }

        /// <summary>Whether a surface kept from before may be larger than what it now shows.</summary>
        public bool MayBeLarger { get; init; }

        public SKRectI Bounds => bounds;

        /// <summary>Whether all that the group paints is in the picture, so that it can be shown elsewhere.</summary>
        public bool IsWhole { get; set; }

        public bool Shows(ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen, SKRect viewport) =>
            isComplete && surface is not null && viewport == this.viewport
            && seen.SequenceEqual(CollectionsMarshal.AsSpan(looks)) && shown.SequenceEqual(CollectionsMarshal.AsSpan(steps));

        /// <summary>The move, in real pixels, by which the picture would show the steps as they are.</summary>
        public Matrix3x2? Follows(in Place group, ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen, SKRect viewport) =>
            IsWhole && isComplete && surface is not null && viewport == this.viewport
                ? Move(frame, CollectionsMarshal.AsSpan(steps), CollectionsMarshal.AsSpan(looks), group, shown, seen)
                : null;

        /// <summary>Whether the steps are those of the last frame but for a move of their group that does not grow it.</summary>
        public bool Shrinks(in Place group, ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen) =>
            Move(listedFrame, CollectionsMarshal.AsSpan(listed), CollectionsMarshal.AsSpan(listedLooks), group, shown, seen) is not null;

        /// <summary>Whether the steps are those of the last frame but for a move of their group, growing or not.</summary>
        public bool Moves(in Place group, ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen) =>
            Move(listedFrame, CollectionsMarshal.AsSpan(listed), CollectionsMarshal.AsSpan(listedLooks), group, shown, seen,
                mayGrow: true) is not null;

        /// <summary>For each step painted, the real pixels that it touched, where its graphic could tell them.</summary>
        public List<SKRectI?> PaintedPixels { get; } = [];

        /// <summary>
        /// Matches the steps to those painted, in a picture of the group where it is now: which have changed or come since,
        /// and which painted have gone. Only graphics come and go, and pictures of groups inside it are not looked into.
        /// </summary>
        /// <param name="paintedAs">For each step, the one painted that it matches, or −1.</param>
        public bool FindChanges(in Place group, ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen, SKRect viewport,
            List<int> changed, List<int> gone, List<int> paintedAs)
        {
            changed.Clear();
            gone.Clear();
            paintedAs.Clear();
            if (!isComplete || surface is null || viewport != this.viewport || group != frame || PaintedPixels.Count != steps.Count)
                return false;

            var painted = CollectionsMarshal.AsSpan(steps);
            for (int i = 0, j = 0; i < shown.Length || j < painted.Length;)
            {
                if (i < shown.Length && j < painted.Length && IsSame(shown[i], painted[j]))
                {
                    if (shown[i].Act == Act.BeginCache)
                        return false;
                    if (seen[i] != looks[j] || !shown[i].Equals(painted[j]))
                    {
                        if (shown[i].Act != Act.Paint)
                            return false;
                        changed.Add(i);
                    }

                    paintedAs.Add(j);
                    (i, j) = (i + 1, j + 1);
                }
                else if (i < shown.Length && (j == painted.Length || (i + 1 < shown.Length && IsSame(shown[i + 1], painted[j]))))
                {
                    // A graphic has come: what follows it is what was painted here.
                    if (shown[i].Act != Act.Paint)
                        return false;
                    changed.Add(i++);
                    paintedAs.Add(-1);
                }
                else if (i == shown.Length || (j + 1 < painted.Length && IsSame(shown[i], painted[j + 1])))
                {
                    if (painted[j].Act != Act.Paint)
                        return false;
                    gone.Add(j++);
                }
                else
                {
                    // One graphic has taken the place of another.
                    if (shown[i].Act != Act.Paint || painted[j].Act != Act.Paint)
                        return false;
                    gone.Add(j++);
                    changed.Add(i++);
                    paintedAs.Add(-1);
                }
            }

            return true;
        }

        /// <returns>A canvas on which to paint again what the picture shows, whose pixels begin at the bounds' corner.</returns>
        public SKCanvas Reopen(SKRect viewport)
        {
            shot?.Dispose();
            shot = null;
            var canvas = surface!.Canvas;
            canvas.Save();
            viewport.Offset(-bounds.Left, -bounds.Top);
            canvas.ClipRect(viewport);
            return canvas;
        }

        /// <summary>Whether the steps are those of the last frame, which suggests that they have come to rest.</summary>
        public bool WasListed(ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen) =>
            seen.SequenceEqual(CollectionsMarshal.AsSpan(listedLooks)) && shown.SequenceEqual(CollectionsMarshal.AsSpan(listed));

        /// <param name="group">Where the group is whose steps these are.</param>
        public void List(in Place group, ReadOnlySpan<Step> shown, ReadOnlySpan<int> seen)
        {
            Copy(shown, listed);
            Copy(seen, listedLooks);
            (listedFrame, ListedIsPainted) = (group, false);
        }

        /// <returns>A canvas on which to paint the steps, whose pixels begin at the bounds' corner.</returns>
        public SKCanvas Begin(GRContext? context, SKRect viewport, SKRectI bounds)
        {
            var wanted = bounds.Size;
            bool fits = MayBeLarger ? size.Width >= wanted.Width && size.Height >= wanted.Height : size == wanted;
            if (surface is null || !fits)
            {
                if (MayBeLarger && surface is not null)
                    wanted = new SKSizeI(Math.Max(wanted.Width, size.Width), Math.Max(wanted.Height, size.Height));
                surface?.Dispose();
                var info = new SKImageInfo(wanted.Width, wanted.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                surface = context is null ? SKSurface.Create(info) : SKSurface.Create(context, true, info);
                size = wanted;
            }

            this.bounds = bounds;
            shot?.Dispose();
            (shot, IsWhole) = (null, false);
            var canvas = surface.Canvas;
            canvas.Save();
            canvas.Clear(SKColors.Transparent);
            viewport.Offset(-bounds.Left, -bounds.Top);
            canvas.ClipRect(viewport);
            return canvas;
        }

        public void End(bool isComplete, SKRect viewport)
        {
            surface!.Canvas.Restore();
            steps.Clear();
            looks.Clear();
            steps.AddRange(listed);
            looks.AddRange(listedLooks);
            (this.isComplete, this.viewport, frame, ListedIsPainted) = (isComplete, viewport, listedFrame, true);
        }

        /// <param name="offset">From real pixels to those of the canvas.</param>
        /// <param name="move">From the real pixels that it was painted in to those where it is shown.</param>
        public void Draw(SKCanvas canvas, SKRectI piece, Matrix3x2 offset, Matrix3x2 move)
        {
            canvas.Save();
            canvas.SetMatrix(Painter.ToSkia(offset));
            canvas.ClipRect(piece);
            if (move.IsIdentity)
            {
                canvas.DrawSurface(surface, bounds.Left, bounds.Top);
            }
            else
            {
                shot ??= surface!.Snapshot();
                canvas.SetMatrix(Painter.ToSkia(move * offset));
                canvas.DrawImage(shot, bounds.Left, bounds.Top, Smooth);
            }

            canvas.Restore();
        }

        public void Dispose()
        {
            shot?.Dispose();
            surface?.Dispose();
        }

        /// <summary>Keeps the surface for other steps, and nothing of what it showed.</summary>
        public Layer Forget()
        {
            (isComplete, ArtKeptAt, IsWhole, ListedAt, ListedIsPainted) = (false, 0, false, 0, false);
            PaintedPixels.Clear();
            steps.Clear();
            looks.Clear();
            listed.Clear();
            listedLooks.Clear();
            return this;
        }

        /// <summary>
        /// The move in real pixels from one list of a group's steps to another, when they differ by that alone and it neither
        /// turns nor grows them, which would show a picture askew or blurred. The clip around them may change, since a
        /// picture that holds all that they paint is shown under the clip of the moment.
        /// </summary>
        private static Matrix3x2? Move(in Place from, ReadOnlySpan<Step> fromSteps, ReadOnlySpan<int> fromLooks,
            in Place to, ReadOnlySpan<Step> toSteps, ReadOnlySpan<int> toLooks, bool mayGrow = false)
        {
            if (to.Alpha != from.Alpha || !Matrix3x2.Invert(from.Matrix, out var undo)
                || !toLooks.SequenceEqual(fromLooks) || toSteps.Length != fromSteps.Length)
                return null;

            var move = undo * to.Matrix;
            if (MathF.Abs(move.M12) > Tolerance || MathF.Abs(move.M21) > Tolerance || move.M11 <= 0 || move.M22 <= 0
                || (!mayGrow && (move.M11 > 1 + Tolerance || move.M22 > 1 + Tolerance)) || move.IsIdentity)
                return null;

            for (int i = 0; i < toSteps.Length; i++)
            {
                var (now, then) = (toSteps[i], fromSteps[i]);
                if (now.Act != then.Act || now.Subject != then.Subject || now.View != then.View
                    || now.Place.Rect != then.Place.Rect || now.Place.Alpha != then.Place.Alpha
                    || !IsNear(now.Place.Matrix, then.Place.Matrix * move))
                    return null;
            }

            return move;
        }

        private static bool IsSame(in Step a, in Step b) => a.Subject == b.Subject && a.Act == b.Act;

        private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
            MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) < Tolerance
            && MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) < 0.01f;

        private static void Copy<T>(ReadOnlySpan<T> from, List<T> to)
        {
            to.Clear();
            foreach (var item in from)
                to.Add(item);
        }
    }
}
