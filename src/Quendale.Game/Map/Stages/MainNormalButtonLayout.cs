/*
 * Builds one hanging stage frame and joins it to the shared popup. Picture and gift overlap, as do
 * title and count, because MainNormalButton shows just one of each pair. The cords are children of
 * the frame and so bob with it.
 */
namespace Quendale.Game.Map.Stages;

public static class MainNormalButtonLayout
{
    private const float Window = 100;

    /// <summary>A frame of 130 by 150 about its middle, whose strings run 420 up from it.</summary>
    public static MainNormalButton Build(MainNormalSelect popup)
    {
        // Division 0 has its middle at (-0.25, 0.25), which gives (-25, 25) here, the upper left;
        // division 3 lands at (25, -25), the lower right.
        Image[] pieces = [.. Enumerable.Range(0, 4).Select(i => new Image(null).Sized(Window / 2).At(Quarter(i) * Window))];
        var name = new TextStyle(19, Palette.Indigo) { LineHeight = 0.92f };
        var button = new Button(new Image(Color.Clear).Sized(130, 150).Named("StageButton")).With(
            new Node("Frame").As(out var frame).With(
                Cord(-38),
                Cord(38),
                new Image(Art.Load("pages/stage-tag")).As(out var tag),
                new Node("Picture").At(0, 14).Hidden().As(out var picture).With(pieces),
                new Image(Art.Gift).Sized(68).At(0, 12).As(out var gift),
                new Label(name).Sized(120, 34).At(0, -57).As(out var title),
                new DivisionCount(23, Palette.Red, Palette.Indigo).At(0, -57).As(out var count)));

        var stage = button.Node.AddComponent(new MainNormalButton
        {
            frameRT = frame,
            clear = picture,
            clearImages = pieces,
            titleText = title,
            count = count,
            gift = gift,
            mainNormalSelect = popup,
        });
        // The button's own image is clear and only gives the tap its area, so the visible tag is
        // made the target instead.
        button.Target = tag;
        button.OnClick = stage.ButtonEvent;
        return stage;
    }

    /// <summary>The middle of a stage picture's division, for a picture of side 1 about the origin.</summary>
    internal static Vector2 Quarter(int division) => new Vector2(division % 2 - 0.5f, 0.5f - division / 2) / 2;

    /// <summary>
    /// Starts at 74, one unit inside the frame's upper edge at 75, so no gap shows between cord and
    /// tag.
    /// </summary>
    private static Image Cord(float x) =>
        new Image(Palette.Sand) { SnapToPixels = true }.Sized(2.5f, 420).Pivoted(Anchor.Bottom).At(x, 74);
}
