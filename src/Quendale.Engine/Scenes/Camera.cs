using Quendale.Engine.Hosting;

namespace Quendale.Engine.Scenes;

/// <summary>What a root belongs to, and what a camera draws.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Default = 1,
    Backdrop = 2,
    UI = 4,
    Overlay = 8,
}

/// <summary>
/// A flat view of the world, centred on its origin. A scene needs no camera of its own: layers that none draws are
/// drawn last, by one that shows a world <see cref="WorldWidth"/> wide.
/// </summary>
public sealed class Camera : Component
{
    public const float WorldWidth = 6.4f;

    /// <summary>Canvas units to a world unit.</summary>
    public const float CanvasUnits = 100;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; } = Screen.Ratio * WorldWidth / 2;

    public Layers CullingMask { get; set; }

    /// <summary>A camera of greater depth draws later.</summary>
    public int Depth { get; init; }

    internal float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    internal Matrix3x2 WorldToScreen => new(PixelsPerUnit, 0, 0, PixelsPerUnit, Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>The camera that draws an object.</summary>
    public static Camera Of(ISceneObject item) => GameLoop.Current.World.CameraFor(item.Node.Root.Layer);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public Vector2 ScreenToWorldPoint(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit;

    protected override void OnEnable() => GameLoop.Current.World.Cameras.Add(this);

    protected override void OnDisable() => GameLoop.Current.World.Cameras.Remove(this);
}
