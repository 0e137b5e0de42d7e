using SkiaSharp;

namespace Quendale.Harness;

/// <summary>What a player can see.</summary>
public static class Eyes
{
    extension(GameDriver game)
    {
        /// <summary>The first component of a type on an active node.</summary>
        public T Find<T>() => SceneManager.FindAll<T>() is [var first, ..]
            ? first
            : throw new InvalidOperationException($"\"{game.Scene}\" has no active {typeof(T).Name}.");

        /// <summary>The first component of a type, also on an inactive node such as that of a closed popup.</summary>
        public T FindClosed<T>()
            where T : class => SceneManager.ActiveNodes().Where(node => node.Parent is null).SelectMany(root => root.Tree())
            .Select(node => node.Get<T>()).OfType<T>().First();

        /// <summary>The labels that are drawn, from back to front. Something else may lie over them.</summary>
        public IEnumerable<Label> VisibleLabels() =>
            SceneManager.FindAll<Label>().Where(label => label.Text.Length > 0 && label.IsVisible());

        public IEnumerable<string> VisibleTexts() => game.VisibleLabels().Select(label => label.Text);

        public bool Shows(string text) => game.VisibleTexts().Contains(text);

        /// <summary>The lines of text that a pointing hand hides some of.</summary>
        public IEnumerable<string> PointedOver()
        {
            var covered = new List<string>();
            foreach (var hand in SceneManager.FindAll<Image>().Where(image => image.Sprite == Art.Finger && image.IsDrawn()))
            {
                var drawnBefore = hand.Node.Root.Tree().TakeWhile(node => node != hand.Node).ToHashSet();
                float alpha = hand.Alpha;
                using var shown = game.Screenshot();
                hand.Alpha = 0;
                using var hidden = game.Screenshot();
                hand.Alpha = alpha;
                float scale = shown.Width / (float)Screen.Width;
                covered.AddRange(
                    from label in game.VisibleLabels().Where(label => drawnBefore.Contains(label.Node))
                    from line in label.LineBounds.Zip(label.ShownLines)
                    let corners = (Vector2[])[.. ((Vector2[])[line.First.Min, line.First.Max])
                        .Select(corner => Camera.Of(label).WorldToScreenPoint(Vector2.Transform(corner, label.Node.LocalToWorld)))]
                    let left = (int)(MathF.Min(corners[0].X, corners[1].X) * scale)
                    let right = (int)(MathF.Max(corners[0].X, corners[1].X) * scale)
                    let top = (int)((Screen.Height - MathF.Max(corners[0].Y, corners[1].Y)) * scale)
                    let bottom = (int)((Screen.Height - MathF.Min(corners[0].Y, corners[1].Y)) * scale)
                    where (from x in Enumerable.Range(left, Math.Max(0, right - left))
                           from y in Enumerable.Range(top, Math.Max(0, bottom - top))
                           where x >= 0 && y >= 0 && x < shown.Width && y < shown.Height
                           select Differs(shown.GetPixel(x, y), hidden.GetPixel(x, y))).Any(differs => differs)
                    select line.Second);
            }

            return covered;
        }

        /// <summary>
        /// The lines of text that the screen's edge cuts, beyond what a mask shows of them, with what they stick out
        /// by; a line wholly off the screen is not cut.
        /// </summary>
        public IEnumerable<string> LinesCutByTheEdge() =>
            from label in SceneManager.FindAll<Label>().Where(label => label.Text.Length > 0 && label.IsDrawn())
            let windows = Ancestry(label.Node).Select(node => node.Get<Mask>()).OfType<Mask>().Where(mask => mask.Enabled)
                .Select(mask => (mask.Area ?? mask.Node).WorldBounds).ToList()
            from line in label.LineBounds.Zip(label.ShownLines)
            let shown = windows.Aggregate(line.First.Transformed(label.Node.LocalToWorld), Within)
            where shown.Width > 0 && shown.Height > 0
            let corners = (Vector2[])[.. ((Vector2[])[shown.Min, shown.Max]).Select(Camera.Of(label).WorldToScreenPoint)]
            let onScreen = new Rect(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]))
            let beyond = MathF.Max(
                MathF.Max(-onScreen.Min.X, onScreen.Max.X - Screen.Width), MathF.Max(-onScreen.Min.Y, onScreen.Max.Y - Screen.Height))
            where onScreen.Overlaps(new(Vector2.Zero, Screen.Size)) && beyond > EdgeTolerance
            select $"{line.Second} by {beyond:0} px";

        /// <summary>The lines of wrapped text through which the edge of a scrolling window runs, where no fade softens it.</summary>
        public IEnumerable<string> CutLines() =>
            from label in SceneManager.FindAll<Label>().Where(label => label.Style.Wraps && label.Text.Length > 0 && label.IsDrawn())
            let mask = Ancestry(label.Node).Select(node => node.Get<Mask>()).FirstOrDefault(mask => mask is { Enabled: true })
            where mask?.Node.Get<ScrollView>() is not null
            let window = (mask.Area ?? mask.Node).WorldBounds
            let fades = (mask.Area ?? mask.Node).Get<ScrollFades>()
            from line in label.LineBounds.Zip(label.ShownLines)
            let bounds = line.First.Transformed(label.Node.LocalToWorld)
            where bounds.Overlaps(window)
            let throughTop = bounds.Max.Y > window.Max.Y && !(mask.Softness.Y > 0 || fades?.TopCover > 0.99f)
            let throughBottom = bounds.Min.Y < window.Min.Y && !(mask.Softness.Y > 0 || fades?.BottomCover > 0.99f)
            let throughSide = (bounds.Min.X < window.Min.X || bounds.Max.X > window.Max.X) && !(mask.Softness.X > 0)
            where throughTop || throughBottom || throughSide
            select line.Second;
    }

    extension(ISceneObject item)
    {
        /// <summary>The middle of its rectangle, in screen pixels.</summary>
        public Vector2 OnScreen() => Camera.Of(item).WorldToScreenPoint(item.Node.WorldBounds.Center);

        /// <summary>Whether it is active, on the screen, and neither faded nor scaled away.</summary>
        public bool IsVisible() => item.IsDrawn() && Screen.SafeArea.Contains(item.OnScreen());

        /// <summary>Whether it is active, and neither faded nor scaled away, wherever it lies.</summary>
        public bool IsDrawn()
        {
            float alpha = item is Graphic graphic ? graphic.Enabled ? graphic.Alpha : 0 : 1;
            for (var node = item.Node; node is not null; node = node.Parent)
            {
                if (MathF.Abs(node.Scale.X * node.Scale.Y) < 1e-6f || node.Get<Canvas>() is { Enabled: false })
                    return false;
                alpha *= node.Get<Group>()?.Alpha ?? 1;
            }

            return item.Node.IsActive && alpha > 0.05f;
        }

        /// <summary>Whether a tap in its middle would land on it, or on a control that it is part of.</summary>
        public bool IsWithinReach()
        {
            var hit = HitTest.At(item.OnScreen());
            while (hit is not null && hit.Get<PointerHandler>() is null)
                hit = hit.Parent;

            var node = item.Node;
            while (node is not null && node != hit)
                node = node.Parent;
            return node is not null && node.Get<Selectable>() is not { Interactable: false };
        }
    }

    /// <summary>What anti-aliasing may spill over the edge of a line's box, in screen pixels.</summary>
    private const float EdgeTolerance = 1;

    private static Rect Within(Rect area, Rect window) => new(Vector2.Max(area.Min, window.Min), Vector2.Min(area.Max, window.Max));

    /// <summary>By more than the seams that drawing around an opaque shape may leave.</summary>
    private static bool Differs(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > 24;

    private static IEnumerable<Node> Ancestry(Node node)
    {
        for (var each = node.Parent; each is not null; each = each.Parent)
            yield return each;
    }
}
