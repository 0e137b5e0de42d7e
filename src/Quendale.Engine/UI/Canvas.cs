namespace Quendale.Engine.UI;

/// <summary>
/// The root of an interface. Its rectangle fills its camera's view and is measured in canvas units, scaled from a reference
/// screen. Disabled, it draws nothing and takes no hits.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceSize => new(640, 960);

    /// <summary>The scaler: 0 keeps the reference width, 1 the reference height, and anything between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The length of a canvas unit in the tree under a root: 1 under a canvas, less in the world.</summary>
    internal static float UnitOf(Node root) => root.Get<Canvas>() is null ? 1 / Camera.CanvasUnits : 1;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    protected override void OnAnimate() => Fit();

    private void Fit()
    {
        var scales = Screen.Size / ReferenceSize;
        float pixelsPerUnit = MathF.Pow(scales.X, 1 - MatchWidthOrHeight) * MathF.Pow(scales.Y, MatchWidthOrHeight);
        Node.SizeDelta = Screen.Size / pixelsPerUnit;
        Node.Scale = new Vector2(pixelsPerUnit / Camera.Of(this).PixelsPerUnit);
    }
}
