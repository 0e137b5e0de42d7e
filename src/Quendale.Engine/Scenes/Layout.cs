namespace Quendale.Engine.Scenes;

/// <summary>Chained calls that place nodes and nest them, so that a layout reads like its screen.</summary>
/// <example><c>new Image(card).Sized(520, 300).With(new Label("Hello").As(out var title).Sized(460, 50).At(0, 100))</c></example>
public static class Layout
{
    extension<T>(T item)
        where T : ISceneObject
    {
        /// <summary>Sets the anchored position.</summary>
        public T At(float x, float y) => item.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            item.Node.AnchoredPosition = position;
            return item;
        }

        /// <summary>Sets the size delta.</summary>
        public T Sized(float width, float height) => item.Sized(new Vector2(width, height));

        public T Sized(float side) => item.Sized(side, side);

        public T Sized(Vector2 size)
        {
            item.Node.SizeDelta = size;
            return item;
        }

        /// <summary>Hangs it from one point of its parent.</summary>
        public T Anchored(Vector2 anchor) => item.Anchored(anchor, anchor);

        public T Anchored(Vector2 min, Vector2 max)
        {
            item.Node.AnchorMin = min;
            item.Node.AnchorMax = max;
            return item;
        }

        public T Pivoted(Vector2 pivot)
        {
            item.Node.Pivot = pivot;
            return item;
        }

        /// <summary>Puts its own edge or corner on the same one of its parent.</summary>
        public T Docked(Vector2 anchor) => item.Anchored(anchor).Pivoted(anchor);

        /// <summary>Fills its parent, less a margin at each side and at top and bottom.</summary>
        public T Stretched(float marginX = 0, float marginY = 0) =>
            item.Anchored(Vector2.Zero, Vector2.One).Sized(-2 * marginX, -2 * marginY);

        public T Scaled(float scale) => item.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            item.Node.Scale = new(x, y);
            return item;
        }

        public T Rotated(float degrees)
        {
            item.Node.Rotation = degrees;
            return item;
        }

        public T Named(string name)
        {
            item.Node.Name = name;
            return item;
        }

        /// <summary>Sets a root's layer and its order among that camera's roots.</summary>
        public T OnLayer(Layers layer, int order = 0)
        {
            item.Node.Layer = layer;
            item.Node.Order = order;
            return item;
        }

        /// <summary>Adds children, the last on top.</summary>
        public T With(params IEnumerable<ISceneObject> children)
        {
            foreach (var child in children)
                item.Node.Add(child);
            return item;
        }

        /// <summary>Puts further components on the same node.</summary>
        public T Having(params IEnumerable<Component> components)
        {
            foreach (var component in components)
                item.Node.AddComponent(component);
            return item;
        }

        /// <summary>Names an item in the middle of a layout.</summary>
        public T As(out T reference) => reference = item;

        /// <summary>Starts it inactive.</summary>
        public T Hidden()
        {
            item.Node.SetActive(false);
            return item;
        }
    }

    extension(ISceneObject item)
    {
        public void Show() => item.Node.SetActive(true);

        public void Hide() => item.Node.SetActive(false);

        public void SetActive(bool active) => item.Node.SetActive(active);
    }
}
