/*
 * Binds the general tween machinery to concrete values of the scene. Each static property takes
 * its object as an argument, so one instance serves all tweens of that value. The methods pick a
 * property, pack the goal into a Vector4 and hand both to Tween.Start, with either the node or the
 * item itself as subject. That choice, passed through AsTweenTarget, decides which later
 * KillTweens or CompleteTweens call finds the tween.
 */
using Quendale.Engine.Audio;
using Quendale.Engine.Hosting;

namespace Quendale.Engine.Tweening;

/// <summary>
/// The tweens of nodes, graphics, groups and sounds. Moves, scales and turns belong to the node; fades, colours and fills
/// belong to the graphic or group. So <c>image.KillTweens()</c> stops its fade, and <c>image.Node.KillTweens()</c> its move.
/// On any other component, a button say, both mean the node's.
/// </summary>
public static class Tweens
{
    private static readonly Axes Anchored = new(node => node.AnchoredPosition, (node, value) => node.AnchoredPosition = value);
    private static readonly Axes Local = new(node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    private static readonly Axes InWorld = new(node => node.WorldPosition, (node, value) => node.WorldPosition = value);
    private static readonly Axes Scale = new(node => node.Scale, (node, value) => node.Scale = value);
    private static readonly Axes Size = new(node => node.SizeDelta, (node, value) => node.SizeDelta = value);
    private static readonly Axes Pivot = new(node => node.Pivot, (node, value) => node.Pivot = value);
    private static readonly Axes AnchorMin = new(node => node.AnchorMin, (node, value) => node.AnchorMin = value);
    private static readonly Axes AnchorMax = new(node => node.AnchorMax, (node, value) => node.AnchorMax = value);
    private static readonly TweenProperty Rotation = Number<Node>(node => node.Rotation, (node, value) => node.Rotation = value);
    /// <summary>
    /// Works through the interface, so groups share this property with whatever else can fade.
    /// </summary>
    private static readonly TweenProperty Alpha = Number<IFadeable>(item => item.Alpha, (item, value) => item.Alpha = value);
    private static readonly TweenProperty Fill =
        Number<Image>(image => image.FillAmount, (image, value) => image.FillAmount = value);
    private static readonly TweenProperty Flash =
        Number<Image>(image => image.FlashAmount, (image, value) => image.FlashAmount = value);
    private static readonly TweenProperty Volume =
        Number<AudioSource>(source => source.Volume, (source, value) => source.Volume = value);

    /// <summary>
    /// Uses all four numbers, so the channels move together under one easing. The cast holds
    /// because ColorTo accepts only a Graphic.
    /// </summary>
    private static readonly TweenProperty Colour =
        new(item => ((Graphic)item).Color.ToVector(), (item, value) => ((Graphic)item).Color = Color.FromVector(value));

    /// <summary>
    /// The move, scale, turn and anchor methods go through item.Node, so calling them on a
    /// component changes the node it sits on.
    /// </summary>
    extension(ISceneObject item)
    {
        /// <summary>Moves the anchored position.</summary>
        public Tween MoveTo(Vector2 to, float duration) => Anchored.Both(item, to, duration);

        public Tween MoveXTo(float to, float duration) => Anchored.X(item, to, duration);

        public Tween MoveYTo(float to, float duration) => Anchored.Y(item, to, duration);

        public Tween LocalMoveXTo(float to, float duration) => Local.X(item, to, duration);

        public Tween LocalMoveYTo(float to, float duration) => Local.Y(item, to, duration);

        public Tween WorldMoveTo(Vector2 to, float duration) => InWorld.Both(item, to, duration);

        public Tween WorldMoveYTo(float to, float duration) => InWorld.Y(item, to, duration);

        // The one number becomes the goal for both axes, so a node scaled unevenly ends up even.
        public Tween ScaleTo(float to, float duration) => Scale.Both(item, new Vector2(to), duration);

        public Tween ScaleYTo(float to, float duration) => Scale.Y(item, to, duration);

        /// <summary>Changes the size delta.</summary>
        public Tween ResizeTo(Vector2 to, float duration) => Size.Both(item, to, duration);

        public Tween PivotXTo(float to, float duration) => Pivot.X(item, to, duration);

        public Tween PivotYTo(float to, float duration) => Pivot.Y(item, to, duration);

        public Tween AnchorMinTo(Vector2 to, float duration) => AnchorMin.Both(item, to, duration);

        public Tween AnchorMaxTo(Vector2 to, float duration) => AnchorMax.Both(item, to, duration);

        // Turns to an absolute angle by plain interpolation of the number: from 350 to 10 it goes
        // back through 180, not forward over 360.
        public Tween RotateTo(float degrees, float duration) => Tween.Start(item.Node, Rotation, new Vector4(degrees), duration);

        /// <summary>Turns it further, on top of any other turn that is running.</summary>
        public Tween RotateBy(float degrees, float duration) =>
            item.RotateTo(degrees, duration).Set(true, static (tween, value) => tween.Additive = value);

        // Compares resolved targets, not subjects. The target is passed as an argument so that the
        // lambda can stay static and captures nothing.
        public void KillTweens() =>
            GameLoop.Current.Tweens.KillWhere(item.AsTweenTarget(), static (tween, target) => tween.Target == target);

        /// <summary>Completes the tweens it has now, but not those that their callbacks start.</summary>
        public void CompleteTweens(bool withCallbacks = true) =>
            GameLoop.Current.Tweens.Complete(item.AsTweenTarget(), withCallbacks);

        // A component names its own target, as a Group names itself; anything else is its own.
        // TweenState.Reset resolves subjects by this same rule, and killing or completing by item
        // relies on the two agreeing.
        internal ISceneObject AsTweenTarget() => item is Component component ? component.TweenTarget : item;
    }

    /// <summary>
    /// The subject is the item, not its node, so killing the tweens of a group's node leaves the
    /// group's fade running.
    /// </summary>
    public static Tween FadeTo(this IFadeable item, float alpha, float duration) =>
        Tween.Start(item, Alpha, new Vector4(alpha), duration);

    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        Tween.Start(graphic, Colour, to.ToVector(), duration);

    public static Tween FillTo(this Image image, float to, float duration) => Tween.Start(image, Fill, new Vector4(to), duration);

    public static Tween FlashTo(this Image image, float to, float duration) =>
        Tween.Start(image, Flash, new Vector4(to), duration);

    /// <summary>
    /// Same name as the fade of a graphic or group, but it drives the volume.
    /// </summary>
    public static Tween FadeTo(this AudioSource source, float volume, float duration) =>
        Tween.Start(source, Volume, new Vector4(volume), duration);

    /// <summary>
    /// Fits a single number into the four-number form. Reading 0.5 fills all four places with 0.5,
    /// and writing uses X alone. The cast fails on a subject of another type, so a property made
    /// here must only be started on a T.
    /// </summary>
    private static TweenProperty Number<T>(Func<T, float> get, Action<T, float> set) =>
        new(item => new Vector4(get((T)item)), (item, value) => set((T)item, value.X));

    /// <summary>A pair of numbers on a node, tweened together or one at a time.</summary>
    private sealed class Axes(Func<Node, Vector2> get, Action<Node, Vector2> set)
    {
        /// <summary>
        /// The two unused places are zero on the way in and dropped on the way out.
        /// </summary>
        private readonly TweenProperty both =
            new(item => get(item.Node).AsVector4(), (item, value) => set(item.Node, value.AsVector2()));
        /// <summary>
        /// Reads the pair afresh at each write and replaces X alone, so an X and a Y tween can run
        /// side by side. At (10, 20), writing 12 gives (12, 20), whatever moved Y. A tween of both
        /// axes would overwrite the two.
        /// </summary>
        private readonly TweenProperty x =
            Number<Node>(node => get(node).X, (node, value) => set(node, get(node) with { X = value }));
        private readonly TweenProperty y =
            Number<Node>(node => get(node).Y, (node, value) => set(node, get(node) with { Y = value }));

        /// <summary>
        /// Starting on the node makes this a tween of the node, even when the call came from one of
        /// its components.
        /// </summary>
        public Tween Both(ISceneObject item, Vector2 to, float duration) =>
            Tween.Start(item.Node, both, to.AsVector4(), duration);

        public Tween X(ISceneObject item, float to, float duration) => Tween.Start(item.Node, x, new Vector4(to), duration);

        public Tween Y(ISceneObject item, float to, float duration) => Tween.Start(item.Node, y, new Vector4(to), duration);
    }
}
