namespace Quendale.Game.Foundation.Widgets;

/// <summary>
/// Fits the content panel of the canvas it is on to the safe area, and keeps it between the shapes that the game is laid
/// out for.
/// </summary>
public class CanvasManager : Component
{
    public int safeAreaAspectX { get; init; } = 2;

    public int safeAreaAspectY { get; init; } = 3;

    public float safeAreaMagMinY { get; init; } = 1.5f;

    public float safeAreaMagMaxY { get; init; } = 2.47f;

    public required Node safeArea { get; init; }

    /// <summary>A root canvas with a fitted panel for its content.</summary>
    public static Canvas Create(string name, out Node safeArea)
    {
        safeArea = new Node("SafeArea").Stretched();
        return new Canvas().Named(name).OnLayer(Layers.UI).With(safeArea).Having(new CanvasManager { safeArea = safeArea });
    }

    protected override void OnCreate()
    {
        safeArea.Anchored(Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        StartRoutine(Fit());
    }

    /// <summary>The scaler's blend for a panel of this height over width; null leaves it as it is.</summary>
    protected virtual float? Match(float ratio) => ratio.CompareTo((float)safeAreaAspectY / safeAreaAspectX) switch
    {
        > 0 => 0,
        < 0 => 1,
        _ => null,
    };

    private IEnumerator<Wait> Fit()
    {
        if (Match(Screen.SafeArea.Height / Screen.SafeArea.Width) is { } match)
            Node.Get<Canvas>()!.MatchWidthOrHeight = match;
        yield return Wait.Frame;

        var size = safeArea.Size;
        if (size.Y / size.X > safeAreaMagMaxY)
            safeArea.Sized(0, safeAreaMagMaxY * size.X - size.Y);
        else if (size.Y / size.X < safeAreaMagMinY)
            safeArea.Sized(size.Y / safeAreaMagMinY - size.X, 0);
    }
}

/// <summary>A <see cref="CanvasManager"/> whose canvas always keeps the reference height.</summary>
public sealed class CanvasHeightManager : CanvasManager
{
    protected override float? Match(float ratio) => 1;
}
